/*
 * Builds a canvas with a hidden log page, the button that opens it and a version label. The parts
 * are handed to LogConsole by reference at the end, so they must exist before it is added.
 */
using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content.Shell;

/// <summary>The version in a corner, and the latest lines of the log behind a button.</summary>
internal static class LogOverlay
{
    public static SceneObject Build()
    {
        Canvas canvas = Elements.NewCanvas(DebugLogCanvas.Resource, sortingOrder: (int)Layer.LogOverlay);
        // The bottom inset of 72 keeps the opener free, whose top edge is at 38 + 26 = 64.
        Image page = canvas.AddImage("page", Skin.Rounded, Palette.Ink.WithAlpha(0.92f)).Stretched(12f, 12f, 12f, 72f).Hidden();
        page.ReceivesPointer = true;
        RectangleTransform view = page.AddGroup("view").Stretched(14f);
        view.Object.Add<Mask>();
        // Unwrapped lines aligned to the bottom keep the newest in view, while the mask cuts off
        // what sticks out.
        Text output = view.AddLabel("text", "", 16f, TextAlignment.BottomLeft).Stretched();
        (output.Color, output.Wrap, output.ShrinkToFit) = (Color.White, false, false);

        Button opener = canvas.AddIconButton("open", Icon.Info, Hue.Purple, 52f).At(Anchor.BottomLeft, 38f, 38f);
        canvas.AddHeading("Versions", "", 16f).Sized(240f, 28f).At(Anchor.BottomLeft, 192f, 28f).Alignment = TextAlignment.Left;
        canvas.Object.Add<LogConsole>(console =>
            (console.Opener, console.Page, console.Output, console.LineCount) = (opener, page.Object, output, 26));
        return canvas.Object;
    }
}
