/*
 * Stateless helpers on strings: a null-safe display form, a search that can ignore case, a Base64
 * round trip over UTF-8, and a cut between two markers.
 */
using System.Text;

namespace Tesk.Utils;

/// <summary>Small text helpers.</summary>
public static class StringExtensions
{
    public static string GetPrintableString(this string? _string) => _string ?? "NULL";

    /// <summary>
    /// Ignoring case lowers both texts by the invariant culture, so the device's language doesn't
    /// change the result.
    /// </summary>
    public static bool Contains(this string _string, string _stringToCheck, bool _ignoreCase) => _ignoreCase
        ? _string.ToLowerInvariant().Contains(_stringToCheck.ToLowerInvariant())
        : _string.Contains(_stringToCheck);

    public static string ToBase64(this string _string) => Convert.ToBase64String(Encoding.UTF8.GetBytes(_string));

    public static string FromBase64(this string _string) => Encoding.UTF8.GetString(Convert.FromBase64String(_string));

    /// <summary>What lies between the first start text and the next end text after it; "" when either is missing.</summary>
    public static string StringBetween(this string _string, string _startString, string _endString, bool _ignoreCase)
    {
        StringComparison comparison = _ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        int startAt = _string.IndexOf(_startString, comparison);
        // Searching past the start text lets both markers be equal: "|x|" with "|" twice finds 0,
        // then 2, and gives "x".
        int endAt = startAt < 0 ? -1 : _string.IndexOf(_endString, startAt + _startString.Length, comparison);
        return endAt < 0 ? "" : _string[(startAt + _startString.Length)..endAt];
    }
}
