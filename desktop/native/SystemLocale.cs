using SDL;
using static Engine.DeviceLanguage;

namespace Tesk.Desktop;

/// <summary>The user's language and country, as ISO codes.</summary>
internal sealed record SystemLocale(string Language, string Country)
{
    public DeviceLanguage KnownLanguage => Language switch
    {
        "zh" => Country is "TW" or "HK" or "MO" ? ChineseTraditional : ChineseSimplified,
        "af" => Afrikaans,
        "ar" => Arabic,
        "eu" => Basque,
        "be" => Belarusian,
        "bg" => Bulgarian,
        "ca" => Catalan,
        "cs" => Czech,
        "da" => Danish,
        "nl" => Dutch,
        "en" => English,
        "et" => Estonian,
        "fo" => Faroese,
        "fi" => Finnish,
        "fr" => French,
        "de" => German,
        "el" => Greek,
        "he" => Hebrew,
        "hu" => Hungarian,
        "is" => Icelandic,
        "id" => Indonesian,
        "it" => Italian,
        "ja" => Japanese,
        "ko" => Korean,
        "lv" => Latvian,
        "lt" => Lithuanian,
        "no" or "nb" or "nn" => Norwegian,
        "pl" => Polish,
        "pt" => Portuguese,
        "ro" => Romanian,
        "ru" => Russian,
        "sr" or "hr" => SerboCroatian,
        "sk" => Slovak,
        "sl" => Slovenian,
        "es" => Spanish,
        "sv" => Swedish,
        "th" => Thai,
        "tr" => Turkish,
        "uk" => Ukrainian,
        "vi" => Vietnamese,
        _ => Unrecognised,
    };

    /// <summary>The language in the game's terms, for those that the engine has no name for.</summary>
    public string GameCode => Language switch
    {
        "ms" => "my",

        // The game's code for Malay is the standard one for Burmese.
        "my" => "mya",
        _ => Language,
    };

    /// <summary>The build setting "locale" (such as ko_KR), or else the system's first choice.</summary>
    public static SystemLocale Read() => (App.Setting("locale") is { Length: > 0 } set ? set : Preferred()).Split('_', '-') switch
    {
        [var language, .., var country] => new SystemLocale(language, country),
        var only => new SystemLocale(only[0], ""),
    };

    private static unsafe string Preferred()
    {
        int count;
        SDL_Locale** locales = SDL3.SDL_GetPreferredLocales(&count);
        string first = count > 0
            ? $"{SDL3.PtrToStringUTF8(locales[0]->language)}_{SDL3.PtrToStringUTF8(locales[0]->country)}"
            : "en_US";
        SDL3.SDL_free(locales);
        return first;
    }
}
