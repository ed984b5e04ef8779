/*
 * Runs the start panel, whose button opens the fight panel, loads the scene, sends the battle
 * start and then hides this panel, in that order. Clicks during a running load are ignored through
 * m_isLoading.
 */
namespace Mossback;

public sealed class StartPnl : Component
{
    /// <summary>
    /// Starts out true, so StartMatch does nothing until OnStart clears it.
    /// </summary>
    private bool m_isLoading = true;

    protected override void OnStart()
    {
        Transform start = Transform.Require("BtnStart");
        UIEventListener.Get(start.Object).OnClick = (_, _) => StartMatch().Forget();
        UIEventListener.Get(Transform.Require("BtnBack").Object).OnClick = (_, _) => GameMgr.instance.BackToEntry();
        m_isLoading = false;
        Util.SetImg(start.Require("text").Object, "Start");
    }

    /// <summary>After a failure the panel stays, and its button works again.</summary>
    private async Task StartMatch()
    {
        if (m_isLoading)
        {
            return;
        }

        m_isLoading = true;
        try
        {
            App.ui.Show(UIType.Fight);
            await GameMgr.instance.LoadScene();
            GameMgr.instance.SendBattleStart();
            App.ui.Hide(UIType.Start);
        }
        finally
        {
            m_isLoading = false;
        }
    }
}
