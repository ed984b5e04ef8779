using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content.Shell;

/// <summary>The canvas sets, each with the children that <see cref="PreludeCanvas"/> looks for.</summary>
internal sealed class LoadingScreen(LoadingArt art)
{
    private const float BarWidth = 640f;

    private readonly Intro _intro = new(art.Logo);
    private readonly Sprite _ageRating = Picture.Heading("8+", "en", 64f, 46f, Color.White, Hue.Green.Edge).ToSprite("rating");

    /// <summary>Darkens the foot of the art, so that the status line reads on whatever an update puts there.</summary>
    private readonly Sprite _shade = new Picture(4, 64, density: 1f)
        .Fill(Shape.Box(0, 0, 4, 64), Paint.Vertical(Palette.Ink.WithAlpha(0f), Palette.Ink.WithAlpha(0.45f)))
        .ToSprite("shade");

    public SceneObject CanvasSet(string name, Edition edition)
    {
        Canvas canvas = Elements.NewCanvas(name);

        // The start-up object chooses between width and height.
        canvas.Require<CanvasScaler>().KeepWholeDesign = false;
        new SceneObject("_EventSystem", canvas.Transform).Add<EventSystem>();

        RectangleTransform screen = canvas.AddGroup("_Prelude");
        screen.Object.Add<CanvasGroup>();
        art.Build("content", edition, screen);
        screen.AddImage("layout_bg", _shade).Across(Anchor.Bottom, 65f, 130f);
        screen.AddGroup("layout").AddGroup("cn").AddBlankButton("Age", Hue.Green, 84f).At(Anchor.TopLeft, 62f, -56f)
            .AddImage("rating", _ageRating).At(0f, 4f);
        AddProgress(screen);
        screen.AddGroup("agreement_root");
        Alert.AddTo(screen);

        // Above the alert, which is when help is wanted.
        screen.AddGroup("helpshift").AddIconButton("btn_info", Icon.Help, Hue.Blue, 64f).At(Anchor.TopRight, -50f, -50f)
            .AddImage("red_point", Skin.Disc(Hue.Red)).Sized(24f, 24f).At(Anchor.TopRight, -8f, -8f);
        _intro.AddTo(screen);
        return canvas.Object;
    }

    private static void AddProgress(RectangleTransform screen)
    {
        screen.AddProgressBar("major", Hue.Yellow, BarWidth, 38f).At(Anchor.Bottom, 0f, 46f)
            .AddHeading("text", "", 21f).Stretched(4f);
        screen.AddProgressBar("minor", Hue.Blue, BarWidth - 60f, 14f).At(Anchor.Bottom, 0f, 17f);
        screen.AddHeading("text", "", 24f).Across(Anchor.Bottom, 90f, 42f, margin: 60f).With(status => status.Tags = false);
    }
}
