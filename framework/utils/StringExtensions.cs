using System.Text;

namespace Tesk.Utils;

/// <summary>Small text helpers.</summary>
public static class StringExtensions
{
    public static string GetPrintableString(this string? text) => text ?? "NULL";

    public static bool Contains(this string text, string sought, bool ignoreCase) =>
        ignoreCase ? text.ToLowerInvariant().Contains(sought.ToLowerInvariant()) : text.Contains(sought);

    public static string ToBase64(this string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string FromBase64(this string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    /// <summary>What lies between the first <paramref name="start"/> and the next <paramref name="end"/>; else "".</summary>
    public static string StringBetween(this string text, string start, string end, bool ignoreCase)
    {
        StringComparison comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        int startAt = text.IndexOf(start, comparison);
        int endAt = startAt < 0 ? -1 : text.IndexOf(end, startAt + start.Length, comparison);
        return endAt < 0 ? "" : text[(startAt + start.Length)..endAt];
    }
}
