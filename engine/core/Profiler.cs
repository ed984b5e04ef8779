using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Named spans of real time that code marks around work it wants to weigh, and the managed heap's figures. Spans may nest;
/// each name keeps its total and its count until the world ends.
/// </summary>
public static class Profiler
{
    private static Samples Own => World.System<Samples>();

    /// <summary>The bytes that live objects take on the managed heap, as of the last collection and what was made since.</summary>
    public static long ManagedHeapBytes => GC.GetTotalMemory(forceFullCollection: false);

    /// <summary>The bytes that the process has ever allocated on the managed heap.</summary>
    public static long AllocatedBytes => GC.GetTotalAllocatedBytes();

    public static void BeginSample(string name) => Own.Open.Push((name, Time.Real));

    /// <summary>Ends the span begun last. An end without a beginning is a mistake in the caller, and is logged.</summary>
    public static void EndSample()
    {
        if (!Own.Open.TryPop(out (string Name, double Began) span))
        {
            Log.Warning("Profiler.EndSample without a BeginSample.");
            return;
        }

        ref Total total = ref CollectionsMarshal.GetValueRefOrAddDefault(Own.Totals, span.Name, out _);
        total = new Total(total.Seconds + (Time.Real - span.Began), total.Count + 1);
    }

    /// <summary>The time of all ended spans of that name.</summary>
    public static double Milliseconds(string name) => Own.Totals.GetValueOrDefault(name).Seconds * 1000.0;

    /// <summary>How many spans of that name have ended.</summary>
    public static int Count(string name) => Own.Totals.GetValueOrDefault(name).Count;

    private readonly record struct Total(double Seconds, int Count);

    private sealed class Samples : WorldSystem
    {
        public Stack<(string Name, double Began)> Open { get; } = [];
        public Dictionary<string, Total> Totals { get; } = [];
    }
}
