/*
 * Writes notices to the log; NotConnected words its own and uses Toast.
 */
namespace Tesk.Desktop;

internal static class Panels
{
    public static void Toast(string text) => Log.Info($"[Native] {text}");

    public static void NotConnected(string service) => Toast($"{service} is not connected in this version.");
}
