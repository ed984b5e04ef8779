namespace Tesk;

public static partial class Environments
{
    private const int OwnLanguageOrder = -1000;
    private const string BaseFont = "brackwell";
    private const string JapaneseBaseFont = "brackwell_jp";

    /// <summary>Orders the fallback fonts for the game language, always starting from their authored order.</summary>
    public static void SortDefaultFallbackFontList()
    {
        LogFonts(Fonts.AuthoredFallbacks);
        Fonts.Fallbacks = [.. Fonts.AuthoredFallbacks.OrderBy(static font => GetFontOrder(font.Name))];
        LogFonts(Fonts.Fallbacks);
    }

    /// <summary>Fonts whose name holds the game language come first; otherwise the number that ends the name decides.</summary>
    public static int GetFontOrder(string name) => (name.Contains(Lan) ? OwnLanguageOrder : 0) + name switch
    {
        BaseFont => 0,
        JapaneseBaseFont => Lan == "vi" ? -1 : 1,
        _ => int.TryParse(name.Split('_')[^1], out int rank) ? rank : 0,
    };

    private static void LogFonts(IEnumerable<Font> fonts)
    {
        foreach (Font font in fonts)
        {
            Log.Info(font.Name);
        }
    }
}
