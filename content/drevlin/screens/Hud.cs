/*
 * Builds the fight window as a tree of objects and gives the Fight component on its root the parts
 * it works with. Build makes the root, lets AddHandles lay the drag area first, then adds the
 * progress bar, the texts, the start overlay and the retry button. Later siblings lie over earlier
 * ones, so the order of these calls decides what covers what and what gets the pointer. The small
 * pictures are painted by the methods at the end.
 */
using Drevlin;
using Engine.UI;
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Runner;

/// <summary>The panel "Fight".</summary>
internal static class Hud
{
    private const float BeatSeconds = 1f;

    public static SceneObject Build()
    {
        RectangleTransform root = RectangleTransform.Create("Fight").Stretched();
        Fight hud = root.Object.Add<Fight>();
        AddHandles(root, hud);

        // The track is 14 units wider than the way and 30 high. The way's inset of 7 on all sides
        // takes that off again, which leaves ProgressWidth by 16, the very size that Filling
        // paints.
        Image track = root.AddImage("progress", Skin.Plate).Sized(Fight.ProgressWidth + 14f, 30f).At(Anchor.Top, 0f, -84f);
        RectangleTransform way = track.AddGroup("way").Stretched(7f);
        hud.progressFill = way.AddImage("fill", Filling()).Stretched()
            .With(fill => (fill.Mode, fill.FillAmount) = (ImageMode.Filled, 0f));
        way.AddImage("flag", Flag()).At(Anchor.Right, 26f, 12f);
        hud.rtTag = way.AddImage("tag", Marker()).At(Anchor.Left).Rectangle;
        hud.txtLevel = root.AddHeading("txtLevel", "", 34f).At(Anchor.Top, 0f, -36f);

        hud.txtTimer = root.AddHeading("txtTimer", "", 54f, Hue.Red.Edge).Sized(100f, 84f).At(Anchor.TopRight, -160f, -52f);
        hud.txtTimer.AddIcon("clock", Icon.Clock, 56f, Hue.Yellow).At(Anchor.Left, -18f, -2f);
        // The chain ends at the heading, so the field holds the text and not the plate behind it.
        hud.txtGuideTip = root.AddImage("tip", Skin.Plate).Sized(340f, 62f).At(Anchor.Bottom, 0f, 56f).AddHeading("text", "", 32f)
            .Stretched(8f);

        // The retry button must come after the overlay, or the overlay's mask would take its
        // clicks.
        hud.guideTrans = StartOverlay(root);
        root.AddIconButton("btnRetry", Icon.Retry, Hue.Orange, 68f).At(Anchor.TopRight, -54f, -52f);
        return root.Object;
    }

    private static void AddHandles(RectangleTransform root, Fight hud)
    {
        // A clear image still receives the pointer, so a drag can start anywhere in the window.
        // Handles and finger are its children and share its coordinates.
        hud.rtRoleDragRoot = root.AddImage("dragRoot", null, Color.Clear).Stretched().With(area => area.ReceivesPointer = true)
            .Rectangle;
        Sprite handle = Handle();
        foreach (BoneTargetModel.Type limb in Enum.GetValues<BoneTargetModel.Type>())
        {
            // The child's name is the enum member's name, so renaming a member renames its handle.
            hud.rtRoleDragRoot.AddImage($"{limb}", handle).With(image => image.ReceivesPointer = true).Hidden();
        }

        // With the pivot at the fingertip, placing the finger at a point puts the tip there and
        // not the picture's middle.
        hud.imgMoveFinger = hud.rtRoleDragRoot.AddIcon("finger", Icon.Finger, 96f)
            .With(finger => finger.Rectangle.Pivot = Icons.FingerTip);
    }

    /// <summary>The whole window is its button; a play disc throbs under a tapping finger.</summary>
    private static RectangleTransform StartOverlay(RectangleTransform root)
    {
        RectangleTransform overlay = root.AddGroup("guide");
        overlay.AddImage("mask", null, Color.Clear).Stretched().With(mask => mask.ReceivesPointer = true).Object.Add<Button>();
        Image play = overlay.AddImage("play", Skin.Disc(Hue.Green)).Sized(124f, 124f).At(Anchor.Bottom, 250f, 150f);
        play.AddImage("icon", Skin.Icon(Icon.Play, 72f, Color.White, Hue.Green.Edge)).At(2f, 5f);
        overlay.AddIcon("finger", Icon.Finger, 96f).At(Anchor.Bottom, 302f, 84f);
        // The clip finds its targets by the child names "play" and "finger". Over one loop the
        // argument of both waves grows by exactly 1, and the finger runs a tenth of a loop ahead
        // of the disc.
        KeyframeClip beat = new ClipBuilder("beat", BeatSeconds, ClipWrap.Loop)
            .Scale("play", time => 1f + 0.05f * Motion.Wave(time / BeatSeconds))
            .Scale("finger", time => 1f + 0.12f * Motion.Wave(time / BeatSeconds + 0.1f))
            .Build();
        overlay.Object.Add<ClipPlayer>(player => (player.Clips, player.PlaysAutomatically) = ([beat], true));
        return overlay;
    }

    /// <summary>White, to be tinted, and open enough to show the limb under it.</summary>
    private static Sprite Handle() => new Picture(72, 72)
        .Glow(Circle(36, 36, 26).Edge(6), Color.White.WithAlpha(0.7f), 5f)
        .Fill(Circle(36, 36, 24), Color.White.WithAlpha(0.35f))
        .Outlined(Circle(36, 36, 23).Edge(7) + Circle(36, 36, 8), Color.White, Palette.Ink, 2.5f)
        .ToSprite("handle");

    private static Sprite Filling() => new Picture(Fight.ProgressWidth, 16)
        .Fill(Box(0, 0, Fight.ProgressWidth, 16, 8), Paint.Vertical(Hue.Yellow.Light, Hue.Orange.Face))
        .ToSprite("filling");

    private static Sprite Marker() => new Picture(44, 44)
        .Solid(Circle(22, 22, 18), Hue.Blue.Face, ink: Palette.Ink)
        .Fill(Line(4.5f, 14, 14, 21, 22, 14, 30) + Line(4.5f, 24, 14, 31, 22, 24, 30), Color.White)
        .ToSprite("marker");

    /// <summary>
    /// The twelve squares form four columns (i % 4) and three rows (i / 4), inked where column plus
    /// row is even. Square 5 is column 1, row 1, so it is inked at x 18; square 4 is column 0, row
    /// 1, and stays white.
    /// </summary>
    private static Sprite Flag() => new Picture(48, 56)
        .Outlined(Box(6, 6, 36, 26, 2) + Box(5, 4, 5, 47, 2), Color.White, Palette.Ink)
        .Fill(Union(Enumerable.Range(0, 12).Where(i => (i % 4 + i / 4) % 2 == 0)
            .Select(i => Box(10 + i % 4 * 8, 6 + i / 4 * 8.67f, 8, 8.67f))), Palette.Ink)
        .ToSprite("flag");
}
