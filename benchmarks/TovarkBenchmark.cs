using System.Diagnostics;
using Tesk.Desktop;
using Tovark;

namespace Tesk.Benchmarks;

/// <summary>
/// The level with the longest chain of barrels; then every level's playthrough, headless, counting the blasts that cut a body
/// and the cuts that the point lists got wrong, so that the exact cut stood in.
/// </summary>
internal sealed class TovarkBenchmark() : GameBenchmark("tovark", level: 13)
{
    protected override void Run()
    {
        string data = App.DataPath;
        base.Run();
        var (cuts, replaced) = (0, 0);
        Action<LogEntry> count = entry =>
        {
            if (entry.Message.Contains(Destruction.CutNote))
            {
                Interlocked.Increment(ref cuts);
            }
            else if (entry.Message.EndsWith(Destruction.StandInNote))
            {
                Interlocked.Increment(ref replaced);
            }
        };
        Log.Written += count;
        for (int level = 1; level <= Const.LevelCount; level++)
        {
            PlayReplay(Path.Combine(data, $"level{level}"), Playthrough(level), "--game", Name, "--level", $"{level}", "--headless");
        }

        Log.Written -= count;
        Report($"{Name}_cuts", cuts);
        Report($"{Name}_cuts_replaced", replaced);
    }
}

/// <summary>The blast that cuts the overhang off its stem, with the frame that hands both pieces to the physics.</summary>
internal sealed class GroundSplitBenchmark() : Benchmark("ground_split")
{
    private const int Rounds = 15;

    protected override void Run()
    {
        BuiltContent.Default.LoadBundle("tovark");
        double[] times = [.. Enumerable.Range(0, Rounds).Select(_ => Split())];
        Report("ground_split_first_ms", times[0]);
        Report("ground_split_ms", times.Order().ElementAt(Rounds / 2));
        Report("ground_split_frame_ms", FrameTime * 1000);
    }

    private static double Split()
    {
        Scenes.Load($"{Const.SceneNamePrefix}5");
        Step();

        // As long as the quickest player takes to land a rocket.
        Thread.Sleep(500);

        // The client collects every few seconds, so the garbage of a load is not left for a blast to pay for.
        GC.Collect();
        Step();
        Field ground = SceneObject.Find("Field2")!.Require<Field>();
        long began = Stopwatch.GetTimestamp();
        ground.ToDestruction(new Vector2(2f, 7f), id: 1);
        Step();
        double time = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        return SceneObject.FindAll<Field>().Count == 3 ? time : throw new InvalidOperationException("The ground did not split.");
    }
}
