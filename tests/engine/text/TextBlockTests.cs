/*
 * Checks how text is turned into placed glyphs: font fallback, line breaking, shrinking,
 * alignment, tags and caret positions. Arranged sets and lays out a block, and WithBreaks turns
 * its line breaks into bars so that they can be compared as plain strings. Indices refer to the
 * source text with its tags, not to the glyphs. The fallback list is static and one test replaces
 * it, so Dispose restores it after each test and the class belongs to the serial collection.
 */
using System.Globalization;

namespace Tesk.Tests.Texts;

[Collection(WorldTest.Serial)]
public sealed class TextBlockTests : IDisposable
{
    private static readonly TextStyle s_style = new(20f) { Wrap = true, Tags = true };

    public void Dispose() => Fonts.Fallbacks = Fonts.AuthoredFallbacks;

    /// <summary>
    /// The last row holds half a surrogate pair and an unassigned character. They count as missing,
    /// yet must still be drawn with something other than glyph 0.
    /// </summary>
    [Theory]
    [InlineData("Größenänderung, œuvre, ¿año?, ação", false)]
    [InlineData("Đang tải dữ liệu Ẳ Ỗ e\u0323\u0302", false)]
    [InlineData("Идёт загрузка", false)]
    [InlineData("简体 繁體 ひらがな カタカナ 한국어 「。」", false)]
    [InlineData("กำลังดาวน์โหลด\u200Bน้ำ\n\t\u2003", false)]
    [InlineData("lone \uD83D and unassigned \u0378", true)]
    public void EveryLanguageHasItsGlyphs(string text, bool missing)
    {
        TextBlock block = Arranged(text, 1000f);
        Assert.Equal(missing, block.HasMissingGlyphs);
        Assert.DoesNotContain(block.Glyphs.ToArray(), glyph => glyph.Glyph == 0);
    }

    [Fact]
    public void TheOrderOfTheFallbacksChoosesAmongFacesThatShareACharacter()
    {
        TextBlock block = Arranged("A骨", 100f);
        Assert.Same(Fonts.ForLanguage("cn").Face, block.Glyphs[1].Face);

        // The character 骨 is in both faces, so the first one in the list wins.
        Fonts.Fallbacks = [Fonts.ForLanguage("jp"), .. Fonts.AuthoredFallbacks];
        // Text and style are the same as before. Set must still return true, because the changed
        // fallbacks alone make the old layout stale.
        Assert.True(block.Set("A骨", s_style));
        block.Arrange(default);
        Assert.Equal([Fonts.Display.Face, Fonts.ForLanguage("jp").Face], block.Glyphs.ToArray().Select(glyph => glyph.Face));
    }

    /// <summary>
    /// The second string supplies the width. Closing marks and small kana may not start a line, so
    /// in 一二三。 the 三 moves down with its mark although it would fit. A word wider than the line is
    /// split between letters.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("a\r\n\nb", "wide enough", "a\r\n|\n|b")]
    [InlineData("well-known", "well-kno", "well-|known")]
    [InlineData("oooooo", "oooo", "oooo|oo")]
    [InlineData("on y va !", "on y va", "on y |va !")]
    [InlineData("一二三。四五", "一二三", "一二|三。四|五")]
    [InlineData("一二「三」", "一二三", "一二|「三」")]
    [InlineData("あいちょっと", "あいちょ", "あい|ちょっと")]
    [InlineData("게임 시작하기", "게임 시작하", "게임 |시작하기")]
    [InlineData("ข้อมูลเกม", "ข้อมูลเก", "ข้อมูล|เกม")]
    public void LinesBreakWhereTheScriptAllows(string text, string widthOf, string expected) =>
        Assert.Equal(expected, WithBreaks(text, Arranged(widthOf, 1000f).Measure().X));

    [Fact]
    public void ThaiKeepsItsClustersAtEveryWidth()
    {
        const string text = "กำลังดาวน์โหลดข้อมูลที่นี่ไม่ได้น้ำ";
        for (float width = 50f; width < 200f; width += 3f)
        {
            foreach (string line in WithBreaks(text, width).Split('|'))
            {
                // A line must not begin with a mark or vowel that belongs to the consonant before
                // it, nor end with a vowel that is written ahead of its consonant.
                Assert.NotEqual(UnicodeCategory.NonSpacingMark, char.GetUnicodeCategory(line[0]));
                Assert.DoesNotContain(line[0], "าำ");
                Assert.DoesNotContain(line[^1], "โไ");
            }
        }
    }

    [Fact]
    public void ShrinkingKeepsAWordWholeAndStopsAtTheLeastSize()
    {
        TextBlock fitted = Arranged("Einstellungen", 100f, s_style with { MinSize = 8f });
        Assert.Equal(1, fitted.LineCount);
        // Index 13 is the end of the word. The lower bound shows that it shrank no further than
        // the width required.
        Assert.InRange(fitted.CaretPosition(13).X, 94f, 100.1f);
        // At 18 the word is still too wide, but the least size wins over fitting.
        Assert.Equal(18f, Arranged("Einstellungen", 100f, s_style with { MinSize = 18f }).FontSize);
    }

    [Fact]
    public void AlignmentAndTruncationFollowTheBox()
    {
        TextBlock block = Arranged("ab", 200f, s_style with { Alignment = TextAlignment.BottomRight });
        Assert.Equal(200f, block.CaretPosition(2).X, 0.01f);
        // Y counts up from the bottom of the box, and a caret sits at the middle of its line.
        Assert.Equal(block.Measure().Y / 2f, block.CaretPosition(2).Y, 0.01f);

        // Height 55 has room for two lines, so b at index 2 has a box and c at index 4 has none.
        block = Arranged("a\nb\nc", 200f, s_style with { Truncate = true }, height: 55f);
        Assert.True(block.TryGetCharacterBox(2, out _));
        Assert.False(block.TryGetCharacterBox(4, out _));
    }

    [Fact]
    public void TagsNestAndWhatIsNoTagIsShown()
    {
        const string text = "<color=#f00>a<color=blue><size=150%><b>b</b></size></color>c</color>d";
        PlacedGlyph[] glyphs = Arranged(text, 500f).Glyphs.ToArray();
        // Each closing tag restores what was in force outside it; the null is text without a
        // colour of its own.
        Assert.Equal([Color.Red, Color.Blue, Color.Red, null], glyphs.Select(glyph => glyph.Color));
        Assert.Equal([20f, 30f, 20f, 20f], glyphs.Select(glyph => glyph.Size));
        Assert.Equal([false, true, false, false], glyphs.Select(glyph => glyph.Thickening > 2f * glyphs[0].Thickening));

        // Unknown tags and unusable values stay visible, so there is one glyph for each character.
        foreach (string literal in new[] { "1<2>0", "<", "<color=#12>", "<size=NaN>", "<size=1e9>", "<sprite=0>" })
        {
            Assert.Equal(literal.Length, Arranged(literal, 500f).Glyphs.Length);
        }

        Assert.Equal(4, Arranged("<b>a", 500f, s_style with { Tags = false }).Glyphs.Length);
    }

    [Fact]
    public void CaretsAndCharacterBoxesUseTheIndicesOfTheText()
    {
        const string text = "<b>a</b>\u2003e\u0301 x";
        TextBlock block = Arranged(text, 500f);
        // Index 8 is the em space, which is as wide as the font size of 20.
        Assert.True(block.TryGetCharacterBox(8, out Rect placeholder));
        Assert.Equal(new Vector2(20f), placeholder.Size);
        Assert.Equal(block.CaretPosition(8).X, placeholder.XMin);
        Assert.False(block.TryGetCharacterBox(0, out _));
        // Index 10 is left out because it falls between e and its accent, where the caret shares
        // the place of index 9. Indices 4 to 7 lie within a tag.
        Assert.All([3, 8, 9, 11, 12, 13], index => Assert.Equal(index, block.CaretIndexAt(block.CaretPosition(index))));
        Assert.Equal(block.CaretPosition(9), block.CaretPosition(10));
    }

    private static TextBlock Arranged(string text, float width, TextStyle? style = null, float height = 500f)
    {
        var block = new TextBlock();
        block.Set(text, style ?? s_style);
        block.Arrange(new Rect(0f, 0f, width, height));
        return block;
    }

    private static string WithBreaks(string text, float width)
    {
        // The extra unit keeps rounding from breaking a line that fits exactly.
        TextBlock block = Arranged(text, width + 1f);
        // A character starts a new line when its caret's height differs from that of the one
        // before it.
        return string.Concat(text.Select((letter, i) =>
            i > 0 && block.CaretPosition(i).Y != block.CaretPosition(i - 1).Y ? $"|{letter}" : $"{letter}"));
    }
}
