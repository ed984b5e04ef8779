namespace Tesk.Content.Kit;

public sealed partial class Picture
{
    // As fractions of the height of the lettering's box.
    private const float LetterOutline = 0.065f;
    private const float LetterDepth = 0.06f;

    /// <summary>
    /// A picture of a heading, trimmed to the width that the words take. It is never wider than
    /// <paramref name="maxWidth"/>.
    /// </summary>
    /// <param name="largest">The scale that the letters may not pass; see <see cref="HeadingScale"/>.</param>
    public static Picture Heading(
        string text, string language, float maxWidth, float height, Paint face, Color ink, float largest = 1f)
    {
        float margin = LetterMargin(height);
        Shape letters = Shape.Lettering(text, language, LetterBox(new Rect(0f, 0f, maxWidth, height)), largest);
        float width = MathF.Min(maxWidth, MathF.Ceiling(letters.Bounds.Width + 2f * margin));
        return new Picture(width, height).Lettering(text, language, new Rect(0f, 0f, width, height), face, ink, largest);
    }

    /// <summary>
    /// The scale at which <see cref="Heading"/> would draw each of the words, the smallest of them: given as its largest to
    /// each, it draws them all with letters of one size, whether or not a word has a tail below its line.
    /// </summary>
    public static float HeadingScale(string language, float maxWidth, float height, params IEnumerable<string> texts) =>
        texts.Min(text => Shape.LetteringScale(text, language, LetterBox(new Rect(0f, 0f, maxWidth, height))));

    /// <summary>Chunky outlined words with a lower lip, as large as fits a box, in any of the game's languages.</summary>
    public Picture Lettering(string text, string language, Rect box, Paint face, Color ink, float largest = 1f)
    {
        Shape letters = Shape.Lettering(text, language, LetterBox(box), largest);
        float outline = box.Height * LetterOutline;
        return Fill(letters.Moved(0f, box.Height * LetterDepth), ink, outline)
            .Fill(letters.Moved(0f, box.Height * LetterDepth * 0.5f), ink, outline)
            .Fill(letters, ink, outline)
            .Fill(letters, face);
    }

    /// <summary>The outline and a clear unit.</summary>
    private static float LetterMargin(float height) => height * LetterOutline + 1f;

    private static Rect LetterBox(Rect box)
    {
        var margin = new Vector2(LetterMargin(box.Height));
        return Rect.FromMinMax(box.Min + margin, box.Max - margin - new Vector2(0f, box.Height * LetterDepth));
    }
}
