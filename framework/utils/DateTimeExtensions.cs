using System.Globalization;

namespace Tesk.Utils;

/// <summary>The forms in which dates and times reach servers and the native side.</summary>
public static class DateTimeExtensions
{
    public const string kZuluFormat = "yyyy-MM-dd HH:mm:ss zzz";

    /// <summary>Whole seconds since 1970 UTC.</summary>
    public static long GetTimeStamp() => (Time.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>A text without an offset counts as local time; no text gives the zero date.</summary>
    public static DateTime ToDateTimeUTC(this string? str, string format) =>
        str is null ? default : Parse(str, format, DateTimeStyles.AssumeLocal);

    /// <summary>A text without an offset counts as UTC; no text gives the zero date.</summary>
    public static DateTime ToDateTimeLocal(this string? str, string format) =>
        str is null ? default : Parse(str, format, DateTimeStyles.AssumeUniversal).ToLocalTime();

    public static DateTime ToZuluFormatDateTimeUTC(this string? str) => str.ToDateTimeUTC(kZuluFormat);

    public static DateTime ToZuluFormatDateTimeLocal(this string? str) => str.ToDateTimeLocal(kZuluFormat);

    /// <summary>Like "2021-03-04 05:06:07 +0200": the offset has no colon.</summary>
    public static string ToStringUsingZuluFormat(this DateTime value)
    {
        string text = value.ToString(kZuluFormat, CultureInfo.InvariantCulture);
        return text.Remove(text.LastIndexOf(':'), 1);
    }

    public static DateTime ToDateTimeFromJavaTime(this long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;

    public static long ToJavaTimeFromDateTime(this DateTime value) =>
        (value.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    private static DateTime Parse(string text, string format, DateTimeStyles assumed) =>
        DateTime.ParseExact(text, format, CultureInfo.InvariantCulture, assumed | DateTimeStyles.AdjustToUniversal);
}
