using System.Diagnostics;
using Tesk.Desktop;

namespace Tesk.Benchmarks;

/// <summary>
/// Plays a replay through the whole client and times its frames from second 0 on. Its busiest moment is the half second
/// whose frames took longest.
/// </summary>
internal abstract class ClientBenchmark(string name) : Benchmark(name)
{
    private const int MomentFrames = ReplayPlayer.FramesPerSecond / 2;
    private const double Megabyte = 1024 * 1024;

    private double? _residentBefore;

    protected List<Frame> PlayReplay(string data, string replay, params string[] options)
    {
        // What the process holds before any client has started: the runtime and the code loaded so far.
        _residentBefore ??= ProcessStatus("VmRSS");
        List<Frame> frames = [];
        Client.Run(
            CommandLine.Parse(["--data", data, "--replay", replay, .. options]), display => new TimedDisplay(display, frames));
        return frames;
    }

    /// <summary>The figures of the frames of a window, and the most that the process has held.</summary>
    protected void ReportFrames(List<Frame> frames)
    {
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
        Report($"{Name}_collections", frames.Sum(frame => frame.Collections));
        Report($"{Name}_longest_collection_ms", frames.Max(frame => frame.Paused));
        Report($"{Name}_peak_resident_megabytes", ProcessStatus("VmHWM"));
        Report($"{Name}_peak_resident_floor_megabytes", _residentBefore!.Value);
    }

    private static double Quantile(IReadOnlyCollection<Frame> frames, Func<Frame, double> figure, double share = 0.5) =>
        frames.Select(figure).Order().ElementAt((int)(frames.Count * share));

    /// <summary>A figure of this process that the kernel gives in kilobytes, in megabytes.</summary>
    private static double ProcessStatus(string key) => File.ReadLines("/proc/self/status")
        .Where(line => line.StartsWith($"{key}:"))
        .Select(line => long.Parse(line[(key.Length + 1)..].Trim().Split(' ')[0]) * 1024 / Megabyte)
        .Single();

    /// <param name="Paused">The milliseconds for which collections stopped the frame's threads.</param>
    protected readonly record struct Frame(
        double Milliseconds, double Floor, int Triangles, long Allocated, int Collections, double Paused);

    /// <summary>Times each frame from second 0 on, and a floor frame after it.</summary>
    private sealed class TimedDisplay(Display inner, List<Frame> frames) : Display
    {
        private long _began;
        private long _allocated;
        private int _collections;
        private TimeSpan _paused;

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
            (_collections, _paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
        }

        public override void Present()
        {
            inner.Present();
            if (_began != 0)
            {
                var (time, allocated) = (Stopwatch.GetElapsedTime(_began), GC.GetAllocatedBytesForCurrentThread() - _allocated);
                var (collections, paused) = (GC.CollectionCount(0) - _collections, GC.GetTotalPauseDuration() - _paused);
                var (triangles, floorBegan) = (Graphics.Triangles, Stopwatch.GetTimestamp());
                FillFloor.Draw(inner);
                frames.Add(new Frame(time.TotalMilliseconds, Stopwatch.GetElapsedTime(floorBegan).TotalMilliseconds,
                    triangles, allocated, collections, paused.TotalMilliseconds));
            }
        }

        public override void Attach() => inner.Attach();

        public override Texture StepAndCapture(float elapsed) => inner.StepAndCapture(elapsed);

        public override void Dispose() => inner.Dispose();
    }
}
