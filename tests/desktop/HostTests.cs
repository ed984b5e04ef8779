/*
 * Starts the client in child processes and judges a run by its exit code, its log and the files it
 * leaves behind. A Probe component added to the client logs what it sees, in lines that begin with
 * "probe " and a frame number, and the tests read those lines back. The replay test compares two
 * whole runs. The window tests use a virtual screen: they start the run without awaiting it, wait
 * for a log line before sending the input that depends on it, and await the run after the kill.
 */
using System.Diagnostics;
using SkiaSharp;
using Tesk.Desktop;

namespace Tesk.Tests.Host;

/// <summary>The executable as a whole, in child processes.</summary>
public sealed class HostTests
{
    [Fact]
    public async Task AReplayGivesTheSameRunEveryTimeAndAtAnySize()
    {
        const string replay = """
            # A click shorter than a frame, a drag, and a picture.
            0.5 down 320 180
            0.5 up 320 180
            1 down 0 720   # the bottom left corner
            1.017 up 640 360
            2 shot pictures/end.png
            600 quit
            """;
        using ClientProcess client = ProbedClient.With<Probe>();
        ClientResult first = (await client.Play(replay, "--size", "640x360")).AssertClean();
        ClientResult second = (await client.Play(replay, "--size", "640x360")).AssertClean();

        // Replay positions count down from the top left of a 1280 by 720 picture, while the
        // pointer counts up from the bottom left in the size asked for. So 320 180 becomes x = 320
        // / 2 = 160 and y = (720 - 180) / 2 = 270. At 60 frames a second, 0.5 is frame 30 and
        // 1.017 is frame 61; the press and release at 0.5 share one frame and must both be heard.
        string[] clicks = ["30: pressed <160, 270>", "30: released <160, 270>", "60: pressed <0, 0>", "61: released <320, 180>"];
        Assert.Equal(clicks, Seen(first)[..4]);
        // 600 seconds at 60 frames a second make frame 36000. The rest of the line holds a time
        // and a random number, which the next check compares between the two runs.
        Assert.StartsWith("36000: quit", Seen(first)[4]);
        Assert.Equal(Seen(first), Seen(second));
        Assert.Equal(new SKSizeI(640, 360), SKBitmap.DecodeBounds(Path.Combine(client.Folder, "pictures/end.png")).Size);
        // This holds only if the log file contains the second run alone, without lines of the
        // first.
        Assert.Equal(second.Log, File.ReadAllLines(Path.Combine(client.DataPath, "logs", "client.log")));
    }

    [Fact]
    public async Task ARealWindowTakesClicksKeysAndResizingWithoutASoundCard()
    {
        using var screen = new VirtualScreen();
        using ClientProcess client = ProbedClient.With<Probe>();
        client.Environment["DISPLAY"] = screen.Name;
        // No SDL audio driver has this name, so opening the sound device fails; the run must go on
        // and log that exactly once.
        client.Environment["SDL_AUDIO_DRIVER"] = "absent";
        Task<ClientResult> run = client.Run("--lang", "th");

        // The window must be up before the click is sent. A click 100 pixels below the top of a
        // 720 high window is reported at y = 720 - 100 = 620.
        await client.Logged("size <1280, 720>", run);
        screen.Do("mousemove 200 100 click 1");
        await client.Logged("released <200, 620>", run);
        // The window takes the focus here because the key typed further down goes to whichever
        // window has it.
        screen.Do("search --name Tesk windowfocus --sync windowsize 900 500");
        await client.Logged("size <900, 500>", run);
        screen.Do("type h");
        await client.Logged("typed h", run);
        // A plain kill sends SIGTERM, which must lead to an orderly end: the probe still logs its
        // quit line and the run counts as clean.
        Process.Start("bash", ["-c", $"kill {client.Id}"]).Dispose();

        ClientResult result = (await run).AssertClean().AssertLogged("pressed <200, 620>").AssertLogged("quit");
        Assert.Single(result.Log, line => line.Contains("No audio device"));
        Assert.Contains("\"th\"", File.ReadAllText(Path.Combine(client.DataPath, SettingsStore.FileName)));
    }

    [Fact]
    public async Task ANewPlayerWinsARopeLevelWithTheMouseInARealWindow()
    {
        using var screen = new VirtualScreen();
        using var client = new ClientProcess();
        client.Environment["DISPLAY"] = screen.Name;
        client.Environment["SDL_AUDIO_DRIVER"] = "absent";
        Task<ClientResult> run = client.Run();

        await client.Logged("lobby shown", run);
        await Task.Delay(2000); // the cards come in
        screen.Do("mousemove 1130 640 click 1"); // the rope card's levels
        // No log line is awaited for this change of view, so a fixed pause stands between the two
        // clicks.
        await Task.Delay(1000);
        screen.Do("mousemove 437 237 click 1"); // level 1
        await client.Logged("game opened: rope level 1", run);
        await Task.Delay(1500);

        // From the handle to past the flag, as a player drags it.
        screen.Do("mousemove 140 180 mousedown 1 sleep 0.05 mousemove 400 300 sleep 0.05 mousemove 747 357 sleep 0.05 "
            + "mousemove 1029 420 sleep 0.3 mouseup 1");
        await client.Logged("game event: rope battle_success level 1", run);
        screen.Do("mousemove 48 48 click 1"); // home
        // The line from the start of the run is still in the log, so the return to the lobby is
        // its second appearance.
        await client.Logged("lobby shown", run, times: 2);
        Process.Start("bash", ["-c", $"kill {client.Id}"]).Dispose();

        (await run).AssertClean().AssertLogged("Update file mainres").AssertLogged("Update archive manifest.");
    }

    [Fact]
    public async Task WhatKeepsItFromStartingIsToldInOneLine()
    {
        using var screen = new VirtualScreen();
        using ClientProcess client = ProbedClient.With<Probe>();

        // Outside a desktop session, as over SSH or on a build server, where the Wayland client library has its say.
        client.Environment["XDG_RUNTIME_DIR"] = null;
        AssertOneLine(await client.Run("--size", "big"), ExitCodes.BadUsage, "--size big");
        AssertOneLine(await client.Run(), ExitCodes.Failure, "no display");
        AssertOneLine(await client.Run("--headless", "--set", "content_path=nowhere"), ExitCodes.Failure, "no content");

        client.Environment["DISPLAY"] = screen.Name;
        // Mesa reports this version in place of its own, so the display opens but the graphics
        // version the client needs is not there.
        client.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        AssertOneLine(await client.Run(), ExitCodes.Failure, "OpenGL 3.3");

        // A Wayland session whose compositor cannot be reached still has its X11 server.
        client.Environment["XDG_RUNTIME_DIR"] = client.Folder;
        client.Environment["WAYLAND_DISPLAY"] = "wayland-gone";
        // Getting as far as the OpenGL message shows that the client went past the dead Wayland
        // socket and reached the X11 display.
        AssertOneLine(await client.Run(), ExitCodes.Failure, "OpenGL 3.3");

        static void AssertOneLine(ClientResult result, int exitCode, string text)
        {
            // The count is part of the check: one more line, for example from a library, fails it.
            // The whole result is the failure message.
            Assert.True(result.ExitCode == exitCode && result.Log.Count == 1, result.ToString());
            result.AssertLogged(text);
        }
    }

    [Fact]
    public async Task AnUnhandledErrorLeavesACrashLog()
    {
        using ClientProcess client = ProbedClient.With<Crasher>();
        Assert.Equal(ExitCodes.Failure, (await client.Run("--headless")).ExitCode);
        string report = Assert.Single(Directory.GetFiles(Path.Combine(client.DataPath, "logs"), "crash-*"));
        Assert.Contains("out of the blue", File.ReadAllText(report));
    }

    /// <summary>
    /// Cuts a log line down to what follows "probe ", such as "30: pressed &lt;160, 270&gt;", so
    /// that what the logger puts before it cannot make two runs differ. Size lines are dropped,
    /// which leaves the four pointer events and the quit line.
    /// </summary>
    private static string[] Seen(ClientResult result) =>
        [.. result.Log.Where(line => line.Contains("probe ") && !line.Contains("size")).Select(line => line.Split("probe ")[1])];

    private sealed class Probe : Component
    {
        /// <summary>
        /// The first update after second zero raises this to 0, so the frame numbers in the log
        /// count from second zero and not from the start of the process.
        /// </summary>
        private int _frame = -1;
        private Vector2 _size;

        protected override void OnUpdate()
        {
            // The boot takes as many frames, and as many random numbers, as the wall clock allows.
            if (!App.SecondZeroReached)
            {
                // One draw per boot frame leaves the generator at a different place whenever the
                // boot takes a different number of frames. Equal numbers at the quit then show
                // that second zero resets it.
                Dice.Shared.NextBits();
                Input.IsEditingText = true;
                if (Time.Unscaled > 0.2f)
                {
                    App.MarkSecondZero();
                }

                return;
            }

            _frame++;
            Tell(Input.WasPressed(), $"pressed {Input.PointerPosition}");
            Tell(Input.WasReleased(), $"released {Input.PointerPosition}");
            // Arguments are evaluated from left to right: the comparison sees the old size, then
            // building the text stores the new one. Swapping them would make the comparison false
            // every time and the size would never be logged.
            Tell(_size != Screen.Size, $"size {_size = Screen.Size}");
            foreach (InputEvent happened in Input.Events)
            {
                Tell(happened.Kind == InputKind.Text, $"typed {happened.Text}");
            }
        }

        /// <summary>
        /// The R format writes the time with all its digits, and the drawn number shows the state
        /// of the generator, so a small drift in either makes two runs differ.
        /// </summary>
        protected override void OnQuit() => Tell(true, $"quit at {Time.Now:R} with {Dice.Shared.NextBits()}");

        private void Tell(bool happened, string what)
        {
            if (happened)
            {
                Log.Info($"probe {_frame}: {what}");
            }
        }
    }

    private sealed class Crasher : Component
    {
        /// <summary>
        /// The exception is thrown on a thread of its own, where no handler around the component
        /// callbacks can catch it, so it reaches the process as unhandled.
        /// </summary>
        protected override void OnStart() => new Thread(() => throw new InvalidOperationException("out of the blue")).Start();
    }
}
