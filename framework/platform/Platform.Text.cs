using System.Text;
using Engine.UI;

namespace Tesk;

public sealed partial class Platform
{
    private const string Ellipsis = "…";

    public static string StringFromUtf32(int v) => Rune.TryCreate(v, out Rune rune) ? rune.ToString() : "";

    public static int StringToUtf32(string s, int index) => char.ConvertToUtf32(s, index);

    /// <summary>The same text, with any unpaired surrogate replaced.</summary>
    public static string Utf32ToUtf8(string s) => Recode(s, Encoding.UTF32, Encoding.UTF8);

    public static string Utf8ToUtf32(string s) => Recode(s, Encoding.UTF8, Encoding.UTF32);

    public static int StringSize(string s) => s.Length;

    /// <summary>The longest start of a text that fits a width, or the component's own width when that is not above 0.</summary>
    public static string TruncateTextWithWidth(TextGraphic textEdit, string str, float width, bool replaceLastChar)
    {
        float room = width > 0f ? width : textEdit.Rectangle.Rect.Width;
        if (textEdit.MeasureWidth(str) <= room)
        {
            return str;
        }

        while (str.Length > 1 && textEdit.MeasureWidth(str) > room)
        {
            str = WithoutLastCharacter(str);
        }

        return replaceLastChar && str.Length > 1 ? WithoutLastCharacter(str) + Ellipsis : str;
    }

    /// <summary>At most <paramref name="num"/> units, never half of a surrogate pair.</summary>
    public static string SafeTruncateTextWithNum(string str, int num, bool appendSpecialChar) =>
        num >= str.Length ? str
        : num < 2 ? ""
        : WithoutLastCharacter(str[..num]) + (appendSpecialChar ? Ellipsis : "");

    private static string WithoutLastCharacter(string text) => text[..^(char.IsLowSurrogate(text[^1]) ? 2 : 1)];

    private static string Recode(string text, Encoding from, Encoding to) =>
        to.GetString(Encoding.Convert(from, to, from.GetBytes(text)));
}
