using SkiaSharp;

namespace Tesk.Content.Kit;

/// <summary>What a shape is filled with: a colour, which converts by itself, or a gradient that spans the shape.</summary>
public sealed class Paint
{
    private readonly Func<Rect, SKShader> _shaderFor;

    private Paint(Func<Rect, SKShader> shaderFor) => _shaderFor = shaderFor;

    public static implicit operator Paint(Color color) => new(_ => SKShader.CreateColor(ToSkia(color)));

    /// <summary>Evenly spaced colours from the top down.</summary>
    public static Paint Vertical(params Color[] colors) => Linear(Vector2.Zero, Vector2.UnitY, colors);

    /// <summary>Evenly spaced colours from the left.</summary>
    public static Paint Horizontal(params Color[] colors) => Linear(Vector2.Zero, Vector2.UnitX, colors);

    /// <summary>Between two points given as fractions of the shape's box, (0, 0) being its top left.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params Color[] colors) => new(box => SKShader.CreateLinearGradient(
        box.Min + box.Size * from, box.Min + box.Size * to, [.. colors.Select(ToSkia)], SKShaderTileMode.Clamp));

    /// <summary>From the middle out to the oval that touches the shape's box.</summary>
    public static Paint Radial(params Color[] colors) => new(box => SKShader.CreateRadialGradient(
        default, 0.5f, [.. colors.Select(ToSkia)], null, SKShaderTileMode.Clamp,
        SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Center.X, box.Center.Y)));

    internal SKPaint For(Shape shape)
    {
        using SKShader shader = _shaderFor(shape.Bounds);
        return new SKPaint { IsAntialias = true, Shader = shader, StrokeJoin = SKStrokeJoin.Round };
    }

    private static SKColor ToSkia(Color color)
    {
        Color32 bytes = color;
        return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }
}
