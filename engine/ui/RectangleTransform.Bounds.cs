namespace Engine.UI;

public sealed partial class RectangleTransform
{
    /// <summary>The upright box around this rectangle in the local space of <paramref name="space"/>.</summary>
    public Rect BoundsIn(Transform space) => BoundsOf(Rect, LocalToWorld * space.WorldToLocal);

    internal static Rect BoundsOf(Rect rect, in Matrix4x4 matrix)
    {
        Vector2 middle = Vector2.Transform(rect.Center, matrix);
        Vector2 size = Vector2.Abs(matrix.X.AsVector2() * rect.Width) + Vector2.Abs(matrix.Y.AsVector2() * rect.Height);
        return new Rect(middle - size * 0.5f, size);
    }
}
