namespace Tesk;

/// <summary>The pages of the game's web site that the loading screen links to.</summary>
internal static class WebSite
{
    public static void OpenTerms() => Open("/statics/ToS.html");

    public static void OpenPrivacyPolicy() => Open("/statics/PrivacyPolicy.html");

    public static void OpenAgeRating() => Open("/statics/Age.html");

    private static void Open(string path) =>
        Platform.OpenURL(App.Setting("web_site", "https://tesk.example").TrimEnd('/') + path);
}
