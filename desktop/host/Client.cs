/*
 * Builds up a run in layers and takes them down in reverse. Content is checked first, then come
 * the servers, the display and the world, and on top of the world the native side, the stored
 * language and the first scene. FrameLoop then runs until the app has an exit code. On the way out
 * the world stops first, while the display and any local servers still exist, since those are
 * disposed when Run returns.
 */
using System.Net;
using System.Runtime.InteropServices;
using Tesk.Servers;

namespace Tesk.Desktop;

/// <summary>One run of the client: sets up what the world stands on, runs its frames, and takes it all down again.</summary>
internal static class Client
{
    private const string FirstScene = "Setup";

    /// <param name="watch">Puts something between the frames and their display, for measuring.</param>
    public static int Run(LaunchOptions options, Func<Display, Display>? watch = null)
    {
        BuiltContent content = options.Settings.TryGetValue(BuiltContent.RootSetting, out string? root)
            ? new BuiltContent(Path.GetFullPath(root))
            : BuiltContent.Default;
        if (!Directory.Exists(content.BuiltIn))
        {
            throw new HostException($"There is no content in {content.Root}. Start the game with ./run, which builds it.");
        }

        // Runs beside the start of the servers and the display to save time. It is awaited before
        // World.Start, and there GetResult throws a failure as it was, not wrapped in an
        // AggregateException.
        Task registering = Task.Run(BuiltContent.RegisterTypes);
        using LocalServers? servers = options.Server is null ? LocalServers.Start(content.FileServer) : null;
        // Local servers are missing only when options.Server is given, so one side always has an
        // address. The two settings below replace values of the same keys from --set.
        IPEndPoint balanceServer = options.Server ?? servers!.BalanceAddress;
        options.Settings["balance_server_ip"] = balanceServer.Address.ToString();
        options.Settings["balance_server_port"] = balanceServer.Port.ToString();

        using Display display = options.Headless ? new HeadlessDisplay(options.Size) : new WindowDisplay(options.Size);
        registering.GetAwaiter().GetResult();

        World.Start(new WorldOptions
        {
            DataPath = options.DataPath,
            StreamingAssetsPath = content.Package,
            BuiltInPath = content.BuiltIn,
            Settings = options.Settings,
            ReplaySeed = options.Replay is null ? null : ReplayPlayer.Seed,
        });
        try
        {
            using PosixSignalRegistration interrupt = QuitOn(PosixSignal.SIGINT), terminate = QuitOn(PosixSignal.SIGTERM);
            DesktopNative.Install();
            display.Attach();
            StoreLanguage(options.Language);
            // The language is stored before this, so that the first scene can already read it.
            return Scenes.Load(FirstScene) is null
                ? ExitCodes.Failure
                : new FrameLoop(watch?.Invoke(display) ?? display, options.Replay).Run();
        }
        finally
        {
            World.Stop();
        }
    }

    private static void StoreLanguage(string? code)
    {
        if (code is not null)
        {
            SettingsStore.SetString("!SETTINGS_USER_LAN", code);
            SettingsStore.SetString("MINIGAME_LANG", code);
        }
    }

    /// <summary>The first signal quits in good order; a second one ends a process that does not answer.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // Must be read before Quit. True holds back the signal's default action, so the frame loop
        // can end by itself; once there is an exit code, the default action ends the process.
        context.Cancel = App.ExitCode is null;
        App.Quit();
    });
}
