/*
 * Ties each of the runner's panels to its prefab, switches from level selection into play, and
 * answers the leave dialog.
 */
namespace Drevlin;

public enum UIType
{
    Start,
    Fight,
    Dialog,
    SuccPnl,
    FailPnl,
}

/// <summary>The runner's five panels.</summary>
public sealed class UI : UI<UIType>
{
    public Task Init(Transform canvasTrans) => Init(
        canvasTrans,
        App.res,
        "Prefabs/UI/",
        (UIType.Start, "StartPnl.prefab"),
        (UIType.Fight, "Fight.prefab"),
        (UIType.Dialog, "Dialog.prefab"),
        (UIType.SuccPnl, "Succ.prefab"),
        (UIType.FailPnl, "Fail.prefab"));

    /// <summary>Goes from the level-select panel, or from none, into a level.</summary>
    public void OpenLevel(int level)
    {
        // Shown before LoadGame, which looks this panel up to write the level number and open the
        // start overlay.
        Show(UIType.Fight);
        Hide(UIType.Start);
        MyWorldMgr.Instance.LoadGame(level);
    }
}

public sealed class Dialog : Dialog<App>
{
    protected override void Leave() => GameMgr.instance.BackToEntry();

    protected override void Stay() => App.ui.Hide(UIType.Dialog);
}
