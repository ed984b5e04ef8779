using System.Text.RegularExpressions;

namespace Tesk;

/// <summary>Keeps secrets, authorisation codes and tokens out of the log.</summary>
internal static partial class Secrets
{
    public const string Mask = "***";

    /// <summary>The text with the values of such query parameters and JSON members masked.</summary>
    public static string MaskIn(string? text) => SecretValue().Replace(text ?? "", Mask);

    [GeneratedRegex("""(?<=[?&](\w*secret|code|\w*token)=)[^&#\s]+|(?<="(\w*secret|code|\w*token)"\s*:\s*")(\\.|[^"\\])+""",
        RegexOptions.IgnoreCase)]
    private static partial Regex SecretValue();
}
