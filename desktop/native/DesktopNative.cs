using Tesk.PlatformServices;
using Tesk.PlatformServices.Android;
using Tesk.PlatformServices.Internal;

namespace Tesk.Desktop;

/// <summary>The far side of the native bridge on a desktop. It answers under the class names of the app's native layer.</summary>
public sealed class DesktopNative : WorldSystem
{
    private readonly BackgroundWork _disk = new();
    private readonly CancellationTokenSource _stopping = new();
    private readonly Notifications _notifications;
    private readonly WebViews _webViews;

    public DesktopNative()
    {
        NativeBridge bridge = NativeBridge.Current;
        var answers = new Answers(bridge);
        var journal = new Journal(_disk);
        var locale = SystemLocale.Read();
        Device.Current.Language = locale.KnownLanguage;
        Window = new NativeWindow(bridge);
        bridge.Register(DeviceInfo.ClassName, new DeviceIdentifiers());
        bridge.Register(LifecycleService.ClassName, new Lifecycle());
        Singleton(UtilServiceAndroid.ClassName, new Utilities(answers, journal, locale, _disk));
        Singleton(FilesystemService.ClassName, new FileSystem(answers, _disk, _stopping.Token));
        Singleton(UIServiceAndroid.ClassName, new Dialogs(answers));
        Singleton(SocialServiceAndroid.ClassName, new GameServices(answers, journal));
        Singleton(NotificationServiceAndroid.ClassName, _notifications = new Notifications(answers));
        Singleton(WebViewNativeAndroid.ClassName, _webViews = new WebViews(answers));
        OutsideServices.Current = new OutsideServices(
            new OfflineAttribution(journal), new OfflineAnalytics(journal), new OfflineAccounts(), new OfflineFacebook(journal));

        // For classes that callers reach through a static getInstance: the name leads to a table
        // whose one entry returns the same object at each call.
        void Singleton(string className, NativeObject instance) =>
            bridge.Register(className, new NativeTable { ["getInstance"] = () => instance });
    }

    public NativeWindow Window { get; }

    /// <summary>Puts the native side behind the bridge of the running world.</summary>
    public static DesktopNative Install() => World.System<DesktopNative>();

    protected override void OnInput()
    {
        _notifications.Update();
        _webViews.Update();
    }

    protected override void OnStop()
    {
        // Cancelled before the wait, so that file jobs which heed the token can end early. Finish
        // then blocks until the jobs given so far are done, which keeps queued writes from being
        // lost at exit.
        _stopping.Cancel();
        _disk.Finish();
    }
}
