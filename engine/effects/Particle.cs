namespace Engine;

/// <summary>One live particle, in its system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Euler angles; a flat particle shows only z, clockwise.</summary>
    public Vector3 Rotation;

    /// <summary>Degrees a second.</summary>
    public Vector3 Spin;
    public Color StartColor;
    public float StartSize;
    public float Age;
    public float Lifetime;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Progress => Age / Lifetime;
}

/// <summary>A value drawn for each particle from a range. A number or a pair converts to it.</summary>
public record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal readonly float Draw(Dice dice) => dice.Range(Min, Max);
}

/// <summary>A number of particles born together at a time of the system's cycle.</summary>
public record struct Burst(float Time, int Count);

public enum ParticleSpace
{
    /// <summary>Particles move with their system.</summary>
    Local,

    /// <summary>Particles stay behind when their system moves.</summary>
    World,
}

public enum ParticleScaling
{
    /// <summary>Everything follows the system's scale in the world.</summary>
    Hierarchy,

    /// <summary>Only the places of birth do; sizes and speeds stay as authored.</summary>
    Shape,
}
