using Tesk.Desktop;

namespace Tesk.Benchmarks;

/// <summary>
/// What <c>./bench NAME</c> runs. Every subclass is found by itself, and runs in a process and a world of its own.
/// </summary>
internal abstract class Benchmark(string name)
{
    protected const float FrameTime = 1f / 60f;

    private WindowDisplay? _window;

    public string Name => name;

    /// <returns>
    /// False when an error was logged, since the figures then mean nothing; the artillery terrain's reports of its outlines
    /// are not failures.
    /// </returns>
    public bool Execute()
    {
        bool sound = true;
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error && !Tovark.Destruction.IsOutlineReport(entry.Message))
            {
                sound = false;
                Console.Error.WriteLine(entry.StackTrace ?? entry.Message);
            }
        };

        DirectoryInfo data = Directory.CreateTempSubdirectory("tesk-bench-");
        BuiltContent.RegisterTypes();
        World.Start(new WorldOptions
        {
            DataPath = data.FullName,
            StreamingAssetsPath = BuiltContent.Default.Package,
            BuiltInPath = BuiltContent.Default.BuiltIn,
            Seed = 1,
        });
        Log.Guard(Run);
        World.Stop();
        _window?.Dispose();
        data.Delete(recursive: true);
        return sound;
    }

    protected abstract void Run();

    protected static void Step() => World.Step(FrameTime);

    public static void Report(string figure, double value) => Console.WriteLine($"{figure} {value:0.####}");

    /// <summary>Times both, and prints FIGURE_ms, FIGURE_floor_ms and FIGURE_ratio.</summary>
    public static void Compare(string figure, Action subject, Action floor)
    {
        double[] times = Measure.Milliseconds(subject, floor);
        Report($"{figure}_ms", times[0]);
        Report($"{figure}_floor_ms", times[1]);
        Report($"{figure}_ratio", times[0] / times[1]);
    }

    /// <summary>
    /// Has the world draw into a 1280x720 window whose <see cref="Display.Present"/> waits for no vertical sync.
    /// </summary>
    protected Display OpenWindow()
    {
        _window = new WindowDisplay((Screen.DefaultWidth, Screen.DefaultHeight)) { WaitsForRefresh = false };
        _window.Attach();
        return _window;
    }
}
