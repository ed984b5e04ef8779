using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A glyph or an inline picture at its place in a <see cref="TextBlock"/>.</summary>
/// <param name="Origin">Its point on the baseline.</param>
/// <param name="Size">The height of its em.</param>
/// <param name="Thickening">What is added to the width of its strokes.</param>
/// <param name="Color">The colour that a tag gave it.</param>
internal readonly record struct PlacedGlyph(
    FontFace? Face, ushort Glyph, Sprite? Sprite, Vector2 Origin, float Size, float Thickening, Color? Color);

/// <summary>
/// A text that has been shaped and can be measured and arranged in boxes. It needs no world and no device, and keeps its
/// memory, so setting another text allocates nothing.
/// </summary>
public sealed partial class TextBlock
{
    /// <summary>The middle of a capital above the baseline, in ems. It is put on the middle of the line.</summary>
    private const float MiddleHeight = 0.37f;

    private readonly List<Cluster> _clusters = [];
    private readonly List<PlacedGlyph> _placed = [];
    private string _text = "";
    private TextStyle _style;
    private int _fontsRevision = -1;
    private int _spritesSignature;

    /// <summary>The size at which it was last arranged: the style's, or less when it had to shrink.</summary>
    public float FontSize { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>True when some character is in none of the fonts. It is left blank.</summary>
    public bool HasMissingGlyphs { get; private set; }

    /// <summary>Counts the times that it was shaped.</summary>
    internal int Revision { get; private set; }

    internal ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_placed);

    private Span<Cluster> Clusters => CollectionsMarshal.AsSpan(_clusters);

    /// <summary>Takes a text, and tells whether that changed anything. If so it has to be arranged again.</summary>
    public bool Set(string text, in TextStyle style)
    {
        int sprites = style.Sprites?.Signature ?? 0;
        if (text == _text && style == _style && _fontsRevision == Fonts.Revision && _spritesSignature == sprites)
        {
            return false;
        }

        (_text, _style, _fontsRevision, _spritesSignature) = (text, style, Fonts.Revision, sprites);
        Revision++;
        _lines.Clear();
        _placed.Clear();
        Shape();
        return true;
    }

    /// <summary>Where the caret stands before the character at <paramref name="index"/>, half way up its line.</summary>
    public Vector2 CaretPosition(int index)
    {
        Vector2 position = default;
        foreach (Line line in _lines)
        {
            position = new Vector2(line.Left, line.Middle);
            foreach (ref Cluster cluster in Clusters[line.Start..line.End])
            {
                if (index < cluster.SourceEnd)
                {
                    return position;
                }

                position.X += cluster.Advance * FontSize;
            }
        }

        return position;
    }

    /// <summary>The caret index nearest to a point. It never lies inside a cluster.</summary>
    public int CaretIndexAt(Vector2 point)
    {
        for (int i = 0; i < _lines.Count; i++)
        {
            Line line = _lines[i];
            bool isLast = i == _lines.Count - 1;
            if (!isLast && point.Y < (line.Middle + _lines[i + 1].Middle) * 0.5f)
            {
                continue;
            }

            float x = line.Left;
            foreach (ref Cluster cluster in Clusters[line.Start..line.End])
            {
                if (point.X < x + cluster.Advance * FontSize * 0.5f)
                {
                    return cluster.SourceStart;
                }

                x += cluster.Advance * FontSize;
            }

            return isLast ? _text.Length : Clusters[line.End - 1].SourceStart;
        }

        return 0;
    }

    /// <summary>The quad of a character: as wide as it advances and an em high. False for a tag or a character cut off.</summary>
    public bool TryGetCharacterBox(int index, out Rect box)
    {
        foreach (ref Cluster cluster in Clusters[..(_lines.Count > 0 ? _lines[^1].End : 0)])
        {
            if (index >= cluster.SourceStart && index < cluster.SourceEnd)
            {
                float em = FontSize * cluster.Look.Scale;
                box = new Rect(cluster.Origin.X, cluster.Origin.Y + (MiddleHeight - 0.5f) * em, cluster.Advance * FontSize, em);
                return true;
            }
        }

        box = default;
        return false;
    }

    /// <summary>The characters that a reader takes for one: a letter with its marks, or an inline picture.</summary>
    private struct Cluster
    {
        public int SourceStart;
        public int SourceEnd;
        public LetterLook Look;
        public Font? Font;
        public Sprite? Sprite;
        public int FirstGlyph;
        public int GlyphCount;

        /// <summary>In ems of the text's size.</summary>
        public float Advance;

        public BreakRank BreakBefore;
        public bool IsSpace;
        public bool EndsLine;
        public Vector2 Origin;

        /// <summary>What is added to the width of its strokes, in its own ems.</summary>
        public float Thickening;
    }
}
