using System.Globalization;
using System.Text;

namespace Tesk.UI;

/// <summary>
/// The table of an emoji sheet. A line holds an emoji's code points in hexadecimal, joined by "-", and then the left, bottom,
/// width and height of its picture in texture coordinates.
/// </summary>
public static class EmojiDescription
{
    /// <summary>Reads up to the first blank line. What came before a malformed line stays in the table.</summary>
    public static void Read(string description, Dictionary<string, Rect> table)
    {
        using var lines = new StringReader(description);
        while (lines.ReadLine() is { Length: >= 2 } line)
        {
            if (line.Split(' ') is not [var key, var x, var y, var width, var height, ..])
            {
                throw Malformed(line);
            }

            string emoji = string.Concat(key.Split('-').Select(part => CodePoint(part, line)));
            table[emoji] = new Rect(Number(x, line), Number(y, line), Number(width, line), Number(height, line));
        }
    }

    public static string Line(string emoji, Rect uv)
    {
        string key = string.Join('-', emoji.EnumerateRunes().Select(rune => $"{rune.Value:x}"));
        return string.Create(CultureInfo.InvariantCulture, $"{key} {uv.XMin} {uv.YMin} {uv.Width} {uv.Height}\n");
    }

    private static Rune CodePoint(string hex, string line) =>
        int.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out int value) && Rune.TryCreate(value, out Rune rune)
            ? rune
            : throw Malformed(line);

    private static float Number(string text, string line) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw Malformed(line);

    private static FormatException Malformed(string line) => new($"The emoji description has a malformed line: \"{line}\".");
}
