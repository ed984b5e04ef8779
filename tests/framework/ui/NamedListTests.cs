/*
 * Covers lists that set an image's colour or sprite by position or name, random starting phases
 * for clips, and the relays for interface and start events. The tests build small objects directly
 * in a world and read the result from the image, the clip player or a list of heard events.
 * Several components act on being added, so their fields are set in the callback of Add.
 */
using Engine.UI;
using Tesk.Content.Kit;
using Tesk.UI;
using Batch = Tesk.UI.Batch;

namespace Tesk.Tests.Kit;

public sealed class NamedListTests : WorldTest
{
    [Fact]
    public void ListsCountFromOneAndTakeNamesOnlyWhenAllowed()
    {
        Image image = RectangleTransform.Create("icon").Object.Add<Image>();
        ColorList colors = image.Object.Add<ColorList>();
        colors.items = [new() { name = "black", color = Color.Black }, new() { name = "clear", color = default }];
        // With two items, 0 and 3 are both out of range and change nothing. The name is ignored
        // too, as rename is not set, so the image keeps its white.
        colors.Use(0);
        colors.Use(3);
        colors.Use("black");
        Assert.Equal(Color.White, image.Color);
        // True picks the second item, here the transparent colour.
        colors.UseFromValue(true);
        Assert.Equal(default, image.Color);

        SpriteList sprites = image.Object.Add<SpriteList>();
        sprites.items =
            [.. new[] { "one", "two" }.Select(name => new SpriteList.Pair { name = name, sprite = new Sprite(Texture.White) })];
        sprites.rename = true;
        sprites.Use("two");
        Assert.Same(sprites.items[1].sprite, image.Sprite);
        // Unlike the colour list, a sprite list answers a position out of range with its first
        // item.
        sprites.Use(99);
        Assert.Same(sprites.items[0].sprite, image.Sprite);
    }

    /// <summary>The language is "kr". Each picture is as many pixels wide as its place in the list.</summary>
    [Theory]
    [InlineData("btn_en btn_kr btn", true, true, "btn_kr", "btn_kr")]
    [InlineData("btn_en btn_kr btn", false, true, null, "btn")]
    [InlineData("btn_en btn_kr btn", true, false, null, null)]
    [InlineData("a_kr b_kr btn", true, true, null, "btn")]
    [InlineData("btn_kr_x btn", true, true, null, "btn")]
    public void APictureForTheLanguageGoesBeforeThePlainOne(
        string names, bool multiLanguage, bool rename, string? onEnable, string? byPlainName)
    {
        Environments.Lan = "kr";
        Image image = RectangleTransform.Create("button").Object.Add<Image>();
        // The sprite is chosen while the list is being enabled, so the language and the fields
        // must be in place by then.
        SpriteList sprites = image.Object.Add<SpriteList>(list => (list.items, list.multiLanguage, list.rename) = (
            [.. names.Split(' ').Select((name, i) => new SpriteList.Pair { name = name, sprite = Picture(name, i + 1) })],
            multiLanguage, rename));
        // A match needs both flags and a name that ends in the language: btn_kr_x does not count.
        // With a_kr and b_kr in the list, nothing is picked on enabling.
        Assert.Equal(onEnable, image.Sprite?.Name);
        // A picked sprite also resizes the image: btn_kr is second in its list, so the width
        // becomes 2. Without a pick the default of 100 stays.
        Assert.Equal(onEnable is null ? 100f : image.Sprite!.Texture.Width, image.Rectangle.Size.X);

        // The plain name leads to btn_kr if multiLanguage is on and such an item exists, otherwise
        // to btn itself. Without rename the call does nothing.
        sprites.Use("btn");
        Assert.Equal(byPlainName, image.Sprite?.Name);
    }

    /// <summary>Phases are counted in thousandths, from 1 to 999.</summary>
    [Fact]
    public void EachCopyStartsItsClipAtAPhaseThatPlayCannotShift()
    {
        // Makes four dancers in one frame and a fifth in the next, after drawing the given number
        // of rolls from the shared dice.
        float[] Phases(int sharedRolls)
        {
            Step(3);
            for (int i = 0; i < sharedRolls; i++)
            {
                Dice.Shared.NextBits();
            }

            float[] together = [.. Enumerable.Range(0, 4).Select(_ => Dancer())];
            Step();
            return [.. together, Dancer()];
        }

        float[] undisturbed = Phases(0);
        // The restart lets the second run begin from the same state, so the five extra shared
        // rolls are the one difference and must not show in the phases.
        RestartWorld();
        Assert.Equal(undisturbed, Phases(5));
        Assert.Equal(undisturbed.Length, undisturbed.Distinct().Count());
        // Rounding to three places removes float noise, so that the next check can ask for whole
        // thousandths.
        Assert.All(undisturbed, phase => Assert.InRange(MathF.Round(phase * 1000f, 3), 1f, 999f));
        Assert.All(undisturbed, phase => Assert.Equal(0f, MathF.Round(phase * 1000f, 3) % 1f));

        static float Dancer()
        {
            var dancer = new SceneObject("dancer");
            new SceneObject("arm", dancer.Transform);
            KeyframeClip sway =
                new ClipBuilder("Sway", 2f, ClipWrap.Loop).Position("arm", time => new Vector3(time, 0f, 0f)).Build();
            ClipPlayer player = dancer.Add<ClipPlayer>(player => (player.Clips, player.PlaysAutomatically) = ([sway], true));
            // The player is already set to play by itself when this is added, and the phase is
            // read in the same frame.
            dancer.Add<RandomPlayAnim>();
            return player["Sway"].Progress;
        }
    }

    [Fact]
    public void RelaysReachTheirListenersAlsoInAClone()
    {
        List<string> heard = [];
        RectangleTransform outer = RectangleTransform.Create("outer");
        RectangleTransform inner = RectangleTransform.Create("inner", outer);
        outer.Object.Add<UIEventReceiver>().onEvent = (cmd, sender) => heard.Add($"outer {cmd} {sender.Name}");
        inner.Object.Add<UIEventReceiver>().onEvent = (cmd, _) => heard.Add($"inner {cmd}");
        inner.Object.Add<UIEventSender>().SendEvent("go");
        // This object has no RectangleTransform, and its event reaches nobody although its parent
        // has a receiver.
        new SceneObject("plain", inner).Add<UIEventSender>().SendEvent("unheard");
        // An event climbs from the sender's own object to its ancestors, nearest first, and keeps
        // the original sender.
        Assert.Equal(["inner go", "outer go inner"], heard);

        var root = new SceneObject("root");
        root.Add<OnStartAction>().OnStart = root.Add<Batch>();
        // The listener is on the clone's Batch alone. It is heard once only if the cloned OnStart
        // points to the clone's Batch and not to the root's. The clone is made before any step, so
        // neither object has started yet.
        root.Clone().Require<Batch>().m_action.Invoked += () => heard.Add("started");
        Step(2);
        Assert.Single(heard, "started");
    }

    private static Sprite Picture(string name, int width) => new(new Texture(width, 1)) { Name = name };
}
