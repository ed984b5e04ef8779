using Engine.UI;
using Tesk.Lua;
using Tesk.Networking;
using Tesk.Resources;

namespace Tesk;

public sealed partial class Setup
{
    /// <summary>Takes down what the last launch left, over several frames and behind a black cover.</summary>
    private IEnumerator CleanUp()
    {
        // The boot pipeline and the scripts' coroutines go last, and must not work on what goes before them.
        _subsystems?.Get<Prelude>()?.StopAllRoutines();
        _subsystems?.Get<LuaStateManager>()?.StopAllRoutines();

        SceneObject[] strays = [.. Scenes.Kept.Roots.Where(root => root != Object)];
        SceneObject cover = CreateCover();
        yield return Wait.EndOfFrame;

        Array.ForEach(strays, static stray => stray.Destroy());
        yield return Wait.Until(() => Array.TrueForAll(strays, static stray => stray.IsDestroyed));

        foreach (Scene scene in Scenes.Loaded.Where(static scene => scene.Name != SceneName).ToArray())
        {
            yield return Scenes.UnloadInBackground(scene.Name);
        }

        _canvases?.Destroy();
        (_canvases, _scaler) = (null, null);
        Transform.Require("_Camera").Object.SetActive(true);

        // The loading screen waits in game time, which a game may have left standing still.
        Time.Scale = 1f;
        Tween.KillAll();
        Audio.Instance.Clear();
        ArchiveManager.Instance!.Clear();
        WebArchiveManager.Instance!.Clear();
        yield return Scheduler.Instance.UnloadUnusedAssetAsync();

        if (_subsystems is { } subsystems)
        {
            DestroySubsystems();
            yield return Wait.Until(() => subsystems.IsDestroyed);
        }

        cover.Destroy();
    }

    private static SceneObject CreateCover()
    {
        RectangleTransform cover = RectangleTransform.Create("_Cover");
        cover.Object.KeepAcrossScenes();
        cover.Object.Add<Canvas>(static canvas => canvas.SortingOrder = 1);
        RectangleTransform.Create("black", cover).Stretch().Object.Add<Image>(static image => image.Color = Color.Black);
        return cover.Object;
    }

    private void DestroySubsystems()
    {
        _subsystems?.Get<LuaStateManager>()?.Destroy();
        _subsystems?.Get<NetworkManager>()?.Destroy();
        _subsystems?.Destroy();
        _subsystems = null;
    }
}
