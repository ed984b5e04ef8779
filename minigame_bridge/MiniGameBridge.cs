namespace Tesk;

/// <summary>The mailbox between the host and a running mini-game: text messages, and one receiver for each channel.</summary>
public sealed class MiniGameBridge : Component
{
    /// <summary>The channel of the host's receiver.</summary>
    public const string GAME = "game";

    /// <summary>The channel of the mini-game's receiver.</summary>
    public const string MINI_GAME = "mini_game";

    private readonly Queue<MsgData> msgQueue = new();
    private readonly Dictionary<string, Action<string>> handlerMap = [];

    public static MiniGameBridge? Instance { get; private set; }

    public void Register(string uniqueKey, Action<string> callback)
    {
        UnRegister(uniqueKey);
        handlerMap[uniqueKey] = callback;
        Log.Info($"RegisterListener {uniqueKey}, now size{handlerMap.Count}");
    }

    public void UnRegister(string uniqueKey)
    {
        if (handlerMap.Remove(uniqueKey))
        {
            Log.Info($"UnRegisterListener {uniqueKey}");
        }
    }

    public void RegisterAsGame(Action<string> callback) => Register(GAME, callback);

    public void RegisterAsMiniGame(Action<string> callback) => Register(MINI_GAME, callback);

    public void SendMessageToGame(string msg) => Send(new MsgData(GAME, msg));

    public void SendMessageToMiniGame(string msg) => Send(new MsgData(MINI_GAME, msg));

    public void Reset()
    {
        Log.Info("MiniGameBridge Reset!");
        msgQueue.Clear();
        handlerMap.Clear();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Log.Info("MiniGameBridge Awake!");
        Reset();
    }

    // Every send empties the queue, so this only picks up what a failing receiver left behind.
    protected override void OnUpdate() => Deliver();

    protected override void OnDestroy()
    {
        Reset();
        Log.Info("MiniGameBridge OnDestroy!");
        Instance = null;
    }

    private void Send(MsgData message)
    {
        msgQueue.Enqueue(message);
        Deliver();
    }

    private void Deliver()
    {
        while (msgQueue.TryDequeue(out MsgData message))
        {
            if (handlerMap.TryGetValue(message.name, out Action<string>? receiver))
            {
                receiver(message.msg);
                continue;
            }

            Log.Warning($"No Receiver {message.name} to receive msg {message.msg}");
            foreach ((string channel, Action<string> other) in handlerMap)
            {
                Log.Warning($"cur content item {channel}, {other}");
            }
        }
    }

    /// <summary>A message and the name of the channel that it goes to.</summary>
    public readonly record struct MsgData(string name, string msg);
}
