using SkiaSharp;

namespace Engine;

public sealed partial class TextBlock
{
    /// <summary>Curves are traced finely enough for a picture of this many pixels to the unit.</summary>
    private const float TracingScale = 4f;

    /// <summary>The arranged letters as one filled path with y up, for pictures that have words in them.</summary>
    /// <param name="boldness">Multiplies the thickening of the strokes.</param>
    public SKPath ToPath(float boldness)
    {
        using var pen = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
        using var letters = new SKPathBuilder();
        foreach (PlacedGlyph glyph in _placed)
        {
            using SKPath? outline = glyph.Face?.Outline(glyph.Glyph, glyph.Size);
            pen.StrokeWidth = glyph.Thickening * boldness;
            using SKPath? thickened = outline is null ? null : pen.GetFillPath(outline, TracingScale);
            if (thickened is not null)
            {
                letters.AddPath(thickened, SKMatrix.CreateScaleTranslation(1f, -1f, glyph.Origin.X, glyph.Origin.Y));
            }
        }

        return letters.Detach();
    }
}
