namespace Engine;

/// <summary>Where a text sits in its box, and how its lines align with each other.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Everything but the box that decides where the characters of a text go.</summary>
public readonly record struct TextStyle(float Size)
{
    /// <summary>Null is <see cref="Fonts.Display"/>.</summary>
    public Font? Font { get; init; }

    public bool Bold { get; init; }
    public TextAlignment Alignment { get; init; }
    public bool Wrap { get; init; }

    /// <summary>Drops the lines that do not fit the box's height. The first line always stays.</summary>
    public bool Truncate { get; init; }

    /// <summary>The size down to which the text may shrink to fit its box; 0 never shrinks.</summary>
    public float MinSize { get; init; }

    public float LineSpacing { get; init; } = 1f;

    /// <summary>Obeys colour, size and bold tags rather than showing them.</summary>
    public bool Tags { get; init; }

    /// <summary>Where sprite tags find their pictures; with none they are shown as they were written.</summary>
    public SpriteSheet? Sprites { get; init; }
}
