using Tesk.PlatformServices.Internal;
using Tesk.Utils;

namespace Tesk.PlatformServices;

/// <summary>
/// Local and push notifications. Events that come before the end of the first frame wait for it, and for their listeners.
/// </summary>
public sealed class NotificationService : Component
{
    private const string LogTag = "[NotificationService] ";

    private readonly NotificationServiceAndroid m_platform = new();

    /// <summary>What came before the end of the first frame, in the order it came.</summary>
    private readonly Queue<Action> _held = new();

    private bool m_canSendEvents;

    /// <summary>The device token, or the error.</summary>
    public static event Action<string?, string?>? DidFinishRegisterForRemoteNotificationEvent;

    public static event Action<CrossPlatformNotification>? DidLaunchWithLocalNotificationEvent;
    public static event Action<CrossPlatformNotification>? DidLaunchWithRemoteNotificationEvent;
    public static event Action<CrossPlatformNotification>? DidReceiveLocalNotificationEvent;
    public static event Action<CrossPlatformNotification>? DidReceiveRemoteNotificationEvent;

    public int EnabledNotificationTypes() => m_platform.EnabledNotificationTypes();

    /// <summary>Gives the identifier by which it can be cancelled.</summary>
    public string ScheduleLocalNotification(CrossPlatformNotification notification) =>
        m_platform.ScheduleLocalNotification(notification);

    public void CancelLocalNotification(string notificationID) => m_platform.CancelLocalNotification(notificationID);

    public void CancelAllLocalNotification() => m_platform.CancelAllLocalNotification();

    public void ClearNotifications() => m_platform.ClearNotifications();

    public void RegisterForRemoteNotifications() => m_platform.RegisterForRemoteNotifications();

    public void UnregisterForRemoteNotifications() => m_platform.UnregisterForRemoteNotifications();

    protected override void OnCreate()
    {
        m_platform.Initialize(NotificationServiceSettings.Instance);
        Log.Info("Tesk NotificationService Awake");
    }

    protected override void OnStart() => StartRoutine(AllowEvents());

    // The native side calls these four by name.
    private void DidReceiveLocalNotification(string json) => Receive(json, (notification, isLaunch) =>
    {
        Log.Warning(LogTag + (isLaunch ? "App was launched from local notification." : "Received new local notification."));
        (isLaunch ? DidLaunchWithLocalNotificationEvent : DidReceiveLocalNotificationEvent)?.Invoke(notification);
    });

    private void DidReceiveRemoteNotification(string json) => Receive(json, (notification, isLaunch) =>
    {
        Log.Warning(LogTag + (isLaunch ? "App was launched from remote notification." : "Received remote notification."));
        (isLaunch ? DidLaunchWithRemoteNotificationEvent : DidReceiveRemoteNotificationEvent)?.Invoke(notification);
    });

    private void DidRegisterRemoteNotification(string token) => FinishRegistration(token, null);

    private void DidFailToRegisterRemoteNotifications(string? error) => FinishRegistration(null, error ?? "");

    private void Receive(string json, Action<CrossPlatformNotification, bool> raise)
    {
        Dictionary<string, object?> payload = JsonTree.ParseObject(json);
        CrossPlatformNotification notification = AndroidNotificationPayload.Read(payload);
        bool isLaunch = payload.GetIfAvailable<bool>(AndroidNotificationPayload.IsLaunchKey);
        WhenAllowed(() => raise(notification, isLaunch));
    }

    private void FinishRegistration(string? token, string? error) => WhenAllowed(() =>
    {
        Log.Info(LogTag + "Remote notification registration finished.");
        DidFinishRegisterForRemoteNotificationEvent?.Invoke(token, error);
    });

    private IEnumerator AllowEvents()
    {
        yield return Wait.EndOfFrame;
        m_canSendEvents = true;
        yield return null;
        while (_held.TryDequeue(out Action? raise))
        {
            Log.Guard(raise);
        }
    }

    // An event must not overtake one that is still held, or an older device token would be stored over a newer one.
    private void WhenAllowed(Action raise)
    {
        if (m_canSendEvents && _held.Count == 0)
        {
            raise();
        }
        else
        {
            _held.Enqueue(raise);
        }
    }
}
