/*
 * Keeps the scheduled notifications as a list of payloads, written to the settings as JSON after
 * each change, and shows those that fall due one at a time. The handlers set in the constructor
 * add and remove payloads. Update has to be called again and again: it looks for a payload whose
 * time has come and hands it to Fire. Fire tells the game, moves a repeating payload to its next
 * time or drops a single one, and opens the banner. Nothing is shown before "initialize" has
 * supplied the key map.
 */
using Engine.UI;
using Tesk.PlatformServices;
using Tesk.PlatformServices.Internal;
using Tesk.Utils;
using Payload = System.Collections.Generic.Dictionary<string, object?>;

namespace Tesk.Desktop;

/// <summary>
/// Shows local notifications as a banner at their time. Those that fall due while the game is closed come at its next start.
/// </summary>
internal sealed class Notifications : NativeTable
{
    private const string StoreKey = "!DESKTOP_NOTIFICATIONS";
    private const string DefaultTitle = "Tesk";
    private const float BannerSeconds = 6f;

    private readonly Answers _answers;
    /// <summary>
    /// A stored value that is not a list gives an empty one, and entries that are not dictionaries
    /// are dropped.
    /// </summary>
    private readonly List<Payload> _pending =
        [.. (JsonTree.Parse(SettingsStore.GetString(StoreKey)) as List<object?> ?? []).OfType<Payload>()];
    /// <summary>
    /// Maps part names such as "content-title" to the keys that payloads use. While it is empty,
    /// Update shows nothing, as no title or text could be looked up.
    /// </summary>
    private Payload _keys = [];
    private Transform? _banner;
    private int _allowedTypes = 7;

    public Notifications(Answers answers)
    {
        _answers = answers;
        this["initialize"] = (string senders, string keyMap, bool hasWhiteIcon, bool vibrates, bool unused) =>
            _keys = JsonTree.ParseObject(keyMap);
        this["getAllowedNotificationTypes"] = () => _allowedTypes;
        this["setNotificationTypes"] = (int types) => _allowedTypes = types;
        this["scheduleLocalNotification"] = (string payload) => Change(() => _pending.Add(JsonTree.ParseObject(payload)));
        // Removes each payload with this id, so two scheduled under the same one go together.
        this["cancelLocalNotification"] = (string id) => Change(() => _pending.RemoveAll(payload => IdentifierOf(payload) == id));
        this["cancelAllLocalNotifications"] = () => Change(_pending.Clear);
        // Takes down the banner on show; payloads still waiting stay scheduled.
        this["clearAllNotifications"] = () => Panels.Close(_banner);
        this["registerRemoteNotifications"] = Register;
        this["unregisterRemoteNotifications"] = () => Log.Info("[Native] push notifications are off");
    }

    /// <summary>Shows the next notification that is due, once the banner is free.</summary>
    public void Update()
    {
        if (_keys.Count == 0 || _banner.IsAlive())
        {
            return;
        }

        foreach (Payload payload in _pending)
        {
            if (FireDate(payload) <= Time.UtcNow)
            {
                // Fire may remove the payload from the list being walked, which would make a
                // further step of the loop throw, so the method returns at once. Others that are
                // due wait until this banner is gone.
                Fire(payload);
                return;
            }
        }
    }

    private static DateTime FireDate(Payload payload) =>
        payload.GetIfAvailable<long>(AndroidNotificationPayload.FireDateKey).ToDateTimeFromJavaTime();

    /// <summary>
    /// Null means that there is no next time, which ends the loop in Fire. Months are cut to their
    /// length: 31 January gives 28 February in a common year, and the step after that gives 28
    /// March.
    /// </summary>
    private static DateTime? Repeated(DateTime date, eNotificationRepeatInterval interval) => interval switch
    {
        eNotificationRepeatInterval.MINUTE => date.AddMinutes(1),
        eNotificationRepeatInterval.HOUR => date.AddHours(1),
        eNotificationRepeatInterval.DAY => date.AddDays(1),
        eNotificationRepeatInterval.WEEK => date.AddDays(7),
        eNotificationRepeatInterval.MONTH => date.AddMonths(1),
        eNotificationRepeatInterval.YEAR => date.AddYears(1),
        _ => null,
    };

    private object? Part(Payload payload, string part) => payload.GetValueOrDefault(_keys.GetIfAvailable<string>(part) ?? "");

    private string? IdentifierOf(Payload payload) =>
        (Part(payload, "user-info") as Payload)?.GetIfAvailable<string>(CrossPlatformNotification.IdentifierKey);

    /// <summary>
    /// Saves the whole list after the change, so edits to a payload must be made before or within
    /// the call to be stored.
    /// </summary>
    private void Change(Action change)
    {
        change();
        SettingsStore.SetString(StoreKey, JsonTree.Write(_pending));
    }

    private void Fire(Payload payload)
    {
        // The launch flag is set on a copy, so the waiting payload is saved without this change.
        _answers.Text("DidReceiveLocalNotification",
            JsonTree.Write(new Payload(payload) { [AndroidNotificationPayload.IsLaunchKey] = false }));
        var interval = payload.GetIfAvailable<eNotificationRepeatInterval>(AndroidNotificationPayload.RepeatIntervalKey);
        DateTime? next = FireDate(payload);
        // Steps over the times missed while the game was closed: a daily notification due three
        // and a half days ago moves on four times, to half a day from now, and shows one banner. A
        // null date compares as false and ends the loop.
        while (next <= Time.UtcNow)
        {
            next = Repeated(next.Value, interval);
        }

        payload[AndroidNotificationPayload.FireDateKey] = next?.ToJavaTimeFromDateTime();
        // Called for a repeating payload too, where nothing is removed but the new date is saved.
        // Dictionaries compare by reference, so another payload with equal content stays.
        Change(() => _pending.RemoveAll(waiting => waiting == payload && next is null));

        // The handlers below hold this local, so a late timer closes its own banner and not a
        // newer one in the field.
        Transform banner = _banner = Panels.Open("notification");
        banner.Part<Text>("card/title").Value = Part(payload, "content-title") is string { Length: > 0 } title
            ? title
            : DefaultTitle;
        banner.Part<Text>("card/text").Value = Part(payload, "content-text") as string ?? "";
        banner.Part<Button>("card/close").Clicked += () => Panels.Close(banner);
        Tween.After(BannerSeconds, () => Panels.Close(banner)).Unscaled().BoundTo(banner);
    }

    private void Register()
    {
        if (TestAccount.Current is { } account)
        {
            _answers.Text("DidRegisterRemoteNotification", account.Token("push"));
        }
        else
        {
            _answers.Text("DidFailToRegisterRemoteNotifications", TestAccount.Refusal("The push service"));
        }
    }
}
