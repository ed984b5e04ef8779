namespace Tovark;

/// <summary>Paints the mask that hides, in one piece's copy of a picture, what belongs to the other pieces.</summary>
internal static class SplitMask
{
    private const float TexelsPerUnit = 10f;

    /// <summary>
    /// An outline only approximates the picture, whose fringe would otherwise hang in the air beside the wrong piece.
    /// </summary>
    private const int FringeTexels = 3;

    /// <param name="size">That of the picture, which is centred on the body's origin.</param>
    /// <param name="polygons">In the body's space, each ending on its first point.</param>
    public static Sprite Paint(Vector2 size, List<List<Vector2>> polygons)
    {
        var texture = new Texture(Maths.RoundToInt(size.X * TexelsPerUnit), Maths.RoundToInt(size.Y * TexelsPerUnit));
        Vector2 middle = new Vector2(texture.Width, texture.Height) / 2f;
        foreach (List<Vector2> polygon in polygons)
        {
            Fill(texture, [.. polygon.Select(point => point * TexelsPerUnit + middle)]);
        }

        return new Sprite(texture, pixelsPerUnit: TexelsPerUnit);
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
