/*
 * Builds the image's triangles according to its mode: nine cells for a sliced sprite, one quad for
 * a whole picture, and a smaller quad or a fan for a partly filled one. Positions and texture
 * coordinates are cut by the same fractions in a partial fill, so the picture is uncovered rather
 * than squeezed. An empty rectangle or a fill of zero adds nothing.
 */
namespace Engine.UI;

public sealed partial class Image
{
    protected override void Fill(VertexBuilder vertices)
    {
        Sprite? sprite = ShownSprite;
        Rect area = Rectangle.Rect;
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        // Without a sprite there is no border to cut by, so a sliced image falls through to the
        // plain quad.
        if (Mode == ImageMode.Sliced && sprite is not null)
        {
            AddSlices(vertices, area, sprite);
            return;
        }

        if (KeepAspect && sprite is not null)
        {
            Vector2 size = sprite.Size * MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
            // The local origin is the pivot: a square sprite in a 200 by 100 area becomes 100 by
            // 100, and with a centred pivot starts at (-50, -50).
            area = new Rect(-size * Rectangle.Pivot, size);
        }

        Rect uv = sprite?.Uv ?? Rect.Unit;
        if (Mode != ImageMode.Filled || FillAmount >= 1f)
        {
            vertices.AddQuad(area, uv, Color);
        }
        else if (FillAmount > 0f)
        {
            AddFilledPart(vertices, area, uv);
        }
    }

    private static Rect PartOf(Rect whole, Rect fractions) =>
        new(whole.Min + whole.Size * fractions.Min, whole.Size * fractions.Size);

    private void AddSlices(VertexBuilder vertices, Rect area, Sprite sprite)
    {
        // A border that does not fit shrinks evenly, so that round corners stay round.
        Vector4 border = BorderOf(sprite);
        // Borders of 15 and 15 in a width of 20 are scaled by 2/3 to 10 each. Borders of zero
        // divide to infinity, which the outer minimum turns into 1.
        border *= MathF.Min(1f, MathF.Min(area.Width / (border.X + border.Z), area.Height / (border.Y + border.W)));

        Rect uv = sprite.Uv;
        // Texture cuts use the sprite's unscaled border, so shrinking or enlarging the border on
        // screen still shows the same part of the texture.
        Vector2 uvPerPixel = uv.Size / sprite.Rect.Size;
        ReadOnlySpan<Vector2> cuts =
            [area.Min, area.Min + new Vector2(border.X, border.Y), area.Max - new Vector2(border.Z, border.W), area.Max];
        ReadOnlySpan<Vector2> uvCuts =
        [
            uv.Min,
            uv.Min + new Vector2(sprite.Border.X, sprite.Border.Y) * uvPerPixel,
            uv.Max - new Vector2(sprite.Border.Z, sprite.Border.W) * uvPerPixel,
            uv.Max,
        ];

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // Skips cells without area, such as the middle column when the borders take up the
                // whole width.
                if (Cell(cuts, column, row) is { Width: > 0f, Height: > 0f } cell)
                {
                    vertices.AddQuad(cell, Cell(uvCuts, column, row), Color);
                }
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            Rect.FromMinMax(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
    }

    private void AddFilledPart(VertexBuilder vertices, Rect area, Rect uv)
    {
        // Fractions of the whole: Leftwards at 0.25 gives x from 0.75 to 1, the right quarter. The
        // round directions give null.
        Rect? straight = FillDirection switch
        {
            FillDirection.Rightwards => new Rect(0f, 0f, FillAmount, 1f),
            FillDirection.Leftwards => new Rect(1f - FillAmount, 0f, FillAmount, 1f),
            FillDirection.Upwards => new Rect(0f, 0f, 1f, FillAmount),
            FillDirection.Downwards => new Rect(0f, 1f - FillAmount, 1f, FillAmount),
            _ => null,
        };
        if (straight is { } part)
        {
            vertices.AddQuad(PartOf(area, part), PartOf(uv, part), Color);
        }
        else
        {
            AddSector(vertices, area, uv);
        }
    }

    /// <summary>A fan from the middle to the top, on through each corner that the sweep passes, to where it ends.</summary>
    private void AddSector(VertexBuilder vertices, Rect area, Rect uv)
    {
        float sweep = 360f * FillAmount;
        float turn = FillDirection == FillDirection.Clockwise ? -1f : 1f;
        int middle = vertices.AddVertex(new UIVertex(area.Center.WithZ(0f), uv.Center, Color));
        AddRimPoint(0f);
        // Goes on while the previous corner lies before the end. A sweep of 90 adds rim points at
        // 45 and 90, and so two triangles.
        for (float corner = 45f; corner - 90f < sweep; corner += 90f)
        {
            // The triangle below takes the preceding vertex as its other rim point, so nothing
            // else may be added in between.
            int rim = AddRimPoint(MathF.Min(corner, sweep));
            vertices.AddTriangle(middle, rim - 1, rim);
        }

        int AddRimPoint(float degrees)
        {
            Vector2 ray = Vector2.UnitY.Rotated(turn * degrees);
            // Stretches the ray until its longer component is 0.5, the edge of a unit square. 45
            // degrees thus lands on a corner whatever the rectangle's proportions.
            Vector2 onSquare = ray * 0.5f / MathF.Max(MathF.Abs(ray.X), MathF.Abs(ray.Y));
            Vector2 position = area.Center + area.Size * onSquare;
            return vertices.AddVertex(new UIVertex(position.WithZ(0f), uv.Center + uv.Size * onSquare, Color));
        }
    }
}
