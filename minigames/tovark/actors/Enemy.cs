/*
 * Runs a target from idling to its death or its cheer. While the object given to LookAt is active,
 * the enemy ducks or relaxes by its distance; otherwise its own speed decides whether it flies or
 * dies. Blasts, contacts and speed all end in Death, which reports to GameMgr once, and ShowState
 * turns the current state into a picture.
 */
namespace Tovark;

/// <summary>Each value is the number of its picture.</summary>
public enum EnemyState
{
    Idle,
    Avoid,
    Fly,
    Happy,
    Hit,
}

/// <summary>A target. It dies of a blast, of being thrown fast, or of any new contact once the shooting has begun.</summary>
public sealed class Enemy : Component, ICollisionListener2D
{
    private const float AvoidDistance = 1.5f * Const.BoomDiameter;
    private const float FlyingSpeed = 1f;
    private const float DeadlySpeed = 6f;
    private const float ShortestLaughPause = 2f;
    private const float LongestLaughPause = 5f;

    /// <summary>
    /// Indexed by the value of EnemyState.
    /// </summary>
    private SceneObject[] m_images = [];
    private SceneObject? m_lookAt;
    private Body2D m_rigid = null!;
    private bool m_isDeath;
    private float m_laughCountDown;
    private EnemyState m_state;

    public bool Ready { get; set; }

    public void LookAt(SceneObject go) => m_lookAt = go;

    public void OnCollisionEnter(Collider2D other)
    {
        // Until Ready is set, contacts do no harm, so the enemy can rest on or settle against
        // things.
        if (Ready)
        {
            Death();
        }
    }

    public void Hit(Vector2 point, bool isExplosive)
    {
        // The push comes before the death check, so a dead enemy is still thrown about by later
        // blasts.
        m_rigid.PushFrom(point, isExplosive);
        Death();
    }

    public void Death()
    {
        if (!m_isDeath)
        {
            // Set before GameMgr is told, so that a further cause of death, even one met during
            // that call, is not counted again.
            m_isDeath = true;
            ShowState(EnemyState.Hit);
            GameMgr.Instance.EnemyDeath();
            GameMgr.Effect.GenHit(Transform.Position, Object);
        }
    }

    public void Cheer()
    {
        if (!m_isDeath)
        {
            ShowState(EnemyState.Happy);
            Require<ClipPlayer>().Play("Win");
        }
    }

    /// <summary>Happiness is final.</summary>
    public void ShowState(EnemyState state)
    {
        // This holds for the Hit picture too: an enemy that dies after cheering is counted but
        // keeps its happy face.
        if (m_state == EnemyState.Happy)
        {
            return;
        }

        m_state = state;
        for (int i = 0; i < m_images.Length; i++)
        {
            m_images[i].SetActive(i == (int)state);
        }
    }

    protected override void OnCreate()
    {
        // GetNames lists the names in order of their values, so each picture lands at its state's
        // index. A new state needs a child named Enemy_ and the state's name.
        m_images = [.. Enum.GetNames<EnemyState>().Select(state => this.Child($"Enemy_{state}"))];
        m_rigid = Require<Body2D>();
        ShowState(EnemyState.Idle);
        m_laughCountDown = Dice.Shared.Range(ShortestLaughPause, LongestLaughPause);
    }

    protected override void OnUpdate()
    {
        if (!m_isDeath)
        {
            LaughNowAndThen();
            React();
        }

        Object.HideIfOffScreen();
    }

    private void LaughNowAndThen()
    {
        m_laughCountDown -= Time.Delta;
        if (m_laughCountDown < 0f)
        {
            Require<ClipPlayer>().Play("Laugh");
            m_laughCountDown = Dice.Shared.Range(ShortestLaughPause, LongestLaughPause);
        }
    }

    private void React()
    {
        if (m_lookAt is { ActiveInHierarchy: true })
        {
            bool isNear = Vector3.Distance(m_lookAt.Transform.Position, Transform.Position) <= AvoidDistance;
            ShowState(isNear ? EnemyState.Avoid : EnemyState.Idle);
            // Leaves out the speed checks below, so being thrown fast does not kill while the
            // watched object is active.
            return;
        }

        float speed = m_rigid.Velocity.Length();
        // At speed 3 the enemy just shows Fly; at 7 it shows Fly and then dies, which replaces the
        // picture by Hit.
        if (speed > FlyingSpeed)
        {
            ShowState(EnemyState.Fly);
        }

        if (speed > DeadlySpeed)
        {
            Death();
        }
    }
}
