using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class TextBlock
{
    /// <summary>A box made to a text's measured size must hold it, whatever rounding did to that size.</summary>
    private const float FitTolerance = 0.01f;

    /// <summary>A line that would be left emptier than this by its last sure break takes a break between syllables.</summary>
    private const float FullEnough = 0.6f;

    private const float ShrinkStep = 0.96f;
    private const float RoomForStackedMarks = 1.1f;

    [ThreadStatic]
    private static List<Line>? s_trialLines;

    private readonly List<Line> _lines = [];

    /// <summary>The room that the text takes at its full size, wrapped to <paramref name="width"/> if its style wraps.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity)
    {
        List<Line> lines = s_trialLines ??= [];
        BreakLines(lines, width, _style.Size);
        return Extent(lines) * _style.Size;
    }

    /// <summary>Wraps, shrinks and aligns the text in a box. Positions are then in the box's space, with y up.</summary>
    public void Arrange(Rect box)
    {
        // Size by size rather than by halving: wrapping makes the fit anything but monotonic.
        FontSize = _style.Size;
        while (!Fits(box.Size) && _style.MinSize > 0f && FontSize > _style.MinSize)
        {
            FontSize = MathF.Max(_style.MinSize, FontSize * ShrinkStep);
        }

        while (_style.Truncate && _lines.Count > 1 && Extent(_lines).Y * FontSize > box.Height + FitTolerance)
        {
            _lines.RemoveAt(_lines.Count - 1);
        }

        _placed.Clear();
        (int row, int column) = Math.DivRem((int)_style.Alignment, 3);
        float top = box.YMax - (box.Height - Extent(_lines).Y * FontSize) * row * 0.5f;
        foreach (ref Line line in CollectionsMarshal.AsSpan(_lines))
        {
            line.Left = box.X + (box.Width - line.Width * FontSize) * column * 0.5f;
            line.Middle = top - line.Height * FontSize * 0.5f;
            top -= line.Height * FontSize * _style.LineSpacing;
            Place(line);
        }
    }

    private bool Fits(Vector2 room)
    {
        bool keptWordsWhole = BreakLines(_lines, room.X, FontSize);
        Vector2 excess = Extent(_lines) * FontSize - room;
        return keptWordsWhole && excess.X <= FitTolerance && excess.Y <= FitTolerance;
    }

    private Vector2 Extent(List<Line> lines)
    {
        Vector2 extent = default;
        for (int i = 0; i < lines.Count; i++)
        {
            extent.X = MathF.Max(extent.X, lines[i].Width);
            extent.Y += lines[i].Height * (i < lines.Count - 1 ? _style.LineSpacing : 1f);
        }

        return extent;
    }

    /// <summary>Fills a list with at least one line, and tells whether that took no break inside a word.</summary>
    private bool BreakLines(List<Line> lines, float width, float fontSize)
    {
        float room = _style.Wrap ? (width + FitTolerance) / fontSize : float.PositiveInfinity;
        bool keptWordsWhole = true;
        int start = 0;
        lines.Clear();
        do
        {
            int end = FindLineEnd(start, room, out BreakRank rank);
            keptWordsWhole &= rank > BreakRank.LastResort;
            lines.Add(MakeLine(start, end));
            start = end;
        }
        while (start < _clusters.Count);

        if (_clusters is [.., { EndsLine: true }])
        {
            lines.Add(MakeLine(start, start));
        }

        return keptWordsWhole;
    }

    private int FindLineEnd(int start, float room, out BreakRank rank)
    {
        Span<Cluster> clusters = Clusters;
        Span<int> latestOfRank = stackalloc int[(int)BreakRank.Free + 1];
        float width = 0f;
        float widthAtFreeBreak = 0f;
        rank = BreakRank.Free;
        for (int i = start; i < clusters.Length; i++)
        {
            ref Cluster cluster = ref clusters[i];
            if (cluster.EndsLine)
            {
                return i + 1;
            }

            if (i > start)
            {
                latestOfRank[(int)cluster.BreakBefore] = i;
                widthAtFreeBreak = cluster.BreakBefore == BreakRank.Free ? width : widthAtFreeBreak;
            }

            width += cluster.Advance;
            if (width > room && i > start && !cluster.IsSpace)
            {
                bool syllableIsBetter = widthAtFreeBreak < room * FullEnough
                    && latestOfRank[(int)BreakRank.Syllable] > latestOfRank[(int)BreakRank.Free];
                rank = syllableIsBetter ? BreakRank.Syllable : BreakRank.Free;
                while (latestOfRank[(int)rank] == 0)
                {
                    rank--;
                }

                return latestOfRank[(int)rank];
            }
        }

        return clusters.Length;
    }

    private Line MakeLine(int start, int end)
    {
        var line = new Line { Start = start, End = end };
        float ownHeight = (_style.Font ?? Fonts.Display).LineHeight;
        float pen = 0f;
        foreach (ref Cluster cluster in Clusters[start..end])
        {
            pen += cluster.Advance;
            line.Width = cluster.IsSpace && _style.Wrap ? line.Width : pen;
            line.Scale = MathF.Max(line.Scale, cluster.Look.Scale);
            line.Height = MathF.Max(line.Height, cluster.Look.Scale * (cluster.Font?.LineHeight ?? ownHeight));
        }

        line.Height = start == end ? ownHeight : line.Height * (_hasStackedMarks ? RoomForStackedMarks : 1f);
        return line;
    }

    private void Place(in Line line)
    {
        var pen = new Vector2(line.Left, line.Middle - MiddleHeight * line.Scale * FontSize);
        foreach (ref Cluster cluster in Clusters[line.Start..line.End])
        {
            float em = cluster.Look.Scale * FontSize;
            var placed =
                new PlacedGlyph(cluster.Font?.Face, 0, cluster.Sprite, pen, em, cluster.Thickening * em, cluster.Look.Color);
            if (cluster.Sprite is not null)
            {
                _placed.Add(placed);
            }

            for (int i = 0; i < cluster.GlyphCount && !cluster.IsSpace; i++)
            {
                (ushort id, Vector2 offset) = _glyphs[cluster.FirstGlyph + i];
                _placed.Add(placed with { Glyph = id, Origin = pen + offset * em });
            }

            cluster.Origin = pen;
            pen.X += cluster.Advance * FontSize;
        }
    }

    /// <summary>
    /// A stretch of clusters, with its size in ems and its place in the box. Wrapped lines let their last spaces hang.
    /// </summary>
    private struct Line
    {
        public int Start;
        public int End;
        public float Width;
        public float Height;
        public float Scale;
        public float Left;
        public float Middle;
    }
}
