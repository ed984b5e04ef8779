using Engine.Lua;
using Tesk.Localization;
using Tesk.Lua;
using Tesk.Resources;
using Tesk.Utils;

namespace Tesk;

/// <summary>The start-up object: makes the services that last as long as the process, and runs every launch.</summary>
public sealed partial class Setup : Component
{
    public const string SceneName = "Setup";

    /// <summary>The build setting that stores the developer switch: 1 for on, 0 for off.</summary>
    private const string DeveloperSetting = "EnableDevDebug";

    public static Setup Instance { get; private set; } = null!;

    /// <summary>Calls a global script function and gives its first result; null when there is no such function.</summary>
    public object? CallLua(string globalFunc) => (LuaStateManager.Instance?.state?.Globals[globalFunc] as LuaFunction)?.Call();

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes();
        Instance = this;
    }

    protected override void OnStart()
    {
        if (int.TryParse(App.Setting(DeveloperSetting), out int developer))
        {
            Environments.EnableDevDebug = developer > 0;
        }

        // The fonts are sorted by the game language, which only the native side may be able to tell.
        Object.Add<Platform>().Initialize();
        Environments.SortDefaultFallbackFontList();
        Object.Add<Scheduler>().Initialize();
        Object.Add<ArchiveManager>().Initialize();
        Object.Add<WebArchiveManager>().Initialize();
        Object.Add<LocalizationManager>().Initialize();
        Object.Add<Audio>().Initialize();
        Object.Add<DebugLogCanvas>().Initialize();
        Object.Add<SceneBinder>();
        Platform.RequestAdvertiseId(null);
        Restart(false);
    }

    // The window can be resized at any time. Between resizes the scaler is the scripts' to change.
    protected override void OnUpdate()
    {
        if (Screen.Size != _fittedSize)
        {
            FitCanvases();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (SettingsStore.GetString("HELPSHIFT_ROLE_ID") is { Length: > 0 } role)
        {
            Platform.TrackBehaviour(JsonTree.Write(new OrderedDictionary<string, string>
            {
                ["Rid"] = role,
                ["Click"] = paused ? "Application Paused" : "Application Resumed",
            }));
        }
    }

    protected override void OnQuit() => DestroySubsystems();

    protected override void OnDestroy() => FirebaseAuth.UnInit();
}
