/*
 * Compares the menu's texts in each supported language with the English ones, for two bundle
 * identifiers. The identifier is set before the languages are asked for, because the list may
 * depend on it.
 */
using Tesk.Desktop;
using Tesk.Localization;

namespace Tesk.Tests.Lobby;

public sealed class MenuTextTests : WorldTest
{
    protected override string BuiltInPath => BuiltContent.Default.BuiltIn;

    [Theory]
    [InlineData("com.brackwell.tesk")]
    [InlineData("com.brackwell.tesk.jp")]
    public void EverySupportedLanguageIsTranslatedAndCanBeShown(string identifier)
    {
        BuiltContent.RegisterTypes();
        BuildSettings["bundle_identifier"] = identifier;
        Dictionary<string, string> english = Table("en");
        foreach (string language in Platform.SupportedLanguage.Where(code => code != "en"))
        {
            Dictionary<string, string> texts = Table(language);
            foreach ((string key, string text) in texts)
            {
                var block = new TextBlock();
                block.Set(text, new TextStyle(20f));
                // Lays the text out with the real fonts, so a character that none of them can draw
                // fails here and not on a player's screen.
                Assert.False(block.HasMissingGlyphs, $"{language}: {text}");
                // A lost {0} would drop the inserted value, and an added one would show up as it
                // is or ask for a value.
                Assert.True(text.Contains("{0}") == english[key].Contains("{0}"), $"{language}: {text}");

                // Short words such as "OK" and "Level" are the same in several languages.
                Assert.True(text.Length < 10 || text != english[key], $"{language}: {text}");
            }
        }
    }

    /// <summary>
    /// The keys come from one shared file and the texts from a file for each language.
    /// </summary>
    private static Dictionary<string, string> Table(string language) => LocalizationManager.GenerateLocalizationTable(
        BuiltIn.Load<DataAsset>("_immutable/menu.spi")!.Bytes,
        BuiltIn.Load<DataAsset>($"_immutable/menu.{language}.spt")!.Bytes, "menu");
}
