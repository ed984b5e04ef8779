namespace Engine.UI;

public abstract partial class TextGraphic
{
    /// <summary>Below this size in pixels, letters set on whole pixels would look unevenly spaced.</summary>
    private const float FineSpacingBelow = 36f;

    /// <summary>How many frames a text has to stand still before its glyphs are fitted to the pixels under it again.</summary>
    private const int FramesToSettle = 3;

    private PixelGrid _filledGrid;
    private PixelGrid _lastGrid;
    private int _stillFrames;
    private int _atlasGeneration;
    private int _filledRevision;

    /// <summary>How far the outline reaches beyond the letters at full size; it shrinks with them.</summary>
    [Authored]
    public float OutlineWidth { get; set => SetMeshValue(ref field, value); }

    [Authored]
    public Color OutlineColor { get; set => SetMeshValue(ref field, value); } = Color.Black;

    /// <summary>Where a copy of the letters and their outline lies behind them; zero for none.</summary>
    [Authored]
    public Vector2 ShadowOffset { get; set => SetMeshValue(ref field, value); }

    [Authored]
    public Color ShadowColor { get; set => SetMeshValue(ref field, value); } = Color.Black.WithAlpha(0.5f);

    /// <summary>A text on the move keeps its mesh, so that it glides and a tween of its scale paints no glyphs.</summary>
    protected override bool IsMeshStale
    {
        get
        {
            PixelGrid grid = PixelGrid.Under(Transform, PixelsPerUnit);
            _stillFrames = Assign(ref _lastGrid, grid) ? 0 : Math.Min(_stillFrames + 1, FramesToSettle);
            return (_stillFrames == FramesToSettle && grid != _filledGrid)
                || _atlasGeneration != World.System<GlyphAtlas>().Generation
                || Block.Revision != _filledRevision;
        }
    }

    protected override void Fill(VertexBuilder vertices)
    {
        TextBlock block = Arranged;
        _filledRevision = block.Revision;
        GlyphAtlas atlas = World.System<GlyphAtlas>();
        _atlasGeneration = atlas.Generation;
        _filledGrid = PixelGrid.Under(Transform, PixelsPerUnit);
        _stillFrames = Assign(ref _lastGrid, _filledGrid) ? 0 : _stillFrames;
        if (_stillFrames < FramesToSettle)
        {
            // Its own scale may be passing, and each size would cost a set of pictures.
            _filledGrid = _filledGrid with { Scale = PixelsPerUnit };
        }

        if (FontSize <= 0f)
        {
            return;
        }

        // Layer by layer, so that no letter's outline covers its neighbour.
        float shrink = block.FontSize / FontSize;
        if (ShadowOffset != Vector2.Zero)
        {
            AddLayer(vertices, atlas, ShadowColor, OutlineWidth * shrink, ShadowOffset * shrink);
        }

        if (OutlineWidth > 0f)
        {
            AddLayer(vertices, atlas, OutlineColor, OutlineWidth * shrink, Vector2.Zero);
        }

        AddLayer(vertices, atlas, null, 0f, Vector2.Zero);
        AddSprites(vertices);
    }

    /// <summary>Adds every glyph once: in one colour, or with none given in its own.</summary>
    private void AddLayer(VertexBuilder vertices, GlyphAtlas atlas, Color? layerColor, float outline, Vector2 offset)
    {
        PixelGrid grid = _filledGrid;
        foreach (ref readonly PlacedGlyph glyph in Arranged.Glyphs)
        {
            if (glyph.Face is null)
            {
                continue;
            }

            float pixels = glyph.Size * grid.Scale;
            float magnified = MathF.Max(1f, pixels / GlyphAtlas.LargestSize);
            float stepsPerUnit = grid.Scale / magnified * GlyphKey.StepsPerPixel;
            Vector2 exact = grid.ToPixels(glyph.Origin);
            var origin = new Vector2(MathF.Floor(exact.X), MathF.Round(exact.Y));
            int shift = pixels < FineSpacingBelow
                ? (int)((exact.X - origin.X) * GlyphKey.StepsPerPixel)
                : GlyphKey.StepsPerPixel / 2;
            int stroke = Maths.RoundToInt((glyph.Thickening + 2f * outline) * stepsPerUnit);
            int size = Maths.RoundToInt(glyph.Size * stepsPerUnit);
            GlyphPicture picture = atlas.Get(new GlyphKey(glyph.Face, glyph.Glyph, size, stroke, shift));
            if (picture.Page is null)
            {
                continue;
            }

            Vector2 corner = origin + Vector2.Round(offset * grid.Scale) + picture.Area.Min * magnified;
            var area = new Rect(grid.ToLocal(corner), picture.Area.Size * magnified / grid.Scale);
            Color color = layerColor ?? glyph.Color ?? Color.WithAlpha(1f);
            vertices.Use(picture.Page, Material);
            vertices.AddQuad(area, picture.Uv, color.WithAlpha(color.A * Alpha));
        }
    }

    private void AddSprites(VertexBuilder vertices)
    {
        foreach (ref readonly PlacedGlyph glyph in Arranged.Glyphs)
        {
            if (glyph.Sprite is { } sprite)
            {
                vertices.Use(sprite.Texture, Material);
                vertices.AddQuad(TextBlock.SpriteArea(sprite, glyph.Origin, glyph.Size), sprite.Uv, Color.White.WithAlpha(Alpha));
            }
        }
    }
}
