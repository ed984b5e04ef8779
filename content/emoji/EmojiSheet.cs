using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Tesk.Content.Kit;
using Tesk.UI;

namespace Tesk.Content;

/// <summary>Paints the system font's single emoji, their skin tones and the countries' flags onto one texture.</summary>
internal static class EmojiSheet
{
    private const string Family = "Noto Color Emoji";
    private const int Columns = 46;
    private const int PictureSide = 40;

    /// <summary>Clear pixels around each picture, so that filtering does not mix neighbours.</summary>
    private const int Margin = 2;
    private const int CellSide = PictureSide + 2 * Margin;

    /// <summary>The font's pictures are this much wider than its size.</summary>
    private const float Advance = 1.245f;

    // Below this range the font has digits and signs that must stay letters.
    private const int FirstEmoji = 0x231A;
    private const int LastEmoji = 0x1FAFF;
    private const int FlagLetterA = 0x1F1E6;
    private const int FirstSkinTone = 0x1F3FB;
    private const int SkinTones = 5;

    public static (Texture Sheet, string Description) Paint()
    {
        using SKTypeface typeface = SKFontManager.Default.MatchFamily(Family)
            ?? throw new FileNotFoundException($"The font \"{Family}\" is not installed.");
        using var font = new SKFont(typeface, PictureSide / Advance);
        using var shaper = new SKShaper(typeface);
        List<(string Text, ushort Glyph)> singles = [.. Singles(font)];

        // A text is searched for pairs of four units, but not of three.
        string[] wide = [.. singles.Select(single => single.Text).Where(text => text.Length == 2)];
        string[] letters = Run(FlagLetterA, 'Z' - 'A' + 1);
        List<(string Text, ushort Glyph)> emoji =
            [.. singles, .. Pairs(wide, Run(FirstSkinTone, SkinTones), shaper, font), .. Pairs(letters, letters, shaper, font)];

        int rows = (emoji.Count + Columns - 1) / Columns;
        var size = new Vector2(Columns, rows) * CellSide;
        using var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        float baseline = (PictureSide - font.Metrics.Ascent - font.Metrics.Descent) / 2f;
        var description = new StringBuilder();
        foreach (var (place, (text, glyph)) in emoji.Index())
        {
            Vector2 topLeft = new Vector2(place % Columns, place / Columns) * CellSide + new Vector2(Margin);
            using SKTextBlob? picture = SKTextBlob.Create(BitConverter.GetBytes(glyph), SKTextEncoding.GlyphId, font);
            canvas.DrawText(picture, topLeft.X, topLeft.Y + baseline, paint);
            Vector2 lowerLeft = topLeft.WithY(size.Y - topLeft.Y - PictureSide);
            description.Append(EmojiDescription.Line(text, new Rect(lowerLeft / size, new Vector2(PictureSide) / size)));
        }

        return (Picture.TextureOf(bitmap, "emoji", TextureFilter.Smooth), description.ToString());
    }

    private static IEnumerable<(string, ushort)> Singles(SKFont font) =>
        from codePoint in Enumerable.Range(FirstEmoji, LastEmoji - FirstEmoji + 1)
        where Rune.IsValid(codePoint) && codePoint is not (>= 0xFE00 and <= 0xFE0F)
        let glyph = font.GetGlyph(codePoint)
        where glyph != 0
        select (char.ConvertFromUtf32(codePoint), glyph);

    private static string[] Run(int first, int count) => [.. Enumerable.Range(first, count).Select(char.ConvertFromUtf32)];

    /// <summary>The pairs that the font joins into one picture, less the flag that it gives to letters of no country.</summary>
    private static IEnumerable<(string, ushort)> Pairs(string[] firsts, string[] seconds, SKShaper shaper, SKFont font)
    {
        string letterA = char.ConvertFromUtf32(FlagLetterA);
        uint unknown = shaper.Shape(letterA + letterA, font).Codepoints[0];
        return from first in firsts
               from second in seconds
               let glyphs = shaper.Shape(first + second, font).Codepoints
               where glyphs.Length == 1 && glyphs[0] != unknown
               select (first + second, (ushort)glyphs[0]);
    }
}
