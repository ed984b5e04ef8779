namespace Engine;

/// <summary>What a <see cref="Track"/> drives on its object.</summary>
public enum TrackTarget
{
    Position,
    Rotation,
    Scale,
    Active,
    Property,
}

/// <summary>A value at a time. Values with fewer than four numbers fill it from the front.</summary>
public record struct TrackKey(float Time, Vector4 Value);

/// <summary>The keys of one value of one object, joined by straight lines; an active flag changes at its keys.</summary>
public sealed class Track
{
    /// <summary>From the animated object; empty for that object itself.</summary>
    public string Path = "";
    public TrackTarget Target;

    /// <summary>
    /// For <see cref="TrackTarget.Property"/>: "Class.Property", naming a float, vector or colour property of a component.
    /// </summary>
    public string Property = "";

    /// <summary>In order of time, and at least one.</summary>
    public TrackKey[] Keys = [];

    public Vector4 Evaluate(float time)
    {
        int next = 0;
        for (int high = Keys.Length; next < high;)
        {
            int middle = (next + high) / 2;
            (next, high) = Keys[middle].Time <= time ? (middle + 1, high) : (next, middle);
        }

        TrackKey from = Keys[Math.Max(next - 1, 0)];
        if (next == 0 || next == Keys.Length || Target == TrackTarget.Active)
        {
            return from.Value;
        }

        TrackKey to = Keys[next];
        bool isLongWayRound = Target == TrackTarget.Rotation && Vector4.Dot(from.Value, to.Value) < 0f;
        return Vector4.Lerp(from.Value, isLongWayRound ? -to.Value : to.Value, (time - from.Time) / (to.Time - from.Time));
    }
}
