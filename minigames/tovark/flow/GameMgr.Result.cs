/*
 * Decides how a level ends and counts kills in quick succession. The last enemy's death wins, the
 * player's death loses, and the last finished rocket starts a wait after which the player is
 * killed if nothing has been decided. Results pass through GameOver, where m_isGameOver lets only
 * the first one through and the panel follows after a delay.
 */
namespace Tovark;

public sealed partial class GameMgr
{
    private const float LossDelay = 3f;
    private const float PanelDelay = 3f;

    /// <summary>A stone faster than this may still win the level, so the loss waits for it.</summary>
    private const float RollingSpeed = 2f;

    private int m_bulletOverAmount;
    private int m_enemyAmount;
    private bool m_isGameOver;
    private float m_comboCooltime;
    private int m_comboAmount;

    /// <summary>Counts a rocket as finished.</summary>
    public void ShootOver()
    {
        // Tested for equality, so that the countdown starts only once.
        if (++m_bulletOverAmount == Const.BulletAmount)
        {
            StartRoutine(DelayGameOver());
        }
    }

    public void EnemyDeath()
    {
        m_player.Cheer();
        if (--m_enemyAmount <= 0)
        {
            GameOver(isWin: true);
        }

        // Each kill restarts the window, so a third kill 2.5 seconds after the second still makes
        // a triple, even if the first is 5 seconds past.
        m_comboCooltime = Const.ComboCoolTime;
        m_comboAmount++;
        if (m_comboAmount == 2)
        {
            m_ui.Info?.DoubleKill();
        }
        else if (m_comboAmount == 3)
        {
            m_ui.Info?.TripleKill();
        }
    }

    public void PlayerDeath()
    {
        if (!m_isGameOver)
        {
            ActiveEnemies.ForEach(static enemy => enemy.Cheer());
            GameOver(isWin: false);
        }
    }

    /// <summary>The first result is final.</summary>
    private void GameOver(bool isWin)
    {
        if (!m_isGameOver)
        {
            // Set at once and not with the panel, because CanShoot and the loss countdown read it
            // during the delay.
            m_isGameOver = true;
            StartRoutine(ShowPanel(isWin));
        }
    }

    private IEnumerator ShowPanel(bool isWin)
    {
        yield return Wait.Seconds(PanelDelay);
        m_ui.ShowPanel(isWin ? "Succ" : "Fail");
        if (isWin)
        {
            PlaySuccAudio();
        }
        else
        {
            PlayFailAudio();
        }
    }

    private IEnumerator DelayGameOver()
    {
        yield return Wait.Seconds(LossDelay);
        // Looks again every LossDelay seconds while any stone still rolls, so the loss comes 3
        // seconds after the last rocket at the earliest.
        while (m_scene.GetAllInChildren<Stone>().Exists(static stone => stone.Speed > RollingSpeed))
        {
            Log.Info("子弹发完但石头还在动!!!!");
            yield return Wait.Seconds(LossDelay);
        }

        Log.Info("子弹发完延迟失败了!!!!");
        if (!m_isGameOver)
        {
            m_player.Death(Vector2.Zero);
        }
    }

    private void UpdateCombo()
    {
        m_comboCooltime -= Time.Delta;
        if (m_comboCooltime < 0f)
        {
            (m_comboCooltime, m_comboAmount) = (0f, 0);
        }
    }
}
