namespace Tesk.Resources;

/// <summary>A scene unload. When no such scene is loaded there is nothing to wait for, and it is done at once.</summary>
public sealed class SceneAsyncUnload(string scene) : ArchiveAsyncOperation
{
    private readonly Operation? _async = Scenes.UnloadInBackground(scene);

    public override bool Update()
    {
        progress = _async?.Progress ?? 1f;
        return _async is { IsDone: false };
    }
}
