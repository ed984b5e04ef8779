namespace Tovark;

/// <summary>Paints the mask that hides, in one piece's copy of a picture, what belongs to the other pieces.</summary>
internal static class SplitMask
{
    private const float TexelsPerUnit = 10f;

    /// <summary>
    /// An outline only approximates the picture, whose fringe would otherwise hang in the air beside the wrong piece.
    /// </summary>
    private const int FringeTexels = 3;

    /// <summary>No larger than the polygons need: fresh memory is most of what a split costs.</summary>
    /// <param name="polygons">In the body's space, each ending on its first point.</param>
    public static Sprite Paint(List<List<Vector2>> polygons)
    {
        Vector2[][] rings =
            [.. polygons.Select(static polygon => polygon.Select(static point => point * TexelsPerUnit).ToArray())];
        var (min, max) = (rings[0][0], rings[0][0]);
        foreach (Vector2 point in rings.SelectMany(static ring => ring))
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        var margin = new Vector2(FringeTexels + 1);
        Vector2 corner = Vector2.Round(min - margin);
        Vector2 size = Vector2.Round(max + margin) - corner;
        var texture = new Texture((int)size.X, (int)size.Y);
        foreach (Vector2[] ring in rings)
        {
            Fill(texture, Array.ConvertAll(ring, point => point - corner));
        }

        return new Sprite(texture, pivot: -corner / size, pixelsPerUnit: TexelsPerUnit);
    }

    private static void Fill(Texture texture, Vector2[] ring)
    {
        List<float> crossings = [];
        for (int row = (int)ring.Min(static point => point.Y), top = (int)ring.Max(static point => point.Y); row <= top; row++)
        {
            crossings.Clear();
            for (int i = 0; i + 1 < ring.Length; i++)
            {
                if (MathTool.CrossingAt(row + 0.5f, ring[i], ring[i + 1]) is { } x)
                {
                    crossings.Add(x);
                }
            }

            crossings.Sort();
            for (int i = 0; i + 1 < crossings.Count; i += 2)
            {
                int from = Math.Clamp((int)crossings[i] - FringeTexels, 0, texture.Width);
                int to = Math.Clamp((int)crossings[i + 1] + 1 + FringeTexels, 0, texture.Width);
                for (int y = Math.Max(0, row - FringeTexels); y <= Math.Min(texture.Height - 1, row + FringeTexels); y++)
                {
                    texture.Pixels.Slice(y * texture.Width + from, to - from).Fill(Color32.White);
                }
            }
        }
    }
}
