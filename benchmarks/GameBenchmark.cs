using System.Diagnostics;
using Tesk.Desktop;

namespace Tesk.Benchmarks;

/// <summary>
/// Plays a game's playthrough through the whole client, once headless and once in a window. Its busiest moment is the half
/// second whose frames took longest.
/// </summary>
internal abstract class GameBenchmark(string game, int level) : Benchmark(game)
{
    private const int MomentFrames = ReplayPlayer.FramesPerSecond / 2;

    protected override void Run()
    {
        // The client starts worlds of its own.
        string data = App.DataPath;
        World.Stop();

        List<Frame> headless = Play(Path.Combine(data, "headless"), "--headless");
        Report($"{Name}_headless_times_real_time", headless.Count * FrameTime * 1000 / headless.Sum(frame => frame.Milliseconds));

        List<Frame> frames = Play(Path.Combine(data, "window"));
        Frame[] busiest = frames.Chunk(MomentFrames).Where(moment => moment.Length == MomentFrames)
            .MaxBy(moment => Quantile(moment, frame => frame.Milliseconds))!;
        var (time, floor) = (Quantile(busiest, frame => frame.Milliseconds), Quantile(busiest, frame => frame.Floor));
        Report($"{Name}_busiest_ms", time);
        Report($"{Name}_busiest_floor_ms", floor);
        Report($"{Name}_busiest_ratio", time / floor);
        Report($"{Name}_median_ms", Quantile(frames, frame => frame.Milliseconds));
        Report($"{Name}_p99_ms", Quantile(frames, frame => frame.Milliseconds, 0.99));
        Report($"{Name}_most_triangles", frames.Max(frame => frame.Triangles));
        Report($"{Name}_median_allocated_bytes", Quantile(frames, frame => frame.Allocated));
    }

    private static double Quantile(IReadOnlyCollection<Frame> frames, Func<Frame, double> figure, double share = 0.5) =>
        frames.Select(figure).Order().ElementAt((int)(frames.Count * share));

    private List<Frame> Play(string data, params string[] options)
    {
        string replay = Path.Combine(BuiltContent.Default.Root, "..", "..", "tests", "playthroughs", Name, $"{level}.txt");
        List<Frame> frames = [];
        Client.Run(
            CommandLine.Parse(["--data", data, "--game", Name, "--level", $"{level}", "--replay", replay, .. options]),
            display => new TimedDisplay(display, frames));
        return frames;
    }

    private readonly record struct Frame(double Milliseconds, double Floor, int Triangles, long Allocated);

    /// <summary>Times each frame from second 0 on, and a floor frame after it.</summary>
    private sealed class TimedDisplay(Display inner, List<Frame> frames) : Display
    {
        private long _began;
        private long _allocated;

        public override bool IsWatched => inner.IsWatched;

        public override bool WaitsForRefresh
        {
            set => inner.WaitsForRefresh = value;
        }

        public override void PumpEvents(bool listenToPlayer)
        {
            inner.PumpEvents(listenToPlayer);
            _began = App.SecondZeroReached ? Stopwatch.GetTimestamp() : 0;
            _allocated = GC.GetAllocatedBytesForCurrentThread();
        }

        public override void Present()
        {
            inner.Present();
            if (_began != 0)
            {
                var (time, allocated) = (Stopwatch.GetElapsedTime(_began), GC.GetAllocatedBytesForCurrentThread() - _allocated);
                var (triangles, floorBegan) = (Graphics.Triangles, Stopwatch.GetTimestamp());
                FillFloor.Draw(inner);
                frames.Add(new Frame(
                    time.TotalMilliseconds, Stopwatch.GetElapsedTime(floorBegan).TotalMilliseconds, triangles, allocated));
            }
        }

        public override void Attach() => inner.Attach();

        public override Texture StepAndCapture(float elapsed) => inner.StepAndCapture(elapsed);

        public override void Dispose() => inner.Dispose();
    }
}
