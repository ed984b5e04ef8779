namespace Tesk.Benchmarks;

/// <summary>The last level: the town, with three bandits in it.</summary>
internal sealed class DrevlinBenchmark() : GameBenchmark("drevlin", level: 16);
