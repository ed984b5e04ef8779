namespace Tesk.Content.Kit;

/// <summary>A colour under the game's light: warm where it is lit and cool in the shade, never merely greyer.</summary>
public static class Tones
{
    private static readonly Color s_sunlight = Color.Hex(0xFFFBE0);
    private static readonly Color s_shade = Color.Hex(0xD6BCDC);
    private static readonly Color s_ink = Color.Hex(0x24142E);

    extension(Color color)
    {
        public Color Lit(float amount = 0.35f) => Color.Lerp(color, s_sunlight.WithAlpha(color.A), amount);

        public Color InShade(float amount = 0.8f) =>
            Color.Lerp(color, color * Color.Lerp(color, Color.White, 0.6f) * s_shade, amount);

        /// <summary>The dark outline that goes with it.</summary>
        public Color Inked() => Color.Lerp(color * color, s_ink, 0.72f).WithAlpha(color.A);
    }
}
