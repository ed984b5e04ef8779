/*
 * Blends the first stop later than the asked time with the stop before it, which relies on the
 * stops being sorted.
 */
namespace Engine;

public record struct GradientStop(float Time, Color Color);

/// <summary>Colours blended along a line; white without any stop.</summary>
public sealed class Gradient
{
    /// <summary>In order of time.</summary>
    public GradientStop[] Stops = [];

    public Gradient()
    {
    }

    public Gradient(params (float Time, Color Color)[] stops) =>
        Stops = Array.ConvertAll(stops, stop => new GradientStop(stop.Time, stop.Color));

    public Color Evaluate(float time)
    {
        // Ahead of the first stop the clamped blend yields that stop's colour. Two stops at the
        // same time make a hard change.
        for (int i = 1; i < Stops.Length; i++)
        {
            if (time < Stops[i].Time)
            {
                return Color.Lerp(Stops[i - 1].Color, Stops[i].Color, Maths.InverseLerp(Stops[i - 1].Time, Stops[i].Time, time));
            }
        }

        return Stops.Length == 0 ? Color.White : Stops[^1].Color;
    }
}
