/*
 * Boots as far as the canvas set and compares it with what the language, screen shape and pixel
 * ratio call for. The set is found under the Setup object, so the helpers work only once it has
 * been built, which each test awaits after Start.
 */
using Engine.UI;

namespace Tesk.Tests.Shell;

/// <summary>The canvas set that a launch builds for the language, the screen and the display's density.</summary>
public sealed class CanvasSetTests : BootTest
{
    private static SceneObject? Canvases => Setup.Instance?.Transform.Find("_Canvases")?.Object;
    private static float MatchHeight => Canvases!.Require<CanvasScaler>().MatchHeight;

    /// <summary>
    /// The match turns from 0 to 1 between the ratios 1.775 and 1.776. The drag threshold is 5
    /// times the pixel ratio, cut to a whole number: 5 * 1.39 = 6.95 gives 6.
    /// </summary>
    [Theory]
    [InlineData("com.brackwell.tesk.jp", "jp", 1775, 1000, 1.39f, "_Canvases_jp", 0f, 6)]
    [InlineData("com.brackwell.tesk", "en", 1776, 1000, 1f, "_Canvases_en", 1f, 5)]
    [InlineData("com.brackwell.tesk", "kr", 1280, 720, 2.25f, "_Canvases", 1f, 11)]
    [InlineData("com.brackwell.tesk", "de", 1024, 768, 2f, "_Canvases", 0f, 10)]
    public void TheSetSuitsTheLanguageTheScreenAndTheDensity(
        string build, string language, int width, int height, float pixelRatio, string resource, float match, int drag)
    {
        BuildSettings["bundle_identifier"] = build;
        SettingsStore.SetString("!SETTINGS_USER_LAN", language);
        Screen.Resize(width, height, pixelRatio);
        Start();
        Until(() => Canvases is not null);

        // The sets differ in the motto painted under the logo.
        Assert.Equal(Mottos(BuiltIn.Load<Template>(resource)!.Root), Mottos(Canvases!));
        Assert.Equal(match, MatchHeight);
        Assert.Equal(drag, Canvases!.GetInChildren<EventSystem>()!.DragThreshold);

        static IEnumerable<Sprite?> Mottos(SceneObject set) => set.GetAllInChildren<Image>(includeInactive: true)
            .Where(static image => image.Name == "motto").Select(static image => image.Sprite);
    }

    [Fact]
    public void AScriptsScalingHoldsUntilTheScreenIsResized()
    {
        Start();
        Until(() => Canvases is not null);
        Canvases!.Require<CanvasScaler>().MatchHeight = 0.5f;
        Step(3);
        Assert.Equal(0.5f, MatchHeight);

        // 1024 / 768 is about 1.33 and gives 0; 2560 / 1080 is about 2.37 and gives 1. Either
        // resize replaces the script's 0.5.
        Screen.Resize(1024, 768);
        Step();
        Assert.Equal(0f, MatchHeight);
        Screen.Resize(2560, 1080);
        Step();
        Assert.Equal(1f, MatchHeight);
    }
}
