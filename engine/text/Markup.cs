using System.Globalization;

namespace Engine;

/// <summary>What the tags around a character make of it.</summary>
/// <param name="Scale">Its size as a multiple of the text's.</param>
/// <param name="Bold">Whether its strokes are thickened.</param>
/// <param name="Color">Null is the text's own colour.</param>
internal readonly record struct LetterLook(float Scale, bool Bold, Color? Color = null);

/// <summary>
/// Follows the tags of a text: <c>color=#rrggbb</c> (also with alpha, short, or by name), <c>size=30</c> (also as 150% or +4),
/// <c>b</c>, and <c>sprite=3</c> or <c>sprite name=coin</c>. Anything else in angle brackets is ordinary text.
/// </summary>
internal sealed class Markup
{
    private const int LongestTag = 96;
    private const float LargestScale = 20f;

    private readonly Stack<Color> _colors = [];
    private readonly Stack<float> _scales = [];
    private TextStyle _style;
    private int _boldDepth;

    public LetterLook Look => new(
        _scales.TryPeek(out float scale) ? scale : 1f,
        _style.Bold || _boldDepth > 0,
        _colors.TryPeek(out Color color) ? color : null);

    public void Begin(in TextStyle style)
    {
        _style = style;
        _colors.Clear();
        _scales.Clear();
        _boldDepth = 0;
    }

    /// <summary>Obeys the tag at the start of <paramref name="text"/> and gives its length, or 0 when there is none.</summary>
    public int Read(ReadOnlySpan<char> text, out Sprite? sprite)
    {
        sprite = null;
        int end = _style.Tags && text[0] == '<' ? text[..Math.Min(text.Length, LongestTag)].IndexOf('>') : -1;
        if (end < 0)
        {
            return 0;
        }

        ReadOnlySpan<char> tag = text[1..end];
        int equals = tag.IndexOf('=');
        ReadOnlySpan<char> value = equals < 0 ? default : tag[(equals + 1)..].Trim("\"' ");
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b":
                _boldDepth++;
                break;
            case "/b":
                _boldDepth = Math.Max(0, _boldDepth - 1);
                break;
            case "color" when ParseColor(value) is { } color:
                _colors.Push(color);
                break;
            case "/color":
                _colors.TryPop(out _);
                break;
            case "size" when ParseScale(value) is > 0f and <= LargestScale and float scale:
                _scales.Push(scale);
                break;
            case "/size":
                _scales.TryPop(out _);
                break;
            case "sprite" or "sprite name" or "sprite index" when _style.Sprites is { } sheet:
                sprite = sheet.Find(value);
                break;
            default:
                return 0;
        }

        return end + 1;
    }

    private static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        ['#', .. var digits] when uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint n) => digits.Length switch
        {
            3 => Color.Hex(((n & 0xF00) << 8 | (n & 0xF0) << 4 | n & 0xF) * 0x11),
            6 => Color.Hex(n),
            8 => Color.Hex(n >> 8, (n & 0xFF) / 255f),
            _ => null,
        },
        "white" => Color.White,
        "black" => Color.Black,
        "grey" => Color.Grey,
        "red" => Color.Red,
        "green" => Color.Green,
        "blue" => Color.Blue,
        "yellow" => Color.Yellow,
        _ => null,
    };

    private float? ParseScale(ReadOnlySpan<char> value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float number))
        {
            return null;
        }

        return value switch
        {
            [.., '%'] => number / 100f,
            ['+' or '-', ..] => 1f + number / _style.Size,
            _ => number / _style.Size,
        };
    }
}
