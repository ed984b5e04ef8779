/*
 * Runs the common game benchmark on level 1 of "skirrow".
 */
namespace Tesk.Benchmarks;

internal sealed class SkirrowBenchmark() : GameBenchmark("skirrow", level: 1);
