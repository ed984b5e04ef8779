using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The light that arrives at a point, as nine spherical-harmonic coefficients a channel. They multiply, in order:
/// 1, y, z, x, xy, yz, 3zz - 1, xz and xx - yy of the direction.
/// </summary>
public struct LightProbe
{
    public const int Coefficients = 9;

    private InlineArray9<Vector3> _terms;

    /// <summary>Channel 0 is red, 1 green and 2 blue.</summary>
    public float this[int channel, int coefficient]
    {
        readonly get => _terms[coefficient][channel];
        set => _terms[coefficient][channel] = value;
    }

    /// <summary>The light on a surface that faces along <paramref name="normal"/>.</summary>
    public readonly Color Evaluate(Vector3 normal)
    {
        var (x, y, z) = (normal.X, normal.Y, normal.Z);
        ReadOnlySpan<float> basis = [1f, y, z, x, x * y, y * z, 3f * z * z - 1f, x * z, x * x - y * y];
        Vector3 light = default;
        for (int i = 0; i < Coefficients; i++)
        {
            light += _terms[i] * basis[i];
        }

        return new Color(light.X, light.Y, light.Z);
    }

    internal void Add(in LightProbe other, float weight)
    {
        for (int i = 0; i < Coefficients; i++)
        {
            _terms[i] += other._terms[i] * weight;
        }
    }
}

/// <summary>A scene's light probes, at places in the world. Of several groups, the one enabled last counts.</summary>
public sealed class LightProbeGroup : Component
{
    /// <summary>Keeps the weight of a probe finite at its own place.</summary>
    private const float Nearest = 1e-12f;

    public Vector3[] Positions = [];

    /// <summary>One for each position.</summary>
    public LightProbe[] Probes = [];

    /// <summary>A blend in which the near probes count by far the most; at a probe's own place, that probe.</summary>
    public LightProbe Interpolate(Vector3 position)
    {
        LightProbe sum = default;
        LightProbe blend = default;
        float total = 0f;
        for (int i = 0; i < Math.Min(Positions.Length, Probes.Length); i++)
        {
            float squared = Vector3.DistanceSquared(position, Positions[i]);
            float weight = 1f / (squared * squared + Nearest);
            sum.Add(Probes[i], weight);
            total += weight;
        }

        blend.Add(sum, 1f / total);
        return blend;
    }

    protected override void OnEnable() => World.System<BakedLight>().ProbeGroups.Add(this);

    protected override void OnDisable() => World.System<BakedLight>().ProbeGroups.Remove(this);
}
