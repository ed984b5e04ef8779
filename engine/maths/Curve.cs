namespace Engine;

/// <summary>A point of a <see cref="Curve"/> with the slopes at which the curve arrives and leaves.</summary>
public record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>A keyframed float: cubic between its keys, level outside them, and 0 without any.</summary>
public sealed class Curve
{
    /// <summary>In order of time.</summary>
    public CurveKey[] Keys = [];

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys) => Keys = keys;

    public float EndTime => Keys.Length == 0 ? 0f : Keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = new CurveKey(points[i].Time, points[i].Value, Slope(points, i - 1), Slope(points, i));
        }

        return new Curve(keys);
    }

    /// <summary>A smooth line through the points that is level at its ends and never overshoots a point.</summary>
    public static Curve Smooth(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            float before = Slope(points, i - 1);
            float after = Slope(points, i);
            float slope = before * after > 0f ? 2f * before * after / (before + after) : 0f;
            keys[i] = new CurveKey(points[i].Time, points[i].Value, slope, slope);
        }

        return new Curve(keys);
    }

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
        {
            return 0f;
        }

        if (!(time > Keys[0].Time))
        {
            return Keys[0].Value;
        }

        if (time >= Keys[^1].Time)
        {
            return Keys[^1].Value;
        }

        int low = 0;
        int high = Keys.Length - 1;
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            (low, high) = Keys[middle].Time <= time ? (middle, high) : (low, middle);
        }

        CurveKey a = Keys[low];
        CurveKey b = Keys[high];
        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        float rest = 1f - t;
        return float.Lerp(a.Value, b.Value, t * t * (3f - 2f * t)) + span * t * rest * (rest * a.OutSlope - t * b.InSlope);
    }

    private static float Slope(ReadOnlySpan<(float Time, float Value)> points, int from) =>
        from < 0 || from + 1 >= points.Length || points[from + 1].Time == points[from].Time
            ? 0f
            : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
}
