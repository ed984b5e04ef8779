/*
 * Drives the loading screen's one alert box, whose three panels share a title and a text but have
 * their own buttons. PrepareAlert must have found the parts before anything else here runs. Each
 * show method then goes through OpenAlert to pick its panel and through Offer to wire or hide the
 * buttons. The maintenance panel also counts down: CountDownMaintenance is called on every frame
 * and does its work only while that panel is active.
 */
using Engine.UI;
using Tesk.UI;
using Tesk.Utils;

namespace Tesk;

public sealed partial class PreludeCanvas
{
    /// <summary>Seconds in one period of the maintenance countdown.</summary>
    public const int MAINTENANCE_DURATION = 1800;

    private SceneObject _alert = null!;
    private Transform _alertNormal = null!;
    private Transform _alertMaintenance = null!;
    private Transform _alertCustom = null!;
    private TextGraphic _alertTitle = null!;
    private TextGraphic _alertContent = null!;
    private TextGraphic _alertTime = null!;
    private int _maintenanceStartTime;
    private Action? _onMaintenanceRefresh;
    /// <summary>
    /// The last second written to the countdown, so that the text is formatted once a second and
    /// not on every frame. ShowMaintenance sets it to 0 to force the first write.
    /// </summary>
    private long _shownSecond;

    /// <summary>Two buttons when both callbacks are given, else one. Each hides the alert and then calls back.</summary>
    public void ShowAlert(string title, string content, Action? onConfirm, Action? onCancel)
    {
        OpenAlert(_alertNormal, title, content);
        // Unless both callbacks are given, btn_ok serves alone. Adding a null callback to
        // HideAlert leaves just HideAlert, so a plain notice can still be closed.
        bool asks = onConfirm is not null && onCancel is not null;
        Offer(_alertNormal, "btn_ok", asks ? null : HideAlert + onConfirm);
        Offer(_alertNormal, "btn_confirm", asks ? HideAlert + onConfirm : null);
        Offer(_alertNormal, "btn_cancel", asks ? HideAlert + onCancel : null);
    }

    /// <param name="initStartTime">The Unix time from which the countdown's periods are counted.</param>
    /// <param name="onRefresh">Called by the refresh button, and on every frame of the second that ends a period.</param>
    public void ShowMaintenance(string title, string content, string? url, int initStartTime, Action onRefresh)
    {
        (_maintenanceStartTime, _onMaintenanceRefresh, _shownSecond) = (initStartTime, onRefresh, 0);
        OpenAlert(_alertMaintenance, title, content);
        ShowCountdown(DateTimeExtensions.GetTimeStamp());
        // Neither button hides the alert itself, so the panel goes on counting until HideAlert is
        // called or another panel is opened.
        Offer(_alertMaintenance, "buttons/btn_goto", string.IsNullOrEmpty(url) ? null : () =>
        {
            Log.Info($"maintenance, click goto to open browser {url}");
            Platform.OpenURL(url);
        });
        Offer(_alertMaintenance, "buttons/btn_refresh", () =>
        {
            Log.Info("maintenance, click refresh to try reconnect");
            onRefresh();
        });
    }

    /// <summary>A button without a callback is hidden. The alert stays until the caller hides it.</summary>
    public void ShowCustomAlert(
        string title, string content, string btn_1, string color_1, Action? onBtn_1, string btn_2, string color_2,
        Action? onBtn_2)
    {
        OpenAlert(_alertCustom, title, content);
        OfferCustom("btn_custom_1", btn_1, color_1, onBtn_1);
        OfferCustom("btn_custom_2", btn_2, color_2, onBtn_2);
    }

    public void HideAlert() => _alert.SetActive(false);

    /// <summary>Shows a button with that one listener, or hides it for none.</summary>
    private static void Offer(Transform panel, string path, Action? action)
    {
        Button button = panel.Part<Button>(path);
        button.Object.SetActive(action is not null);
        if (action is not null)
        {
            button.Wire(action);
        }
    }

    private void OfferCustom(string path, string text, string color, Action? action)
    {
        Offer(_alertCustom, path, action);
        // A hidden button keeps its old label and sprite; they are set again whenever it is shown.
        if (action is not null)
        {
            _alertCustom.Part<TextGraphic>(path + "/text").Value = text;
            _alertCustom.Part<SpriteList>(path).Use(color);
        }
    }

    private void PrepareAlert()
    {
        _alert = Child("alert");
        Transform body = _alert.Transform.Require("mid/content");
        _alertNormal = body.Require("normal");
        _alertMaintenance = body.Require("maintenance");
        _alertCustom = body.Require("custom");
        _alertContent = body.Part<TextGraphic>("text");
        _alertTitle = _alert.Transform.Part<TextGraphic>("mid/title/text");
        _alertTime = _alertMaintenance.Part<TextGraphic>("time");
        HideAlert();
    }

    private void OpenAlert(Transform shown, string title, string content)
    {
        _alert.SetActive(true);
        foreach (Transform panel in (ReadOnlySpan<Transform>)[_alertNormal, _alertMaintenance, _alertCustom])
        {
            panel.Object.SetActive(panel == shown);
        }

        (_alertTitle.Value, _alertContent.Value) = (title, content);
    }

    private void CountDownMaintenance()
    {
        // HideAlert switches off the parent and not the panel, so the panel's own flag would still
        // read active. The check has to take in the parents.
        if (!_alertMaintenance.Object.ActiveInHierarchy)
        {
            return;
        }

        long now = DateTimeExtensions.GetTimeStamp();
        // The remainder is 0 at the start time too, so that second is left out, or an alert opened
        // in it would refresh at once. With a start of 1000, the first automatic refresh after it
        // comes at 2800.
        if (now != _maintenanceStartTime && IntoPeriod(now) == 0 && _onMaintenanceRefresh is not null)
        {
            Log.Info("wait maintenance time out, will try reconnect");
            _onMaintenanceRefresh();
        }

        ShowCountdown(now);
    }

    private long IntoPeriod(long now) => (now - _maintenanceStartTime) % MAINTENANCE_DURATION;

    private void ShowCountdown(long now)
    {
        if (now != _shownSecond)
        {
            _shownSecond = now;
            // With a start of 1000 and now at 2799, 1799 seconds of the period are gone and
            // 00:00:01 is shown; a second later the text is back at 00:30:00.
            _alertTime.Value = TimeSpan.FromSeconds(MAINTENANCE_DURATION - IntoPeriod(now)).ToString(@"hh\:mm\:ss");
        }
    }
}
