namespace Engine.UI;

/// <summary>What the text components share. Sizes are in canvas units and positions in the text's local space.</summary>
public abstract partial class TextGraphic : Graphic, ILayoutElement
{
    [ThreadStatic]
    private static TextBlock? s_trial;

    private TextBlock? _block;
    private Rect? _arrangedIn;

    [Authored]
    public string Value { get; set => SetContentValue(ref field, value ?? ""); } = "";

    /// <summary>Null is <see cref="Fonts.Display"/>. Characters that it lacks come from <see cref="Fonts.Fallbacks"/>.</summary>
    [Authored]
    public Font? Font { get; set => SetContentValue(ref field, value); }

    [Authored]
    public float FontSize { get; set => SetContentValue(ref field, value); } = 24f;

    [Authored]
    public bool Bold { get; set => SetContentValue(ref field, value); }

    [Authored]
    public TextAlignment Alignment { get; set => SetMeshValue(ref field, value); }

    [Authored]
    public bool Wrap { get; set => SetContentValue(ref field, value); } = true;

    /// <summary>Drops the lines that do not fit the rectangle.</summary>
    [Authored]
    public bool Truncate { get; set => SetMeshValue(ref field, value); }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle with no word split.</summary>
    [Authored]
    public bool ShrinkToFit { get; set => SetMeshValue(ref field, value); }

    [Authored]
    public float MinFontSize { get; set => SetMeshValue(ref field, value); } = 10f;

    [Authored]
    public float LineSpacing { get; set => SetContentValue(ref field, value); } = 1f;

    /// <summary>Obeys <c>color</c>, <c>size</c> and <c>b</c> tags. Turn it off for what a player typed.</summary>
    [Authored]
    public bool Tags { get; set => SetContentValue(ref field, value); } = true;

    /// <summary>The width that it needs at its full size with no line wrapped.</summary>
    public float PreferredWidth => Block.Measure().X;

    /// <summary>The height that it needs at its full size in its present width.</summary>
    public float PreferredHeight => Block.Measure(Rectangle.Rect.Width).Y;

    /// <summary>The text as it lies in the rectangle now.</summary>
    public TextBlock Arranged
    {
        get
        {
            TextBlock block = Block;
            if (_arrangedIn != Rectangle.Rect)
            {
                _arrangedIn = Rectangle.Rect;
                block.Arrange(Rectangle.Rect);
            }

            return block;
        }
    }

    private protected virtual SpriteSheet? InlineSprites => null;

    private TextStyle Style => new(FontSize)
    {
        Font = Font,
        Bold = Bold,
        Alignment = Alignment,
        Wrap = Wrap,
        Truncate = Truncate,
        MinSize = ShrinkToFit ? MinFontSize : 0f,
        LineSpacing = LineSpacing,
        Tags = Tags,
        Sprites = InlineSprites,
    };

    private TextBlock Block
    {
        get
        {
            _block ??= new TextBlock();
            if (_block.Set(Value, Style))
            {
                // Other fallback fonts or sprites change the text without any setter's knowing.
                _arrangedIn = null;
                MarkLayoutChanged();
            }

            return _block;
        }
    }

    /// <summary>The width that another text would need in this one's style, at full size with no line wrapped.</summary>
    public float MeasureWidth(string text)
    {
        TextBlock trial = s_trial ??= new TextBlock();
        trial.Set(text, Style with { Wrap = false });
        return trial.Measure().X;
    }

    public LayoutSize Measure(Axis axis) => new(0f, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    /// <inheritdoc cref="TextBlock.CaretPosition"/>
    public Vector2 CaretPosition(int index) => Arranged.CaretPosition(index);

    /// <inheritdoc cref="TextBlock.CaretIndexAt"/>
    public int CaretIndexAt(Vector2 point) => Arranged.CaretIndexAt(point);

    /// <inheritdoc cref="TextBlock.TryGetCharacterBox"/>
    public bool TryGetCharacterBox(int index, out Rect box) => Arranged.TryGetCharacterBox(index, out box);
}
