namespace Engine.UI;

/// <summary>Cuts convex polygons along straight lines, blending what the corners carry.</summary>
internal static class PolygonClipper
{
    /// <summary>Room for a triangle cut by four lines.</summary>
    public const int MaxCorners = 7;

    /// <summary>Cuts the first <paramref name="count"/> corners, in place, to a rectangle and gives their new count.</summary>
    public static int ToRect(Span<UIVertex> corners, int count, Rect rect)
    {
        count = ToHalfPlane(corners, count, rect.Min, Vector2.UnitX);
        count = ToHalfPlane(corners, count, rect.Min, Vector2.UnitY);
        count = ToHalfPlane(corners, count, rect.Max, -Vector2.UnitX);
        return ToHalfPlane(corners, count, rect.Max, -Vector2.UnitY);
    }

    /// <summary>Keeps the side of the line through <paramref name="point"/> that <paramref name="inward"/> points to.</summary>
    private static int ToHalfPlane(Span<UIVertex> corners, int count, Vector2 point, Vector2 inward)
    {
        Span<UIVertex> kept = stackalloc UIVertex[2 * MaxCorners];
        int keptCount = 0;
        for (int i = 0; i < count; i++)
        {
            UIVertex from = corners[i];
            UIVertex to = corners[(i + 1) % count];
            float fromDepth = Vector2.Dot(from.Position.XY - point, inward);
            float toDepth = Vector2.Dot(to.Position.XY - point, inward);
            if (fromDepth >= 0f)
            {
                kept[keptCount++] = from;
            }

            if (fromDepth * toDepth < 0f)
            {
                kept[keptCount++] = Blend(from, to, fromDepth / (fromDepth - toDepth));
            }
        }

        // Rounding can give a sliver more corners than a convex polygon would have.
        keptCount = Math.Min(keptCount, MaxCorners);
        kept[..keptCount].CopyTo(corners);
        return keptCount;
    }

    private static UIVertex Blend(in UIVertex from, in UIVertex to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Vector2.Lerp(from.Uv, to.Uv, t),
        Color.Lerp(from.Color, to.Color, t));
}
