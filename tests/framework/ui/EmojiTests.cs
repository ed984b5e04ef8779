/*
 * Checks that an emoji manager swaps emoji for em spaces with pictures drawn over them, and that a
 * sprite font patcher lends its sheet to rich texts. The constructor builds the archive manager, a
 * centred text and an object for services before defining script globals that look them up. A
 * manager test then calls StartManager, which installs a bundle and sets the global emoji that
 * Show needs. Bundles are either prebuilt or written in memory by Described.
 */
using System.Text;
using Engine.UI;
using Tesk.Desktop;
using Tesk.Resources;
using Tesk.Tests.Resources;
using Tesk.UI;

namespace Tesk.Tests.UI;

public sealed class EmojiTests : ScriptedCanvasTest
{
    private readonly ArchiveManager _archives;
    private readonly Text _text;

    public EmojiTests()
    {
        BuiltContent.RegisterTypes();
        _archives = new SceneObject("Archives").Add<ArchiveManager>().Initialize();
        _text = Box("Text", width: 300f).Add<Text>(text => (text.FontSize, text.Alignment) = (40f, TextAlignment.Center));
        new SceneObject("Services");
        Run("text = find('Text', Engine.UI.Text) function add(class) return box('Services').Object:Add(class) end");
    }

    [Fact]
    public void EmojiAreDrawnOverTheirPlaceholders()
    {
        StartManager(BuiltBundle("emoji"));
        Show("🟥🇯🇵🟦");
        Texture picture = Shoot();
        // At font size 40 an em space is 40 wide, so three centred placeholders have their middles
        // at -40, 0 and 40. The point at 13 lies in the flag's white field, beside its disc.
        AssertAt(Color.Hex(0xF44336), picture, -40f, 0f, 0.2f);
        AssertAt(Color.Hex(0x1976D2), picture, 40f, 0f, 0.2f);
        AssertAt(Color.White, picture, 13f, 0f, 0.3f);

        Transform first = _text.Transform.Child(0);
        Show("🟥🇯🇵🟦");
        // Showing the same string again keeps the existing picture objects instead of building new
        // ones.
        Assert.Same(first, _text.Transform.Child(0));

        Run("text.Object:SetActive(false)");
        // The text is changed while inactive, so the pictures must catch up once it is active
        // again: three children become one.
        Show("🟦");
        Run("text.Object:SetActive(true)");
        Step(2);
        AssertAt(Color.Hex(0x1976D2), Shoot(), 0f, 0f, 0.2f);
        Assert.Equal(1, _text.Transform.ChildCount);

        // A thumb and its skin tone are two code points but must give one placeholder.
        Show("👍🏽");
        Assert.Equal("\u2003", _text.Value);

        Show("1 # plain");
        Assert.Equal(("1 # plain", 0), (_text.Value, _text.Transform.ChildCount));

        Run("emoji:Destroy()");
        Step(2);
        Assert.Null(Run("return UI.EmojiManager.sample"));
        Assert.False(_archives.IsAssetBundleLoaded("emoji"));
    }

    /// <summary>
    /// Row one allows extra fields after the numbers and leaves an undescribed emoji in the text.
    /// Row two takes the two-letter flag before the single letter, so three letters become two
    /// placeholders. In row three the blank line ends the list, so 1f600 stays unknown, and the
    /// variation selector goes together with the heart.
    /// </summary>
    [Theory]
    [InlineData("1f600 0.5 0.25 0.125 0.125 more", "ab😀c😎", "ab_c😎")]
    [InlineData("1f1ef 0 0 1 1\r1f1ef-1f1f5 0 0 1 1\r\n", "🇯🇵🇯", "__")]
    [InlineData("2764 0 0 1 1\n\n1f600 0 0 1 1", "❤\uFE0F😀", "_😀")]
    public void TheLongestKnownEmojiIsReplaced(string description, string text, string expected)
    {
        StartManager(Described(description));
        Show(text);
        Assert.Equal(expected, _text.Value.Replace('\u2003', '_'));
        Assert.Equal(expected.Count('_'), _text.Transform.ChildCount);
    }

    [Theory]
    [InlineData("2764 0 0 1")]
    [InlineData("2764 0 0,5 1 1")]
    [InlineData("d800 0 0 1 1")]
    [InlineData("heart 0 0 1 1")]
    public void AMalformedLineEndsTheSetUpAndKeepsWhatCameBefore(string line)
    {
        // The bad line stands between two good ones: 1f600 is kept, while 1f60e is never read.
        StartManager(Described($"1f600 0 0 1 1\n{line}\n1f60e 0 0 1 1"));
        Assert.Contains(line, Assert.Single(TakeErrors()));
        Show("😀😎");
        Assert.Equal("\u2003😎", _text.Value);
        // Set-up stopped before the sample was there, so the placeholder is written but no picture
        // can be made for it.
        Assert.Equal(["set emoji fail, not find sample"], TakeErrors());
    }

    [Fact]
    public void TheSpriteFontServesRichTextsWhileItsPatcherLives()
    {
        Box("Rich").Add<RichText>(
            text => (text.Value, text.FontSize, text.Alignment) = ("<sprite name=heart>", 60f, TextAlignment.Center));
        Run("patcher = add(UI.SpriteFontPatcher)");
        Step(3);
        // The patcher has been running for three frames without its bundle, so it has to pick the
        // bundle up when it appears later.
        new StoredContent { ["spritefonts"] = BuiltBundle("spritefonts") }.Install();
        StepUntil(() => SpriteSheet.Default.Fallbacks.Count > 0);
        AssertAt(Color.Hex(0xF2493F), Shoot(), 0f, 0f, 0.2f);

        // One that goes before it has asked for the bundle must not release the other's reference.
        Run("add(UI.SpriteFontPatcher):Destroy()");
        Step(2);
        Assert.True(_archives.IsAssetBundleLoaded("spritefonts"));

        Run("patcher:Destroy()");
        Step(2);
        Assert.Empty(SpriteSheet.Default.Fallbacks);
        Assert.False(_archives.IsAssetBundleLoaded("spritefonts"));
    }

    private static byte[] BuiltBundle(string name) => File.ReadAllBytes(BuiltContent.Default.PathOf(name));

    private static byte[] Described(string description)
    {
        using (Dormant.Scope())
        {
            return new BundleWriter("emoji")
                .Add("info.bytes", new DataAsset { Bytes = Encoding.UTF8.GetBytes(description) })
                .Add("sample.prefab", new Template(RectangleTransform.Create("sample").Object.Add<RawImage>().Object))
                .ToBytes();
        }
    }

    private void StartManager(byte[] bundle)
    {
        new StoredContent { ["emoji"] = bundle }.Install();
        var manager = (EmojiManager)Run("emoji = add(UI.EmojiManager) return emoji")!;
        // A malformed description leaves inited false, so the wait also ends on the logged error.
        StepUntil(() => manager.inited || LogLines.Any(line => line.Contains("malformed")));
    }

    /// <summary>
    /// The text is pasted into a single-quoted script string, so it must hold no quote, backslash
    /// or line break.
    /// </summary>
    private void Show(string text)
    {
        Run($"emoji:SetEmojiText(text, '{text}', false)");
        Step(2);
    }
}
