/*
 * Shows the alerts that interrupt the boot: an error, a required app update and a maintenance. The
 * first two mark the boot as failed through End before they show, and their way on is a restart by
 * Setup. The maintenance alert leaves the boot running, because WaitOutMaintenance waits for its
 * onRefresh callback.
 */
namespace Tesk;

// The alerts outlive this component, so their buttons use nothing of it.
public sealed partial class Prelude
{
    /// <summary>The start of the current maintenance in Unix seconds; 0 when there is none.</summary>
    private const string MaintenanceStartKey = "LAST_LOGIN_BS_FAIL";

    private const int SecondsPerHour = 3600;

    /// <summary>A maintenance is taken to have begun this many seconds before the hour.</summary>
    private const int MaintenanceLead = 1020;

    private const float RestartDelay = 1f;

    private void _AlertError(PreludeErrorCode code, string? tips)
    {
        Log.Info($"Got error code {code}");
        End(PreludeStatus.FAILED);
        // Without tips the code's name follows the network text in parentheses; with tips its
        // number comes first in brackets.
        string content = string.IsNullOrEmpty(tips) ? $"{MenuText.NetworkError} ({code})" : $"[{(int)code}] {tips}";
        _canvas.ShowAlert(MenuText.Warning, content, static () => Setup.Instance.Restart(true), null);
    }

    private void _AlertDownload(string appstore)
    {
        End(PreludeStatus.FAILED);
        OfferAppUpdate(_canvas, appstore);
    }

    private static void OfferAppUpdate(PreludeCanvas canvas, string appstore) => canvas.ShowAlert(
        MenuText.Warning,
        MenuText.AppUpdateNeeded,
        onConfirm: () =>
        {
            Platform.OpenURL(appstore);
            // Shown again at once, so that the offer is still there when the player returns from
            // the store. Cancelling is what leads to a restart.
            OfferAppUpdate(canvas, appstore);
        },
        onCancel: static () => Setup.Instance.StartRoutine(_Restart(RestartDelay)));

    /// <summary>
    /// The caller passes the current time as startTime. The first alert rounds it down to the hour
    /// and subtracts the lead: 7300 gives 7200 - 1020 = 6180. Later alerts reuse the stored start,
    /// until OnGameServersNamed sets it back to 0.
    /// </summary>
    private void _AlertMaintenance(long startTime, string? contentStr, Action onRefresh)
    {
        int start = SettingsStore.GetInt(MaintenanceStartKey);
        if (start == 0)
        {
            start = ((int)MathF.Floor((float)startTime / SecondsPerHour) * SecondsPerHour) - MaintenanceLead;
            StoreNow(MaintenanceStartKey, start);
        }

        Log.Info($"Alert maintenance {start}, curTime {startTime}");
        _canvas.ShowMaintenance(MenuText.Warning, MenuText.UnderMaintenance, contentStr, start, onRefresh);
    }

    private static IEnumerator _Restart(float times)
    {
        yield return Wait.Seconds(times);
        Setup.Instance.Restart(true);
    }

    /// <summary>
    /// Saves at once, so that the value is not left waiting for a later save if the app is killed.
    /// </summary>
    private static void StoreNow(string key, int value)
    {
        SettingsStore.SetInt(key, value);
        SettingsStore.Save();
    }
}
