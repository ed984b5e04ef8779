/*
 * Turns the text into clusters with glyphs and advances, which line breaking and placing then
 * read. Shape first has FindClusters walk the whole text, where Markup takes out the tags and
 * ChooseFont gives a cluster its font, or its advance when it needs none. Then it cuts the
 * clusters into runs of one font, and ShapeRun has HarfBuzz fill in glyphs and advances. The order
 * matters, as _hasStackedMarks is known only after the whole walk and weakens bold in every run.
 */
using System.Globalization;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Engine;

public sealed partial class TextBlock
{
    /// <summary>The height of an inline picture, in ems.</summary>
    private const float SpriteHeight = 1.15f;

    /// <summary>The room left for a character that no font has, in ems.</summary>
    private const float BlankAdvance = 0.5f;

    /// <summary>Vietnamese stacks its marks so closely that the full weight of bold would run them together.</summary>
    private const float BoldnessWithStackedMarks = 0.3f;

    private const char EmSpace = '\u2003';
    private const string InlinePicture = "\uFFFC";

    [ThreadStatic]
    private static Buffer? s_buffer;

    [ThreadStatic]
    private static Markup? s_markup;

    private readonly List<(ushort Id, Vector2 Offset)> _glyphs = [];
    private bool _hasStackedMarks;

    /// <summary>The quad of an inline picture.</summary>
    internal static Rect SpriteArea(Sprite sprite, Vector2 origin, float em) => new(
        origin + new Vector2(0f, (MiddleHeight - SpriteHeight * 0.5f) * em),
        new Vector2(sprite.Size.X / sprite.Size.Y, 1f) * SpriteHeight * em);

    private void Shape()
    {
        FindClusters();
        _glyphs.Clear();
        Span<Cluster> clusters = Clusters;
        for (int start = 0, end; start < clusters.Length; start = end)
        {
            // A run is shaped as one piece of the source, so it must not reach over a tag. With a
            // bold tag of three characters between two letters, the first ends at 1 and the second
            // starts at 4, which ends the run. All of a run therefore has one look.
            end = start + 1;
            while (end < clusters.Length && clusters[end].Font == clusters[start].Font
                && clusters[end].SourceStart == clusters[end - 1].SourceEnd)
            {
                end++;
            }

            // Pictures, tabs and blanks have no font and keep the advance that ChooseFont gave
            // them.
            if (clusters[start].Font?.Face is { } face)
            {
                ShapeRun(clusters[start..end], face);
            }
        }
    }

    private void FindClusters()
    {
        _clusters.Clear();
        (HasMissingGlyphs, _hasStackedMarks) = (false, false);
        Markup markup = s_markup ??= new Markup();
        markup.Begin(_style);
        ReadOnlySpan<char> previous = default;
        for (int start = 0, length; start < _text.Length; start += length)
        {
            ReadOnlySpan<char> rest = _text.AsSpan(start);
            length = markup.Read(rest, out Sprite? sprite);
            // A tag makes no cluster, nor does a sprite tag whose picture is not found. As
            // previous stays unchanged, the next break is judged between the letters on either
            // side.
            if (length > 0 && sprite is null)
            {
                continue;
            }

            // A carriage return and its line feed are one text element, so the last character
            // tells whether a line ends.
            length = sprite is null ? StringInfo.GetNextTextElementLength(rest) : length;
            ReadOnlySpan<char> letters = sprite is null ? rest[..length] : InlinePicture;
            var cluster = new Cluster
            {
                SourceStart = start,
                SourceEnd = start + length,
                Look = markup.Look,
                Sprite = sprite,
                EndsLine = letters[^1] == '\n',
                IsSpace = LineBreaks.IsSpace(letters[^1]),
                BreakBefore = previous.IsEmpty ? BreakRank.Never : LineBreaks.Between(previous, letters),
            };
            ChooseFont(ref cluster, letters);
            _clusters.Add(cluster);
            _hasStackedMarks |= letters[0] is >= 'Ạ' and <= 'ỹ';
            previous = letters;
        }
    }

    /// <summary>What needs no font gets its advance here.</summary>
    private void ChooseFont(ref Cluster cluster, ReadOnlySpan<char> letters)
    {
        float em = cluster.Look.Scale;
        if (cluster.Sprite is { } sprite)
        {
            cluster.Advance = SpriteArea(sprite, default, em).Width;
        }
        else if (letters[0] is EmSpace or '\t')
        {
            cluster.Advance = em;
        }
        else if (!char.IsControl(letters[0]) && letters[0] != LineBreaks.ZeroWidthSpace)
        {
            cluster.Font = Fonts.Covering(letters, _style.Font ?? Fonts.Display);
            cluster.Advance = cluster.Font is null ? BlankAdvance * em : 0f;
            HasMissingGlyphs |= cluster.Font is null;
        }
    }

    private void ShapeRun(Span<Cluster> run, FontFace face)
    {
        // HarfBuzz numbers clusters from the start of the added text; adding first gives places in
        // _text.
        int first = run[0].SourceStart;
        Buffer buffer = s_buffer ??= new Buffer();
        buffer.ClearContents();
        buffer.AddUtf16(_text.AsSpan(first, run[^1].SourceEnd - first));
        // Set before the guess, which fills in only what is unset. The loop below needs cluster
        // numbers that rise.
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shape(buffer);

        ReadOnlySpan<GlyphInfo> glyphs = buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> positions = buffer.GetGlyphPositionSpan();
        float boldness = _hasStackedMarks ? BoldnessWithStackedMarks : 1f;
        int next = 0;
        foreach (ref Cluster cluster in run)
        {
            cluster.FirstGlyph = _glyphs.Count;
            cluster.Thickening = cluster.Font!.Weight + (cluster.Look.Bold ? cluster.Font.BoldGain * boldness : 0f);
            // A stroke grows by half its thickening on each side, so the glyphs start that much
            // further right.
            float pen = cluster.Thickening * 0.5f;
            // When two letters merge into one glyph, the first cluster takes it and the second
            // ends with a GlyphCount of 0.
            for (; next < glyphs.Length && first + glyphs[next].Cluster < cluster.SourceEnd; next++)
            {
                Vector2 offset = new Vector2(positions[next].XOffset, positions[next].YOffset) / FontFace.UnitsPerEm;
                _glyphs.Add(((ushort)glyphs[next].Codepoint, offset + new Vector2(pen, 0f)));
                pen += (float)positions[next].XAdvance / FontFace.UnitsPerEm;
            }

            cluster.GlyphCount = _glyphs.Count - cluster.FirstGlyph;
            // From the cluster's own ems to those of the text: 0.6 at 150% becomes 0.9.
            cluster.Advance = pen * cluster.Look.Scale;
        }
    }
}
