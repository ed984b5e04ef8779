/*
 * Checks what the player meets on the loading screen: the progress bar, art from the archives, the
 * agreement dialog and the order of fonts. The bar is driven directly after a launch, while the
 * other tests boot with prepared content or settings. Clicks go through Press and so need the
 * dialog to be really visible.
 */
using Engine.UI;
using Tesk.Tests.Resources;

namespace Tesk.Tests.Shell;

public sealed class LoadingScreenTests : BootTest
{
    [Fact]
    public void TheMainBarGlidesThroughItsSegments()
    {
        Start();
        UntilLaunched();
        PreludeCanvas canvas = Canvas!;
        Slider bar = canvas.Transform.Part<Slider>("major");
        // The segment ends at 0.5, so half progress aims at 0.25. The bar has covered 0.125 after
        // 0.25 seconds and rests at 25 % after 0.55.
        canvas.ResetAnchor(0.5f, clean: true);
        canvas.UpdateProgress(0.5f);
        StepSeconds(0.25f);
        Assert.Equal(0.125f, bar.Value, 0.001f);
        StepSeconds(0.3f);
        Assert.Equal("25 %", canvas.Transform.Part<TextGraphic>("major/text").Value);

        // An anchor behind the earlier one does not pull the bar back: full progress still ends at
        // 0.5, which the forced update reaches in one step.
        canvas.ResetAnchor(0.3f, clean: false);
        canvas.UpdateProgress(1f);
        canvas.ForceUpdateProgress();
        Step();
        Assert.Equal(0.5f, bar.Value);
        Assert.Equal((true, false), (canvas.IsMajorVisible(), canvas.IsMinorVisible()));
    }

    [Fact]
    public void ArtFromTheArchivesIsShownFromTheNextStartOn()
    {
        using (Dormant.Scope())
        {
            RectangleTransform art = RectangleTransform.Create("Prelude_en");
            RectangleTransform.Create("festive", art);
            Servers.Publish(new StoredContent(Update) { ["prelude"] = new BundleWriter("prelude").Add(art.Object).ToBytes() }, 2);
        }

        Start();
        UntilLaunched();
        // This boot only downloads the art; the next one finds it on disk.
        Assert.Null(Canvas!.Transform.Find("content/festive"));
        StartAgain();
        UntilLaunched(2);
        Assert.NotNull(Canvas!.Transform.Child(0).Find("festive"));
    }

    [Fact]
    public void TheAgreementIsAskedForUntilItIsAccepted()
    {
        BuildSettings["FlavorVersion"] = "alipay";
        Start();
        Until(() => SceneObject.FindAll<TeskAgreementCanvas>().Count > 0);
        Transform dialog = SceneObject.FindAll<TeskAgreementCanvas>()[0].Transform;
        StepSeconds(0.5f);
        Press(dialog, "mid/info/btn_tos");
        Assert.EndsWith("/statics/ToS.html", Assert.Single(OpenedLinks));
        Press(dialog, "mid/btn_no");
        Assert.Equal(ReadAlert(), Menu("JP_AGREEMENT_ASK"));
        PressInAlert("custom/btn_custom_1");
        // Refusing leaves the boot waiting before it touches any file.
        Assert.DoesNotContain("PRELUDE StateExtractAssets", LogLines);

        Press(dialog, "mid/btn_yes");
        UntilLaunched();
        // Nobody presses the button this time, so the launch shows that the acceptance was stored.
        StartAgain();
        UntilLaunched(2);
    }

    /// <summary>
    /// One font can change sides: brackwell_jp gets -1 under "vi", below the neutral 0, and 1 under
    /// "kr", above it.
    /// </summary>
    [Theory]
    [InlineData("kr", "Noto_kr_3", -997)]
    [InlineData("kr", "brackwell_jp", 1)]
    [InlineData("vi", "brackwell_jp", -1)]
    [InlineData("kr", "brackwell", 0)]
    [InlineData("en", "Misc_x", 0)]
    public void FontsOfTheLanguageComeFirst(string language, string font, int order)
    {
        Start();
        Step();
        Environments.Lan = language;
        Assert.Equal(order, Environments.GetFontOrder(font));
    }
}
