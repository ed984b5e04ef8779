using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tesk.Desktop;
using Tesk.Servers;

namespace Tesk.Benchmarks;

/// <summary>
/// How long the client takes from its process's start to the lobby, the most that it holds by then, and what the forced
/// collection costs there.
/// </summary>
internal sealed class BootBenchmark() : Benchmark("boot")
{
    private const int Starts = 3;
    private const int ChildrenUsage = -1;

    /// <summary>The longs of a resource usage: two times of two each, then the largest resident set in kilobytes.</summary>
    private const int UsageLongs = 18;

    private const int PeakResidentLong = 4;
    private const int SettlingFrames = 120;
    private const double FrameMilliseconds = FrameTime * 1000.0;

    protected override void Run()
    {
        string data = Path.Combine(App.DataPath, "client");
        double first = SecondsToLobby(data);
        double second = Enumerable.Range(0, Starts).Select(_ => SecondsToLobby(data)).Order().ElementAt(Starts / 2);

        // The intro and the time for which the loading art is held are there to be seen.
        Transform intro = BuiltIn.Load<Template>("_Canvases_en")!.Root.Transform.Require("_Prelude/entro");
        double waits = intro.Require<ClipPlayer>().DefaultClip!.Length + PreludeCanvas.ArtHold;
        Report("boot_first_start_s", first);
        Report("boot_second_start_s", second);
        Report("boot_second_start_floor_s", waits);
        Report("boot_second_start_beyond_floor_s", second - waits);
        Report("boot_peak_resident_megabytes", ClientsPeakKilobytes() / 1024.0);

        MeasureCollection();
    }

    /// <summary>A process of its own, in a window, so that loading and compiling the code count too.</summary>
    private static double SecondsToLobby(string data)
    {
        string replay = Path.Combine(App.DataPath, "quit.txt");
        File.WriteAllText(replay, "0 quit");
        string program = Path.Combine(BuiltContent.Default.Root, "..", "bin", "Tesk.Desktop", "release", "Tesk.Desktop.dll");
        var watch = Stopwatch.StartNew();
        using Process client = Process.Start(
            new ProcessStartInfo(
                "dotnet", [program, "--data", data, "--lang", "en", "--replay", replay])
            { RedirectStandardError = true })!;
        List<string> log = [];
        double? shown = null;
        while (client.StandardError.ReadLine() is { } line)
        {
            log.Add(line);
            shown ??= line.EndsWith("lobby shown") ? watch.Elapsed.TotalSeconds : null;
        }

        client.WaitForExit();
        return client.ExitCode == 0 && shown is { } seconds
            ? seconds
            : throw new InvalidOperationException($"The client failed:\n{string.Join('\n', log)}");
    }

    /// <summary>The kernel keeps the peak of every ended child, and each client was one.</summary>
    private static long ClientsPeakKilobytes()
    {
        long[] usage = new long[UsageLongs];
        return GetResourceUsage(ChildrenUsage, usage) == 0 ? usage[PeakResidentLong] : throw new Win32Exception();
    }

    [DllImport("libc", EntryPoint = "getrusage", SetLastError = true)]
    private static extern int GetResourceUsage(int who, [Out] long[] usage);

    private void MeasureCollection()
    {
        using var servers = LocalServers.Start(BuiltContent.Default.FileServer);
        SettingsStore.SetString("!SETTINGS_BS_IP", $"{servers.BalanceAddress.Address}");
        SettingsStore.SetInt("!SETTINGS_BS_PORT", servers.BalanceAddress.Port);
        Display display = OpenWindow();
        DesktopNative.Install();
        Scenes.Load(Setup.SceneName);
        for (int settled = 0; settled < SettlingFrames; settled += App.SecondZeroReached ? 1 : 0)
        {
            if (Time.Real > FrameLoop.BootPatience && !App.SecondZeroReached)
            {
                throw new TimeoutException("The lobby was not reached.");
            }

            Step();
            display.Present();
        }

        double collection = Measure.Milliseconds(GC.Collect)[0];
        Report("forced_collection_ms", collection);
        Report("forced_collection_floor_ms", FrameMilliseconds);
        Report("forced_collection_ratio", collection / FrameMilliseconds);
        Report("lobby_heap_kilobytes", GC.GetTotalMemory(forceFullCollection: false) / 1024);
    }
}
