using Engine.UI;
using Tesk.Content.Kit;
using Tesk.Content.Shell;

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
        curtain.Object.Add<CanvasGroup>(group => group.Alpha = 0f);
        curtain.AddImage("rays", Skin.Rays, Hue.Purple.Face.WithAlpha(0.5f)).Sized(620f, 620f).Turning(14f);
        curtain.AddHeading("title", "", 84f, Hue.Orange.Edge).Sized(800f, 120f).At(0f, 16f).Color = Hue.Yellow.Face;
        curtain.AddHeading("level", "", 34f).At(0f, -68f);
    }
}
