/*
 * Decides which languages the build offers and which one the game uses. The bundle identifier
 * selects the offered list, and Lan picks from it by the stored setting, then the device, then the
 * first entry. The device's language becomes a code in GetLanguageIdentifier and then a game code
 * in DeviceLanToGameLan, as the two sets differ for Korean and Japanese. Setting Lan writes two
 * settings and saves them.
 */
namespace Tesk;

public sealed partial class Platform
{
    private const string LanguageKey = "!SETTINGS_USER_LAN";
    /// <summary>
    /// Written together with LanguageKey by the setter of Lan; the getter reads only LanguageKey.
    /// </summary>
    private const string MiniGameLanguageKey = "MINIGAME_LANG";

    /// <summary>Every language for which content may exist.</summary>
    public static readonly List<string> MergedSupportLanguage =
        ["en", "cn", "zh", "kr", "th", "my", "id", "vi", "jp", "de", "fr", "ru"];

    public static readonly List<string> SupportedLanguage_en = ["en", "cn", "zh", "kr", "fr", "de", "th", "my", "id", "vi"];
    /// <summary>
    /// The same list object as the one for "en", not a copy, so a change to either shows in both.
    /// </summary>
    public static readonly List<string> SupportedLanguage_zh = SupportedLanguage_en;
    public static readonly List<string> SupportedLanguage_jp = ["jp"];
    public static readonly List<string> SupportedLanguage_rpg = ["en"];
    public static readonly List<string> PendingSupportLanguage_en = ["ru", "es", "pt"];
    /// <summary>
    /// Shares its list object with the "en" one too.
    /// </summary>
    public static readonly List<string> PendingSupportLanguage_zh = PendingSupportLanguage_en;
    public static readonly List<string> PendingSupportLanguage_jp = [];

    /// <summary>The languages that this build offers. The first is the fallback.</summary>
    public static List<string> SupportedLanguage =>
        IsBuildFor("rpg") ? SupportedLanguage_rpg
        : IsBuildFor("jp") ? SupportedLanguage_jp
        : IsBuildFor("zh") ? SupportedLanguage_zh
        : SupportedLanguage_en;

    /// <summary>The languages that are announced but not yet offered.</summary>
    public static List<string> PendingSupportLanguage =>
        IsBuildFor("jp") ? PendingSupportLanguage_jp
        : IsBuildFor("zh") ? PendingSupportLanguage_zh
        : PendingSupportLanguage_en;

    public static string DeviceLan => GetLanguageIdentifier(Device.Current.Language);

    /// <summary>The game language: the stored one if this build offers it, else the device's, else the build's first.</summary>
    public static string Lan
    {
        get
        {
            List<string> supported = SupportedLanguage;
            string stored = SettingsStore.GetString(LanguageKey);
            if (supported.Contains(stored))
            {
                return stored;
            }

            // A Korean device gives "ko", then "kr", which the "en" list offers. A "jp" build does
            // not offer it and falls back to its first entry, "jp".
            string chosen = DeviceLanToGameLan(DeviceLan) is { } own && supported.Contains(own)
                ? own
                : supported.FirstOrDefault("en");
            // Only an empty setting is filled in. A stored language that this build does not offer
            // is left alone, so it counts again once the list contains it.
            if (stored == "")
            {
                Lan = chosen;
            }

            return chosen;
        }

        set
        {
            // The value is not checked here; the getter passes over one that the build does not
            // offer. Save comes last so that it covers both keys.
            SettingsStore.SetString(LanguageKey, value);
            SettingsStore.SetString(MiniGameLanguageKey, value);
            SettingsStore.Save();
        }
    }

    public static string? GetDeviceLanguage() => Instance._util.GetDeviceLanguage();

    /// <summary>
    /// Other codes pass unchanged, as does null, which the pattern in Lan then rejects.
    /// </summary>
    public static string? DeviceLanToGameLan(string? lan) => lan switch
    {
        "ko" => "kr",
        "ja" => "jp",
        _ => lan,
    };

    /// <summary>The support desk's name for a game language.</summary>
    public static string GetAIHelpLanguageName(string? lang) => lang switch
    {
        "fr" or "de" or "ru" or "ar" or "pt" or "th" or "es" or "tr" or "id" or "vi" or "it" => lang,
        "kr" => "ko",
        "zh" => "zh_TW",
        "cn" => "zh_CN",
        "jp" => "ja",
        "my" => "ms_MY",
        _ => "en",
    };

    /// <summary>
    /// Chinese already gets game codes here: "cn" for simplified or unspecified, "zh" for
    /// traditional. An unrecognised language is asked of the native side through GetDeviceLanguage,
    /// which needs the Platform instance, and a null answer becomes an empty text. Values without a
    /// case give "en".
    /// </summary>
    public static string GetLanguageIdentifier(DeviceLanguage systemLanguage) => systemLanguage switch
    {
        DeviceLanguage.Afrikaans => "af",
        DeviceLanguage.Arabic => "ar",
        DeviceLanguage.Basque => "eu",
        DeviceLanguage.Belarusian => "be",
        DeviceLanguage.Bulgarian => "bg",
        DeviceLanguage.Catalan => "ca",
        DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified => "cn",
        DeviceLanguage.ChineseTraditional => "zh",
        DeviceLanguage.Czech => "cs",
        DeviceLanguage.Danish => "da",
        DeviceLanguage.Dutch => "nl",
        DeviceLanguage.Estonian => "et",
        DeviceLanguage.Faroese => "fo",
        DeviceLanguage.Finnish => "fi",
        DeviceLanguage.French => "fr",
        DeviceLanguage.German => "de",
        DeviceLanguage.Greek => "el",
        DeviceLanguage.Hebrew => "he",
        DeviceLanguage.Hungarian => "hu",
        DeviceLanguage.Icelandic => "is",
        DeviceLanguage.Indonesian => "id",
        DeviceLanguage.Italian => "it",
        DeviceLanguage.Japanese => "ja",
        DeviceLanguage.Korean => "ko",
        DeviceLanguage.Latvian => "lv",
        DeviceLanguage.Lithuanian => "lt",
        DeviceLanguage.Norwegian => "no",
        DeviceLanguage.Polish => "pl",
        DeviceLanguage.Portuguese => "pt",
        DeviceLanguage.Romanian => "ro",
        DeviceLanguage.Russian => "ru",
        DeviceLanguage.Slovak => "sk",
        DeviceLanguage.Slovenian => "sl",
        DeviceLanguage.Spanish => "es",
        DeviceLanguage.Swedish => "sv",
        DeviceLanguage.Thai => "th",
        DeviceLanguage.Turkish => "tr",
        DeviceLanguage.Ukrainian => "uk",
        DeviceLanguage.Vietnamese => "vi",
        DeviceLanguage.Unrecognised => GetDeviceLanguage() ?? "",
        _ => "en",
    };

    /// <summary>
    /// The marker may stand anywhere in the identifier, in the same case. The order of the tests
    /// therefore matters: an identifier with both "rpg" and "jp" gets the "rpg" languages.
    /// PendingSupportLanguage does not test for "rpg", so such a build gets its pending list by the
    /// other markers.
    /// </summary>
    private static bool IsBuildFor(string marker) => Environments.BundleIdentifier.Contains(marker, StringComparison.Ordinal);
}
