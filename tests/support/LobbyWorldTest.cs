using Engine.UI;
using Tesk.Desktop;
using Tesk.Resources;
using Tesk.Servers;
using Tesk.Tests.Shell;

namespace Tesk.Tests;

/// <summary>The real scripts, lobby and games, fetched from the real servers in a world of the test's own.</summary>
public abstract class LobbyWorldTest : BootTest
{
    protected const string Shown = "lobby shown";

    protected LobbyWorldTest() => BuildSettings[Prelude.BalancePortSetting] = $"{LobbyServers.BalanceAddress.Port}";

    protected LocalServers LobbyServers { get; set; } = LocalServers.Start(BuiltContent.Default.FileServer);

    protected static Transform Root => Setup.Instance.Transform.Require("_Canvases/Lobby");

    protected static IEnumerable<string> GameBundles => ArchiveManager.Instance!.assetBundles
        .Where(entry => entry.Value.bundle is not null && entry.Key != "lobby").Select(entry => entry.Key);

    public override void Dispose()
    {
        LobbyServers.Dispose();
        base.Dispose();
    }

    protected static bool IsShown(string path) => Root.Require(path).Object.ActiveInHierarchy;

    protected static string TextAt(string path) => Root.Require(path).Require<Text>().Value;

    /// <summary>Tells the lobby what a game would.</summary>
    protected static void Send(params string[] keys) =>
        Array.ForEach(keys,
            key => MiniGameBridge.Instance!.SendMessageToGame(Json.Write(new MiniGameKit.GameEvent { key = key }, pretty: true)));

    protected void StartAndAwait(string line) => Await(line, after: Start);

    /// <summary>Presses a game's card, and its level where it has levels.</summary>
    protected void Open(string game, int? level)
    {
        Press(Root, $"home/cards/{game}/card");
        if (level is not null)
        {
            StepSeconds(0.5f);
            Press(Root, $"home/levels/panel/grid/{level}");
        }
    }

    /// <summary>Waits for a new line in the log, and then for the screen to come to rest.</summary>
    protected void Await(string line, Action? after = null)
    {
        int earlier = LogLines.Count();
        after?.Invoke();
        Until(() => LogLines.Skip(earlier).Contains(line));
        StepSeconds(1f);
    }
}
