namespace Tesk.Content.Kit;

/// <summary>How loud a layer is over time: a rise, a level stretch and a fall, in seconds.</summary>
public readonly record struct Envelope(float Attack, float Hold, float Release)
{
    public float Length => Attack + Hold + Release;

    /// <summary>At full strength at once, then dying away.</summary>
    public static Envelope Hit(float seconds) => new(0.003f, 0f, seconds);

    /// <summary>Building up for the share <paramref name="peakAt"/> of its length.</summary>
    public static Envelope Swell(float seconds, float peakAt = 0.4f) => new(seconds * peakAt, 0f, seconds * (1f - peakAt));

    public static Envelope Held(float seconds, float release = 0.08f) => new(0.012f, seconds, release);

    public float At(float time)
    {
        float left = 1f - Maths.InverseLerp(Attack + Hold, Length, time);
        return Maths.SmoothStep(0f, Attack, time) * left * left * left;
    }
}
