using Tesk.Content.Kit;

namespace Tesk.Content.Tovark;

/// <summary>A closed outline in the level, with its corners rounded off and its points on the grid of tenths.</summary>
internal sealed class Contour
{
    private const float CornerReach = 2f;
    private const int CornerSteps = 3;

    /// <summary>Clear picture round the outline, in the world's units.</summary>
    private const float Margin = 0.5f;

    /// <param name="corners">x, y, x, y, ... clockwise, so that the top runs from left to right.</param>
    public Contour(float[] corners)
    {
        Vector2[] ring = [.. corners.Chunk(2).Select(pair => new Vector2(pair))];
        Vector2 min = Vector2.Round(ring.Aggregate(Vector2.Min));
        Vector2 max = Vector2.Round(ring.Aggregate(Vector2.Max));
        Center = (min + max) / 2f;
        Size = max - min + new Vector2(1f + 2f * Margin);
        Points =
        [
            .. ring.SelectMany(
                (corner, i) => Round(ring[(i + ring.Length - 1) % ring.Length], corner, ring[(i + 1) % ring.Length]))
                .Select(point => Vector2.Round((point - Center) * 10f) / 10f).Distinct(),
        ];
        Shape = Shape.Polygon([.. Points.Select(InPicture).SelectMany(point => new[] { point.X, point.Y })]);
    }

    public Vector2 Center { get; }

    /// <summary>That of a picture round its centre that holds it.</summary>
    public Vector2 Size { get; }

    /// <summary>Relative to the centre.</summary>
    public Vector2[] Points { get; }

    public Shape Shape { get; }

    public static Vector2 InPicture(Vector2 point) => point * new Vector2(Art.Scale, -Art.Scale);

    /// <summary>
    /// Places at even steps along the sides that face the sky and are no steeper than <paramref name="steepest"/> degrees.
    /// </summary>
    public IEnumerable<Vector2> AlongTop(float step, float steepest)
    {
        float walked = 0f;
        foreach (var (from, to) in Points.Zip([.. Points[1..], Points[0]]))
        {
            float length = Vector2.Distance(from, to);
            for (; walked < length; walked += step)
            {
                if (Vector2.Angle(to - from, Vector2.UnitX) <= steepest)
                {
                    yield return Vector2.Lerp(from, to, walked / length);
                }
            }

            walked -= length;
        }
    }

    public Sprite Draw(string name, Action<Picture> draw) =>
        Art.Draw(name, Size.X * Art.Scale, Size.Y * Art.Scale, draw, density: 1.4f);

    private static IEnumerable<Vector2> Round(Vector2 before, Vector2 corner, Vector2 after)
    {
        Vector2 from = corner + ((before - corner) * 0.45f).ClampLength(CornerReach);
        Vector2 to = corner + ((after - corner) * 0.45f).ClampLength(CornerReach);
        return Enumerable.Range(0, CornerSteps + 1).Select(step => (float)step / CornerSteps)
            .Select(share => Vector2.Lerp(Vector2.Lerp(from, corner, share), Vector2.Lerp(corner, to, share), share));
    }
}
