/*
 * Presents a won or skipped level and passes the player's choice to GameMgr. OnCreate wires the
 * buttons once, and OnShow picks the one that fits the level.
 */
using Engine.UI;
using MiniGameKit;

namespace Tovark;

/// <summary>The panel of a won level. A few levels lead straight on to the next; the others lead back.</summary>
public sealed class SuccPanel : IPanel
{
    public Button m_nextBtn = null!;
    public Button m_backBtn = null!;

    public override void OnShow()
    {
        GameMgr game = GameMgr.Instance;
        // Exactly one button shows: Next after levels 1, 4 and 7, Back after the others.
        bool leadsOn = game.m_levelInt is 1 or 4 or 7;
        m_nextBtn.Object.SetActive(leadsOn);
        m_backBtn.Object.SetActive(!leadsOn);
        game.setImage("Next", m_nextBtn.Child("Image"), fitWidth: true);
        game.setImage("Back", m_backBtn.Child("Image"), fitWidth: true);
        game.setImage("Success", this.Child("Title/Font"), fitWidth: false);
        // Skip opens this panel as well, so the host receives BattleSuccess after SkipLevel.
        game.SendGameEvent(GameEvent.BattleSuccess);
    }

    protected override void OnCreate()
    {
        m_nextBtn.Clicked += OnClickNext;
        m_backBtn.Clicked += OnClickBack;
    }

    private static void OnClickNext() => GameMgr.Instance.NextLevel();

    private static void OnClickBack() => GameMgr.Instance.BackToEntry();
}
