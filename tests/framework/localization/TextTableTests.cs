/*
 * Checks how text tables are built from an index of keys and a list of texts, how a patch lies
 * over a base table, and how texts are cut to a length. The table test calls the static generator
 * directly, while the layer test installs stored files, switches the locale and reads keys back
 * through GetText.
 */
using Tesk.Localization;
using Tesk.Tests.Resources;
using static Tesk.Tests.Resources.StoredContent;

namespace Tesk.Tests.Localization;

public sealed class TextTableTests : ArchiveTest
{
    private readonly LocalizationManager _texts;

    public TextTableTests() => _texts = Manager.Object.Add<LocalizationManager>().Initialize();

    [Fact]
    public void TheIndexDecidesWhatATableHolds()
    {
        string longText = new('é', 200);
        byte[] index = TextTable(" HELLO ", "HELLO", "LONG");
        // Texts pair with keys by position. The second HELLO loses to the first but still uses up
        // its text, so LONG gets the third one. Keys are trimmed and upper-cased, texts keep their
        // spaces, and a surplus text is ignored.
        Assert.Equal(
            new Dictionary<string, string> { ["LC_MENU_HELLO"] = " first", ["LC_MENU_LONG"] = longText },
            LocalizationManager.GenerateLocalizationTable(index, TextTable(" first", "second", longText, "extra"), "Menu"));
        Assert.Throws<EndOfStreamException>(() => LocalizationManager.GenerateLocalizationTable(index, TextTable("one"), "menu"));
    }

    [Fact]
    public void LayersAnswerFromTheTopAndMissingLanguagesFallBackToEnglish()
    {
        new StoredContent
        {
            ["menu.spi.bytes"] = TextTable("A", "B"),
            ["menu.en.spt.bytes"] = TextTable("base a", "base b"),
            ["menu_patch.spi.bytes"] = TextTable("B"),
            ["menu.vi_patch.spt.bytes"] = TextTable("patch b"),
        }.Install();
        _texts.SetLocale("VI", "MENU");
        // There is no Vietnamese base, so English answers for A, while B comes from the Vietnamese
        // patch. C is unknown and gives an empty text.
        Assert.Equal("base a/patch b/", Shown());

        _texts.GenerateLocalizationCSVPatch("LC_MENU_B\u0002x\u0001LC_MENU_B\u0002y\u0002z\u0001LC_MENU_A\u0002\u0001");
        Assert.Equal("/y/", Shown());

        // No patch for this language nor for English: the base is loaded, the patch is gone and the run-time patch stays.
        _texts.GenerateLocalizationCSVPatch("LC_MENU_C\u0002c");
        Assert.Throws<FileNotFoundException>(() => _texts.SetLocale("fr", "menu"));
        // B no longer reads y, because the second run-time patch replaced the first one as a
        // whole.
        Assert.Equal("base a/base b/c", Shown());

        string Shown() => string.Join('/', "ABC".Select(key => _texts.GetText("LC_MENU_" + key)));
    }

    /// <summary>
    /// The first limit counts UTF-8 bytes: é takes 2 and the emoji 4. The second counts UTF-16
    /// units, of which the emoji takes 2; a half left at the cut becomes U+FFFD.
    /// </summary>
    [Theory]
    [InlineData("héllo", 3, "hé", "hél")]
    [InlineData("héllo", 0, "", "")]
    [InlineData("a😀b", 4, "a", "a😀b")]
    [InlineData("a😀b", 2, "a", "a\uFFFD")]
    public void CutsLeaveNoHalfOfAPair(string text, int limit, string byBytes, string byUnits) =>
        Assert.Equal((byBytes, byUnits), (_texts.LimitTextLength(text, limit), _texts.LimitTextLengthV2(text, limit)));
}
