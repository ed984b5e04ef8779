/*
 * Ties each panel's UIType to its prefab and gives typed access to two of them. Init has to finish
 * before Fight or Rank is read, as both take it for granted that their panel exists.
 */
namespace Mossback;

public enum UIType
{
    Start,
    Fight,
    Dialog,
    Rank,
    SuccPnl,
    FailPnl,
}

public sealed class UI : UI<UIType>
{
    public const string Folder = "Art/UI/prefab/";

    public Fight Fight => Get(UIType.Fight)!.Require<Fight>();
    public Rank Rank => Get(UIType.Rank)!.Require<Rank>();

    /// <summary>Makes the six panels and shows the start panel.</summary>
    public async Task Init()
    {
        await Init(
            SceneObject.Find("Canvas")!.Transform, App.res, Folder,
            (UIType.Start, "StartPnl.prefab"), (UIType.Fight, "Fight.prefab"), (UIType.Dialog, "Dialog.prefab"),
            (UIType.Rank, "Rank.prefab"), (UIType.SuccPnl, "Succ.prefab"), (UIType.FailPnl, "Fail.prefab"));
        Show(UIType.Start);
    }
}

/// <summary>
/// Leaving hands over to GameMgr, while staying only hides the dialog.
/// </summary>
public sealed class Dialog : Dialog<App>
{
    protected override void Leave() => GameMgr.instance.BackToEntry();

    protected override void Stay() => App.ui.Hide(UIType.Dialog);
}
