/*
 * Runs the common game benchmark on level 16 of "rope".
 */
namespace Tesk.Benchmarks;

internal sealed class RopeBenchmark() : GameBenchmark("rope", level: 16);
