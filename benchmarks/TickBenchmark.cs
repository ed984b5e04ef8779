/*
 * Compares a Step over 10,000 spinning components with the same quaternion arithmetic on an array,
 * and reports the bytes that a Step allocates.
 */
namespace Tesk.Benchmarks;

/// <summary>A frame of objects that each turn themselves, against a plain loop that does the same turns.</summary>
internal sealed class TickBenchmark() : Benchmark("tick")
{
    private const int Objects = 10_000;
    private const float DegreesPerSecond = 90f;

    protected override void Run()
    {
        for (int i = 0; i < Objects; i++)
        {
            new SceneObject("Spinner").Add<Spinner>();
        }

        Quaternion[] rotations = [.. Enumerable.Repeat(Quaternion.Identity, Objects)];
        Compare("tick", Step, () => TurnAll(rotations));
        Report("tick_allocated_bytes", Measure.AllocatedBytes(Step));
    }

    private static void TurnAll(Span<Quaternion> rotations)
    {
        // By reference, so that each turn is written back to the array and the next call goes on
        // from it.
        foreach (ref Quaternion rotation in rotations)
        {
            // Normalizing keeps rounding errors from building up over many calls.
            rotation = Quaternion.Normalize(rotation * Quaternion.Euler(0f, DegreesPerSecond * Time.Delta, 0f));
        }
    }

    private sealed class Spinner : Component
    {
        protected override void OnUpdate() => Transform.Rotate(0f, DegreesPerSecond * Time.Delta, 0f);
    }
}
