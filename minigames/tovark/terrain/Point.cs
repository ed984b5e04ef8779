namespace Tovark;

/// <summary>A point of an outline, on the grid of tenths. A blast that swallows it clears its flag in place.</summary>
public sealed class Point(Vector2 value)
{
    private readonly Vector2 m_value = new(ToGrid(value.X), ToGrid(value.Y));

    public Vector2 Value => m_value;

    public bool Valid { get; set; } = true;

    /// <summary>To the nearest tenth, an exact half going towards zero.</summary>
    private static float ToGrid(float coordinate)
    {
        double tenths = coordinate * 10.0;
        return (float)(Math.Sign(tenths) * Math.Ceiling(Math.Abs(tenths) - 0.5) / 10.0);
    }
}
