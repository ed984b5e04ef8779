/*
 * Builds the "overlay" branch with an exit button, a notice for a lost connection and a curtain,
 * each hidden at first. The curtain carries a "bill" with rays, a hero and two headings, which are
 * its children and so fade along with it.
 */
using Engine.UI;
using Tesk.Content.Kit;
using Tesk.Content.Shell;
using Tesk.UI;

namespace Tesk.Content.Lobby;

/// <summary>What the host draws over a game: the way back, word of a lost connection, and the curtain between scenes.</summary>
internal static class Overlay
{
    public static void AddTo(RectangleTransform root)
    {
        RectangleTransform overlay = root.AddGroup("overlay").Above(Layer.Host);
        overlay.AddIconButton("exit", Icon.Home, Hue.Blue, 60f).At(Anchor.TopLeft, 44f, -44f).Hidden();
        overlay.AddCounter("offline", Icon.Warning, "").Sized(320f, 48f).At(Anchor.Bottom, 0f, 40f)
            .Saying("CONNECTION_LOST").PoppingUp().Hidden();

        Image curtain = overlay.AddDimming("curtain").Hidden();
        curtain.Color = Palette.Ink;
        // The curtain is both hidden and fully transparent, so showing it takes two steps:
        // activate it, then raise this alpha.
        curtain.Object.Add<CanvasGroup>(group => group.Alpha = 0f);
        RectangleTransform bill = curtain.AddGroup("bill");
        bill.AddImage("rays", Skin.Rays, Hue.Purple.Face.WithAlpha(0.6f)).Sized(680f, 680f).At(0f, 70f).Turning(14f);
        // Starts without a sprite; the list added to the same object holds the heroes to choose
        // from.
        bill.AddImage("hero", null).At(0f, 84f).Bobbing(1.2f, 6f, 2f).Object
            .Add<SpriteList>(heroes => (heroes.items, heroes.rename) = (GameCards.Heroes, true));
        bill.AddHeading("title", "", 72f, Hue.Orange.Edge).Sized(800f, 110f).At(0f, -84f).Color = Hue.Yellow.Face;
        bill.AddHeading("level", "", 32f).At(0f, -158f);
    }
}
