namespace Skirrow;

public enum Vrel_ECurveType
{
    EaseInAndOut,
    Linear,
    Custom,
}

/// <summary>A waypoint of a camera path, in the world. Its curves shape the segment that starts at it.</summary>
public sealed class Vrel_Point(Vector3 pos, Quaternion rot)
{
    public Vector3 position = pos;
    public Quaternion rotation = rot;

    /// <summary>The handles are offsets from the position.</summary>
    public Vector3 handleprev = Vector3.Back;
    public Vector3 handlenext = Vector3.Forward;
    public Vrel_ECurveType curveTypeRotation = Vrel_ECurveType.EaseInAndOut;
    public Curve rotationCurve = EaseCurve();
    public Vrel_ECurveType curveTypePosition = Vrel_ECurveType.Linear;
    public Curve positionCurve = LinearCurve();
    public bool chained = true;

    /// <summary>Replaces each curve that is not a custom one by the built-in curve of its type.</summary>
    internal void ApplyCurveTypes()
    {
        rotationCurve = CurveOf(curveTypeRotation, rotationCurve);
        positionCurve = CurveOf(curveTypePosition, positionCurve);
    }

    private static Curve CurveOf(Vrel_ECurveType type, Curve custom) => type switch
    {
        Vrel_ECurveType.EaseInAndOut => EaseCurve(),
        Vrel_ECurveType.Linear => LinearCurve(),
        _ => custom,
    };

    private static Curve EaseCurve() => Curve.Smooth((0f, 0f), (1f, 1f));

    private static Curve LinearCurve() => Curve.Linear((0f, 0f), (1f, 1f));
}
