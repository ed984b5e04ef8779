namespace Engine.UI;

/// <summary>A direction in a rectangle. Its number indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

internal static class AxisVectors
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector.WithX(value) : vector.WithY(value);
}
