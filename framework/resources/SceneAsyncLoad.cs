namespace Tesk.Resources;

/// <summary>A scene load, which runs as a routine of its own whether or not anybody asks.</summary>
public sealed class SceneAsyncLoad : ArchiveAsyncOperation
{
    private bool _done;

    internal SceneAsyncLoad(Component owner, string scene, bool additive, bool focus) =>
        owner.StartRoutine(Load(scene, additive, focus));

    public override bool Update() => !_done;

    private IEnumerator Load(string name, bool additive, bool focus)
    {
        Scheduler.SettleBeforeScene();
        yield return Scenes.LoadInBackground(name, additive);
        yield return Wait.EndOfFrame;
        if (focus && Scenes.Find(name) is { } scene)
        {
            Scenes.Active = scene;
        }

        progress = 1f;
        _done = true;
    }
}
