/*
 * Plays level 1 of mossback, headless and then in a window.
 */
namespace Tesk.Benchmarks;

internal sealed class MossbackBenchmark() : GameBenchmark("mossback", level: 1);
