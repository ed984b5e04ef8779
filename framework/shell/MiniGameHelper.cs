/*
 * Forwards each call to the current bridge instance and does nothing while there is none; of these
 * calls, only the two that send a message log that case.
 */
namespace Tesk;

/// <summary>The scripts' end of the <see cref="MiniGameBridge"/>. The mini-game makes the bridge; the host never does.</summary>
public static class MiniGameHelper
{
    public static void RegisterAsGame(Action<string> callback) => MiniGameBridge.Instance?.RegisterAsGame(callback);

    public static void RegisterAsMiniGame(Action<string> callback) => MiniGameBridge.Instance?.RegisterAsMiniGame(callback);

    public static void Reset() => MiniGameBridge.Instance?.Reset();

    public static void SendMessageToMiniGame(string msg) => BridgeFor(msg)?.SendMessageToMiniGame(msg);

    public static void SendMessageToGame(string msg) => BridgeFor(msg)?.SendMessageToGame(msg);

    /// <summary>
    /// Logs the undelivered message and returns null, which the callers' null-conditional call
    /// turns into a no-op.
    /// </summary>
    private static MiniGameBridge? BridgeFor(string msg)
    {
        if (MiniGameBridge.Instance is null)
        {
            Log.Info($"not find bridge when send msg{msg}");
        }

        return MiniGameBridge.Instance;
    }
}
