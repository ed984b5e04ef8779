/*
 * Passes analytics events to the track service of the Platform instance; LogAppEventAll sends the
 * event once for each of three channels.
 */
using Tesk.PlatformServices;

namespace Tesk;

public sealed partial class Platform
{
    public static void LogAppEvent(string key, string str, string? data) => Instance._track!.LogAppEvent(key, str, data);

    public static void LogAppEventAll(string str, string? data)
    {
        LogAppEvent(TrackService.FacebookChannel, str, data);
        LogAppEvent(TrackService.FirebaseChannel, str, data);
        LogAppEvent(TrackService.AppsFlyerChannel, str, data);
    }

    /// <summary>
    /// Without an instance or track service the call is dropped.
    /// </summary>
    public static void TrackBehaviour(string json) => Instance?._track?.TrackBehaviour(json);
}
