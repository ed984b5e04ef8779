namespace MiniGameKit;

/// <summary>The languages in which the mini-games have texts and pictures.</summary>
public static class GameLanguages
{
    public const string SettingKey = "MINIGAME_LANG";
    public const string Fallback = "en";

    public static IReadOnlyList<string> Codes { get; } = ["cn", "kr", "zh", "vi", "th", "en", "de", "fr", "jp"];

    /// <summary>
    /// The stored code, <paramref name="whenUnset"/> while none is stored, and English for a code without texts.
    /// </summary>
    public static string Stored(string whenUnset) =>
        SettingsStore.GetString(SettingKey, whenUnset) is var code && Codes.Contains(code) ? code : Fallback;
}

/// <summary>One game's view of the shared text table.</summary>
public abstract class Language<TGame>
    where TGame : IKitGame
{
    /// <summary>The code that <see cref="Init"/> or <see cref="Get"/> read last.</summary>
    public static string language { get; private set; } = GameLanguages.Fallback;

    public static void Init() => language = GameLanguages.Stored(TGame.defaultLanguage);

    /// <summary>Reads the stored language again, so a change shows in the next text.</summary>
    public static string Get(LanguageKey key)
    {
        Init();
        return TextTable.data[language][(int)key];
    }

    public static string GetImgUrl(string name) => $"img_{language}_{name}{TGame.PictureExtension}";
}
