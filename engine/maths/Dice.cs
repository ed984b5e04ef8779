namespace Engine;

/// <summary>Seeded random numbers (SplitMix64): the same seed gives the same run on every machine.</summary>
public sealed class Dice(long seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    private ulong _state = (ulong)seed;

    /// <summary>The game's generator, seeded when the world starts and when a replay begins. Main thread only.</summary>
    public static Dice Shared { get; } = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (float)(NextBits() >> 40) / FloatSteps;

    public Vector2 OnCircle => Vector2.UnitX.Rotated(Range(0f, 360f));
    public Vector2 InCircle => OnCircle * MathF.Sqrt(Value);
    public Vector3 InSphere => OnSphere * MathF.Cbrt(Value);

    public Vector3 OnSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            return (OnCircle * MathF.Sqrt(1f - z * z)).WithZ(z);
        }
    }

    public void Reseed(long newSeed) => _state = (ulong)newSeed;

    /// <summary>Includes <paramref name="min"/> and excludes <paramref name="max"/>; an empty range gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(NextBits() % (ulong)((long)max - min)));

    /// <summary>Includes both ends.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public ulong NextBits()
    {
        ulong bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
