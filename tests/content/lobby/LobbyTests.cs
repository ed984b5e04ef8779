/*
 * Drives the lobby from start to game and back with presses and bridge requests, and checks
 * scenes, bundles, settings and texts on the way. Await runs its optional action and then waits
 * for a log message, so the order of the awaited messages is part of each test. LobbyServers can
 * be disposed and replaced to break and mend the connection, while Servers can be told which login
 * code to answer.
 */
using Engine.UI;
using Tesk.Desktop;
using Tesk.Networking;
using Tesk.Resources;
using Tesk.Servers;
using Tesk.Tests.Shell;

namespace Tesk.Tests.Lobby;

/// <summary>The real scripts, lobby and games, fetched from the real servers and worked with the pointer.</summary>
public sealed class LobbyTests : LobbyWorldTest
{
    /// <summary>
    /// The level also chooses the way out: without one the game itself asks for the menu, with one
    /// the overlay's exit is pressed. A null level must open level 1.
    /// </summary>
    [Theory]
    [InlineData("skirrow", null, "skirrow")]
    [InlineData("mossback", null, "mossback")]
    [InlineData("drevlin", 5, "drevlin")]
    [InlineData("tovark", 16, "tovark_level_16")]
    [InlineData("rope", 2, "rope")]
    public void AGameOpensFromItsCardAndLeavesNothingBehind(string game, int? level, string scene)
    {
        StartAndAwait(Shown);
        // The second visit shows that the first has not spoilt anything for opening the same game
        // again.
        for (int visit = 0; visit < 2; visit++)
        {
            Open(game, level);
            Await($"game opened: {game} level {level ?? 1}");
            Assert.Equal(scene, Scenes.Active.Name);
            Assert.False(IsShown("home"));

            // Stops the game's time as a pause would. Leaving must work nevertheless and set the
            // scale back to 1.
            Time.Scale = 0f;
            Await(Shown, after: level is null ? () => Send("back_menu") : () => Press(Root, "overlay/exit"));
            Assert.Empty(Scenes.Loaded.SelectMany(loaded => loaded.Roots));
            Assert.Empty(GameBundles);
            Assert.Null(MiniGameBridge.Instance);
            Assert.Equal(1f, Time.Scale);
        }
    }

    [Fact]
    public void RequestsMoveThroughTheLevelsAndPastTheLastToTheLobby()
    {
        (BuildSettings["game"], BuildSettings["level"]) = ("rope", "14");
        StartAndAwait("game opened: rope level 14");
        Await("game event: rope battle_fail level 14", after: () => Send("battle_fail"));
        Await("game opened: rope level 14", after: () => Send("retry_level"));
        Await("game opened: rope level 15", after: () => Send("skip_level"));

        // A double click must not cost a level.
        Await("game opened: rope level 16", after: () => Send("next_level", "next_level"));
        // Level 16 is rope's last, so the same request now leads to the lobby instead of a level
        // 17.
        Await(Shown, after: () => Send("next_level"));
    }

    [Fact]
    public void LanguageAndSwitchesTakeEffectAtOnceAndLast()
    {
        StartAndAwait(Shown);
        Press(Root, "home/language");
        StepSeconds(0.5f);
        Press(Root, "home/languages/panel/grid/Deutsch");
        Press(Root, "home/music/on");
        AssertSettings();

        RestartWorld();
        StartAndAwait(Shown);
        // Checked again after a restart of the world, which only stored settings survive.
        AssertSettings();

        static void AssertSettings()
        {
            Assert.Equal("Such dir ein Spiel aus!", TextAt("home/invitation"));
            Assert.Equal("Spielen", TextAt("home/cards/skirrow/card/action/text"));
            Assert.Equal("de", SettingsStore.GetString("MINIGAME_LANG"));
            // Only the music was switched off; the effects must not follow it.
            Assert.Equal((false, true), (MiniGameKit.SoundSwitches.Music, MiniGameKit.SoundSwitches.Effects));
            Assert.True(IsShown("home/music/off") && !Audio.Instance.musicEnable);
        }
    }

    [Fact]
    public void ALostConnectionLetsTheGameGoOnAndIsMendedFromTheLobby()
    {
        BuildSettings["game"] = "rope";
        StartAndAwait("game opened: rope level 1");
        Await("connection lost", after: LobbyServers.Dispose);
        // The game stays open and merely shows the sign; the trouble panel waits until the player
        // is back in the lobby.
        Assert.True(IsShown("overlay/offline"));
        Await(Shown, after: () => Press(Root, "overlay/exit"));
        Assert.Equal(Menu("CONNECTION_LOST_TEXT"), TextAt("home/trouble/panel/text"));

        LobbyServers = LocalServers.Start(BuiltContent.Default.FileServer);
        // The new servers take a free port, so the setting must name it before the press on
        // reconnect.
        BuildSettings[Prelude.BalancePortSetting] = $"{LobbyServers.BalanceAddress.Port}";
        Await(Shown, after: () => Press(Root, "home/trouble/panel/reconnect"));
        Assert.True(NetworkManager.Instance!.IsConnected());
        Assert.False(IsShown("home/trouble"));
    }

    [Fact]
    public void ARefusedLoginIsTold()
    {
        StartAndAwait(Shown);
        Servers.GameCode = LoginProtocol.LR_FAILED;
        // Points the stored game server at the one that refuses. The restart does not force a
        // visit to the balance server, so that the login can go to this address.
        SettingsStore.SetString("!SETTINGS_GS_IP_0", "127.0.0.1");
        SettingsStore.SetInt("!SETTINGS_GS_PORT_0", System.Net.IPEndPoint.Parse(Servers.GameAddress).Port);
        // The lobby must open in spite of the refusal, and tell of it in the trouble panel.
        Await(Shown, after: () => Setup.Instance.Restart(forceConnectBS: false));
        Assert.True(IsShown("home/trouble"));
        Assert.Equal(Menu("LOGIN_REFUSED"), TextAt("home/trouble/panel/text"));
    }
}
