using Tesk.Lua;
using Tesk.PlatformServices;
using Tesk.PlatformServices.Internal;
using Tesk.Utils;

namespace Tesk;

/// <summary>The one facade through which scripts and the framework reach the device and the native services.</summary>
public sealed partial class Platform : Component
{
    /// <summary>The object that carries the services, to which the native side addresses its answers.</summary>
    public const string ServicesName = "_Platform";

    private NotificationService _notification = null!;
    private WebViewNative _webview = null!;
    private WebService _web = null!;
    private TrackService? _track;
    private UtilService _util = null!;
    private UIService _ui = null!;
    private SocialService _social = null!;

    static Platform()
    {
        NotificationService.DidFinishRegisterForRemoteNotificationEvent += StoreDeviceToken;
        InitializeDeviceChange();
    }

    public static Platform Instance { get; private set; } = null!;

    public static Action<int>? OnOrientationChange { get; set; }
    public static Action<Vector2>? OnResolutionChange { get; set; }

    private static Caches Cached => World.System<Caches>();

    /// <summary>Keeps a callback until the native side echoes the returned tag.</summary>
    public static string CacheCallback(Action<string?>? callback) => Cached.Callbacks.Add(callback);

    public static Action<string?>? ConsumeCallback(string? tag, bool keep = false) => Cached.Callbacks.Take(tag, keep);

    public static void InitializeDeviceChange()
    {
        DeviceChange.OnOrientationChange += static orientation => OnOrientationChange?.Invoke((int)orientation);
        DeviceChange.OnResolutionChange += static size => OnResolutionChange?.Invoke(size);
    }

    /// <summary>Has the script host let go of the objects and callbacks that scripts no longer hold.</summary>
    public static void ShrinkCache()
    {
        if (LuaStateManager.Instance?.state is { } state)
        {
            (int objects, int functions) = (state.ObjectCount, state.FunctionCount);
            state.ShrinkCache();
            Log.Info($"shrink object cache, obj count {objects}->{state.ObjectCount} delegate count {functions}->{state.FunctionCount}");
        }
    }

    public Platform Initialize()
    {
        Instance = this;
        DeviceFacts.Current = new PlatformFacts();
        var services = new SceneObject(ServicesName, Transform);
        _notification = services.Add<NotificationService>();
        _webview = services.Add<WebViewNative>();
        _web = services.Add<WebService>();
        _track = services.Add<TrackService>().Initialize();
        _util = services.Add<UtilServiceAndroid>();
        _ui = services.Add<UIServiceAndroid>();
        _social = services.Add<SocialServiceAndroid>();
        AndroidUtils.Initialize(services);
        WebView.DidHideEvent += OnWebViewHidden;
        return this;
    }

    protected override void OnDestroy() => WebView.DidHideEvent -= OnWebViewHidden;

    /// <summary>What the facade remembers across every restart of the launch sequence.</summary>
    private sealed class Caches : WorldSystem
    {
        public CallbackTags Callbacks { get; } = new();
        public Dictionary<string, string?> GameConfig { get; } = [];
        public bool HaveDelaySendRequestPermissions { get; set; }
    }
}
