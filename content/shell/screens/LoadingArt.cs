/*
 * Paints the loading picture and assembles it as a tree of moving images. The sprites are painted
 * once, when a LoadingArt is created, and each call of Build places the same ones in a new tree,
 * so one instance serves several editions. Build works from back to front: backdrop, rays, heroes
 * with their shadows, the balloon, and last the logo with its motto. Movements are attached after
 * placing, because Bobbing takes the position it finds as the middle of its swing.
 */
using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content.Shell;

/// <summary>
/// Decides only which motto is painted under the logo; World has none.
/// </summary>
internal enum Edition
{
    World,
    English,
    Japanese,
}

/// <summary>The picture behind the loading screen's bars: the logo over the five games' heroes.</summary>
internal sealed class LoadingArt
{
    /// <summary>The height of the ground that the heroes stand on.</summary>
    private const float Ground = 116f;

    private readonly Backdrop _backdrop = new();
    private readonly Sprite _dragon = Cast.Dragon();
    private readonly Sprite _panda = Cast.Panda();
    private readonly Sprite _runner = Cast.Runner();
    private readonly Sprite _rocketeer = Cast.Rocketeer();
    private readonly Sprite _climber = Cast.Climber();

    /// <summary>
    /// One soft shadow serves the dragon and the heroes that Stand places.
    /// </summary>
    private readonly Sprite _shadow = new Picture(150, 32, density: 1f)
        .Fill(Shape.Ellipse(75, 16, 68, 11), Palette.Ink.WithAlpha(0.28f), blur: 4f).ToSprite("shadow");

    private readonly Sprite _balloon = PaintBalloon();

    public Logo Logo { get; } = new();

    public SceneObject Build(string name, Edition edition, Transform? parent = null)
    {
        RectangleTransform root = RectangleTransform.Create(name, parent).Stretched();
        _backdrop.AddTo(root);
        root.AddImage("rays", Skin.Rays, Color.White.WithAlpha(0.55f)).Sized(760f, 760f).At(Intro.LogoPlace).Turning(50f);

        Stand(root, _rocketeer, -390f, rise: 2f, phase: 0.6f);
        Stand(root, _runner, -205f, rise: 6f, phase: 0.3f);
        Stand(root, _panda, 235f, rise: 2f, phase: 0f);
        root.AddImage("shadow", _shadow).At(Anchor.Bottom, 10f, Ground + 6f);
        root.AddImage("dragon", _dragon).At(Anchor.Bottom, 10f, Ground + 122f).Bobbing(1.7f, 9f, 2f);
        // Balloon and climber hang in one group, so they bob and rock as one body.
        RectangleTransform flight = root.AddGroup("flight").At(Anchor.Bottom, 432f, 340f).Bobbing(3.6f, 12f, 3f);
        flight.AddImage("balloon", _balloon).At(0f, 168f);
        flight.AddImage("climber", _climber).At(0f, -16f);

        // Uses the intro's end position for its logo, so a change of LogoPlace moves both.
        RectangleTransform logo = Logo.AddHopping(root).At(Intro.LogoPlace);
        if (Motto(edition) is { } motto)
        {
            logo.AddImage("motto", motto.ToSprite("motto")).At(0f, -108f);
        }

        return root.Object;
    }

    /// <summary>Painted, because the loading screen empties every label when it starts.</summary>
    private static Picture? Motto(Edition edition) => edition switch
    {
        Edition.English => Picture.Heading("Five games in one toy box", "en", 480f, 50f, Color.White, Hue.Blue.Edge),
        Edition.Japanese => Picture.Heading("5つのあそびのおもちゃ箱", "jp", 480f, 50f, Color.White, Hue.Blue.Edge),
        _ => null,
    };

    private static Sprite PaintBalloon()
    {
        // The stripes are a wide ellipse less a narrow one, which leaves two bands, at half height
        // from x 28 to 53 and from 87 to 112. Inside clips them to the balloon's outline.
        Shape skin = Shape.Svg("M70 150 C30 124 6 98 6 66 C6 -14 134 -14 134 66 C134 98 110 124 70 150Z");
        return new Picture(140, 176)
            .Solid(Shape.Line(3, 70, 150, 70, 174), Palette.Cream, 1.6f)
            .Solid(Shape.Polygon(70, 146, 79, 159, 61, 159), Hue.Red.Face, 2.4f)
            .Solid(skin, Hue.Red.Face)
            .Inside(skin, cloth =>
                cloth.Fill(Shape.Ellipse(70, 76, 42, 76) - Shape.Ellipse(70, 76, 17, 78), Palette.Cream.WithAlpha(0.92f)))
            .ToSprite("balloon");
    }

    /// <summary>
    /// Puts a hero's feet on the ground whatever its picture's height: one 200 high gets its centre
    /// at 116 + 100 - 4 = 212, so its lower edge sinks 4 units below the ground line. The shadow is
    /// added first to lie behind the figure, and differing phases keep the heroes out of step.
    /// </summary>
    private void Stand(RectangleTransform root, Sprite hero, float x, float rise, float phase)
    {
        root.AddImage("shadow", _shadow).At(Anchor.Bottom, x - 6f, Ground + 6f);
        Image figure = root.AddImage("hero", hero);
        figure.At(Anchor.Bottom, x, Ground + figure.NativeSize.Y / 2f - 4f).Bobbing(1.3f, rise, 1.2f, phase);
    }
}
