using System.Diagnostics;

namespace Tesk.Benchmarks;

internal static class Measure
{
    /// <summary>Long enough for the runtime to have optimised what is measured.</summary>
    private const double WarmUpSeconds = 1.5;

    private const double MeasuringSeconds = 2;
    private const int LeastRounds = 5;

    /// <summary>
    /// The median time of one call of each action. They take turns, so that a busy spell of the machine slows all.
    /// </summary>
    public static double[] Milliseconds(params Action[] actions)
    {
        Sample(actions, WarmUpSeconds);
        return [.. Sample(actions, MeasuringSeconds).Select(times => times.Order().ElementAt(times.Count / 2))];
    }

    /// <summary>The managed bytes that one call allocates on this thread, on average, after a first call.</summary>
    public static double AllocatedBytes(Action action, int calls = 100)
    {
        action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++)
        {
            action();
        }

        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    private static List<double>[] Sample(Action[] actions, double seconds)
    {
        List<double>[] times = [.. actions.Select(_ => new List<double>())];
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds || times[0].Count < LeastRounds)
        {
            for (int i = 0; i < actions.Length; i++)
            {
                long start = Stopwatch.GetTimestamp();
                actions[i]();
                times[i].Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
            }
        }

        return times;
    }
}
