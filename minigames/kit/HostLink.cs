using System.Globalization;
using Tesk;

namespace MiniGameKit;

/// <summary>A mini-game's end of the message bridge. A subclass that overrides a callback calls the base's too.</summary>
public abstract class HostLink : Component
{
    /// <summary>The game's name in its events.</summary>
    public abstract string gameName { get; }

    /// <summary>The level that the game's events report.</summary>
    protected abstract int ReportedLevel { get; }

    /// <summary>The host's receiver has run when this returns. Without a bridge there is nobody to tell.</summary>
    public void SendGameEvent(string key, string data = "")
    {
        string message =
            Json.Write(new GameEvent { game = gameName, key = key, data = data, level = ReportedLevel }, pretty: true);
        Log.Info($"MiniGameSendEventToGame {message}");
        MiniGameBridge.Instance?.SendMessageToGame(message);
    }

    /// <summary>
    /// A text that is not JSON, or a level that is no number, raises to the sender before anything has changed.
    /// </summary>
    public void OnReceiveGameMsg(string msg)
    {
        GameEvent received = Json.Read<GameEvent>(msg);
        Log.Info($"OnReceiveGameMsg {msg}->{received.key}, keys {received.data}");
        if (received.key == GameEvent.LoadLevel)
        {
            OnLoadLevel(int.Parse(received.data, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Only logs; a game whose scene holds several levels loads one as well.</summary>
    protected virtual void OnLoadLevel(int level) => Log.Info($"will load level {level}");

    protected override void OnCreate()
    {
        if (MiniGameBridge.Instance is null)
        {
            Object.Add<MiniGameBridge>().RegisterAsMiniGame(OnReceiveGameMsg);
        }
    }

    protected override void OnDestroy() => MiniGameBridge.Instance?.Reset();
}

/// <summary>The host link as a component of its own, for a game whose manager does not carry it.</summary>
public abstract class MiniGameHelper : HostLink
{
    public int CurrentLevelInt;

    protected override int ReportedLevel => CurrentLevelInt;
}
