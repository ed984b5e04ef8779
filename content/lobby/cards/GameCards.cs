/*
 * Builds the lobby's game cards from the table s_cards. AddTo gives each entry a hidden group that
 * grows in when dealt, and in it a painted face with the hero, the words and the twinkles on top.
 * The game's name ties things together: it names the group and the sprites and forms the key of
 * the description. Painting measures y downwards from the card's top, while the interface objects
 * use negative y for down, so positions change sign between the two.
 */
using Engine.UI;
using Tesk.Content.Kit;
using Tesk.Content.Shell;
using Tesk.UI;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Lobby;

/// <summary>A card for each game, under the game's name. The script shows those whose game is in the content.</summary>
internal static class GameCards
{
    public const float Width = 212f;
    public const float Height = 396f;

    /// <summary>From the card's upper left to that of its window.</summary>
    private const float Frame = (Width - Places.Width) / 2f;

    /// <summary>
    /// Seconds between one card and the next; the fifth starts 4 × 0.06 = 0.24 s after the first.
    /// </summary>
    private const float DealDelay = 0.06f;

    /// <summary>
    /// Grows past full size to 1.08 and settles at 1, which gives the card a small bounce.
    /// </summary>
    private static readonly Curve s_deal = Engine.Curve.Smooth((0f, 0f), (0.2f, 1.08f), (0.34f, 1f));

    /// <summary>
    /// The heroes are made once, when the class is first used, and shared by Heroes and AddTo; the
    /// places are only references to methods, which run when a face is painted. The last hero has
    /// no rise and turns about a point near its top, so it swings like a pendulum.
    /// </summary>
    private static readonly Card[] s_cards =
    [
        new("skirrow", Hue.Red, Places.Meadow, Cast.Dragon(), new(88, 104), Scale: 0.82f, Rise: 5f, Rock: 2f),
        new("mossback", Hue.Green, Places.Garden, Cast.Panda(), new(94, 134), Scale: 0.76f, Rise: 1.5f, Rock: 2f),
        new("drevlin", Hue.Orange, Places.Canyon, Cast.Runner(), new(74, 124), Scale: 0.84f, Rise: 4f, Rock: 1.5f),
        new("tovark", Hue.Purple, Places.Hills, Cast.Rocketeer(), new(62, 136), Scale: 0.78f, Rise: 0.8f, Rock: 1.5f),
        new("rope", Hue.Blue, Places.Cliffs, Cast.Climber(), new(84, 114), Scale: 0.76f, Rise: 0f, Rock: 7f) { HangsAt = 0.93f },
    ];

    /// <summary>Each game's hero under the game's name.</summary>
    public static SpriteList.Pair[] Heroes =>
        [.. s_cards.Select(card => new SpriteList.Pair { name = card.Game, sprite = card.Hero })];

    public static void AddTo(RectangleTransform row)
    {
        foreach ((int index, Card card) in s_cards.Index())
        {
            RectangleTransform place = row.AddGroup(card.Game).At(0f, 0f).Sized(Width, Height).Hidden();
            // The delay is part of the clip: card 2 reads the curve at time - 0.12, so its clip
            // must be 0.12 s longer to reach the curve's end.
            place.Playing(new ClipBuilder("deal", s_deal.EndTime + index * DealDelay)
                .Scale("", time => s_deal.Evaluate(time - index * DealDelay)));

            Image face = place.AddImage("card", PaintFace(card));
            face.ReceivesPointer = true;
            // The button sits on the face and the deal scales the group around it, so the two
            // scalings do not overwrite each other.
            face.Object.Add<Button>(
                button => (button.HoverScale, button.PressedScale, button.HoverTint) = (1.06f, 0.96f, Color.White));
            // A different phase for each card keeps the heroes from bobbing in step.
            AddHero(face, card, phase: index * 0.37f);
            AddWords(face, card);
            Twinkles.AddTo(face.AddGroup("twinkles").Sized(Width, Places.Height).At(Anchor.Top, 0f, -Places.Height / 2f));
        }
    }

    private static void AddHero(Image face, Card card, float phase)
    {
        Image hero = face.AddImage("hero", card.Hero);
        Vector2 size = hero.NativeSize * card.Scale;
        // How far the pivot lies above the hero's middle. For a height of 100, HangsAt 0.93 gives
        // 43 and the default 0.1 gives -40. Adding it to y below keeps the middle at HeroPlace
        // wherever the pivot is.
        float pivotRise = (card.HangsAt - 0.5f) * size.Y;
        hero.Sized(size.X, size.Y).At(Anchor.TopLeft, Frame + card.HeroPlace.X, pivotRise - Frame - card.HeroPlace.Y);
        hero.Rectangle.Pivot = new Vector2(0.5f, card.HangsAt);
        hero.Bobbing(2.2f, card.Rise, card.Rock, phase);
    }

    private static void AddWords(Image face, Card card)
    {
        face.AddHeading("title", "", 30f, card.Hue.Edge).Across(Anchor.Top, -258f, 44f, margin: 14f);
        // The invariant upper case keeps the key the same under any system language: "skirrow"
        // gives ABOUT_SKIRROW.
        face.AddLabel("about", "", 17f).Across(Anchor.Top, -308f, 50f, margin: 20f)
            .Saying($"ABOUT_{card.Game.ToUpperInvariant()}")
            .Bold = true;

        // It only looks like a button: the whole card is one.
        Image action = face.AddImage("action", Skin.Button(Hue.Green)).Sized(168f, 54f).At(Anchor.Bottom, 0f, 34f);
        action.AddImage("icon", Skin.Icon(Icon.Play, 26f, Color.White, Hue.Green.Edge)).At(Anchor.Left, 27f, 4f);
        action.AddHeading("text", "", 21f, Hue.Green.Edge).Stretched(42f, 5f, 12f, 12f);
    }

    private static Sprite PaintFace(Card card)
    {
        // The body ends at y 373 and the front at 364, so 9 units of the lip colour stay visible
        // below as the card's thickness.
        Shape body = Box(5, 5, Width - 10, Height - 28, 24), front = Box(5, 5, Width - 10, Height - 37, 24);
        Shape window = Box(Frame, Frame, Places.Width, Places.Height, 16), note = Box(Frame, 256, Places.Width, 99, 16);
        // The plate covers y 236 to 282 and overlaps the note, which starts at 256, so it is
        // painted after it. AddWords puts the title at -258 and the description at -308 to match;
        // move them together.
        Shape plate = Box(8, 236, Width - 16, 46, 16);
        return new Picture(Width, Height)
            .Shadow(body, 9f, 5f).Outlined(body, card.Hue.Lip, card.Hue.Edge, 3.5f)
            .Fill(front, Paint.Vertical(card.Hue.Light, card.Hue.Face, card.Hue.Face))
            .Fill(window, card.Hue.Edge, 2.5f).Inside(window, view => view.At(Frame, Frame, card.Place))
            .Outlined(note, Palette.Cream, card.Hue.Lip, 2f)
            .Shadow(plate, 4f, 3f, 0.25f).Outlined(plate, Paint.Vertical(card.Hue.Light, card.Hue.Face), card.Hue.Edge)
            .Crescent(plate, card.Hue.Lip, new Vector2(0f, -5f))
            .ToSprite(card.Game);
    }

    /// <summary>
    /// The hero's middle is at <c>HeroPlace</c> in the place's picture; it floats by <c>Rise</c> and rocks by <c>Rock</c>
    /// degrees.
    /// </summary>
    private sealed record Card(
        string Game, Hue Hue, Action<Picture> Place, Sprite Hero, Vector2 HeroPlace, float Scale, float Rise, float Rock)
    {
        /// <summary>The point that it rocks about, as a fraction of its height.</summary>
        public float HangsAt { get; init; } = 0.1f;
    }
}
