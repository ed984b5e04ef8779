/*
 * Presents a lost level and passes the player's choice to GameMgr, which reports it to the host.
 * The buttons are wired once in OnCreate, while everything that depends on the level or the
 * language is set again at each OnShow.
 */
using Engine.UI;
using MiniGameKit;

namespace Tovark;

/// <summary>The panel of a lost level. Beside Retry the early levels offer Skip after a while, and the later ones Back.</summary>
public sealed class FailPanel : IPanel
{
    private const int LastSkippableLevel = 8;
    private const float SkipDelay = 2f;

    public Button m_retryBtn = null!;
    public Button m_backBtn = null!;
    public Button m_skipBtn = null!;

    public override void OnShow()
    {
        GameMgr game = GameMgr.Instance;
        // Hidden again at each showing, so that the delay also holds when the panel comes back.
        m_skipBtn.Object.SetActive(false);
        m_skipBtn.Require<Text>().Value = LanguageData.Get("skip");
        // Up to level 8 only Skip appears beside Retry, from level 9 only Back.
        if (game.m_levelInt <= LastSkippableLevel)
        {
            StartRoutine(ShowSkip());
        }

        m_backBtn.Object.SetActive(game.m_levelInt > LastSkippableLevel);
        game.setImage("Retry", m_retryBtn.Child("Image"), fitWidth: true);
        game.setImage("Back", m_backBtn.Child("Image"), fitWidth: true);
        game.setImage("Failure", this.Child("Title/Font"), fitWidth: false);
        // Goes out when the panel appears, which is PanelDelay after the result was decided.
        game.SendGameEvent(GameEvent.BattleFail);
    }

    protected override void OnCreate()
    {
        m_retryBtn.Clicked += OnClickRetry;
        m_backBtn.Clicked += OnClickBack;
        m_skipBtn.Clicked += OnClickSkip;
    }

    private static void OnClickRetry() => GameMgr.Instance.Retry();

    private static void OnClickBack() => GameMgr.Instance.BackToEntry();

    private static void OnClickSkip() => GameMgr.Instance.Skip();

    private IEnumerator ShowSkip()
    {
        yield return Wait.Seconds(SkipDelay);
        m_skipBtn.Object.SetActive(true);
    }
}
