/*
 * Builds the fight panel and the leaderboard panel as trees of scene objects and returns each
 * one's root. Both start from Menus.Panel, gain named children and end with the component that
 * belongs to the panel. The fight panel holds two unseen touch areas side by side, split at
 * SteeringShare. The leaderboard gets one row, which is handed to the Rank component together with
 * the frame that holds it.
 */
using Engine.UI;
using Mossback;
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

/// <summary>The two panels that show during a match.</summary>
internal static class Hud
{
    /// <summary>The share of the screen's width that steers; the rest turns the camera.</summary>
    private const float SteeringShare = 0.72f;
    private const float RowWidth = 224f;
    private const float RowHeight = 64f;

    public static SceneObject Fight()
    {
        RectangleTransform panel = Menus.Panel("Fight");
        panel.AddGroup("Lv").AddHeading("txt", "Lv.1", 28f);
        panel.AddGroup("Exp").AddHeading("txt", "+1", 40f);

        // Both areas take their shared edge from the same constant, so they neither overlap nor
        // leave a gap: on a panel 1000 wide, 0 to 720 steers and 720 to 1000 turns the camera.
        TouchArea(panel, "joyStickRegion", 0f, SteeringShare);
        TouchArea(panel, "CameraRotate", SteeringShare, 1f)
            .AddImage("hint", ArenaPictures.CameraHint(), Color.White.WithAlpha(0.8f)).At(Anchor.BottomRight, -124f, 84f);
        panel.AddGroup("LB").AddImage("JoyStick", ArenaPictures.StickBase()).At(Anchor.BottomLeft, 160f, 140f)
            .AddImage("pot", ArenaPictures.StickKnob());

        Image clock = panel.AddImage("GameTimer", Skin.Plate).Sized(150f, 58f).At(Anchor.Top, 8f, -46f);
        clock.AddIcon("icon", Icon.Clock, 68f, Hue.Yellow).At(Anchor.Left, 14f);
        clock.AddHeading("txt", "60", 40f).Stretched(46f, 0f, 16f, 0f);
        panel.AddGroup("Countdown").AddHeading("txt", "3", 170f, Hue.Orange.Edge).At(0f, 60f).Color = Hue.Yellow.Face;
        panel.AddIconButton("BtnBack", Icon.Back, Hue.Blue, 68f).At(Anchor.TopLeft, 52f, -50f);
        panel.Object.Add<Fight>();
        return panel.Object;
    }

    public static SceneObject Rank()
    {
        RectangleTransform panel = Menus.Panel("Rank");
        RectangleTransform frame = panel.AddGroup("frame").At(Anchor.TopRight, Mossback.Rank.ShownX, -4f).Sized(RowWidth, 0f);
        Sprite[] frames = [ArenaPictures.Row(Palette.Ink.WithAlpha(0.78f), Color.White.WithAlpha(0.25f)),
            ArenaPictures.Row(Color.Hex(0x14549E), Hue.Yellow.Face)];
        // One badge per camp colour, made from the indices 0 and up. The row below takes
        // badges[0], so there must be at least one colour.
        Sprite[] badges = [.. Enumerable.Range(0, GameData.campColor.Count).Select(ArenaPictures.Badge)];

        Image back = frame.AddImage("item", frames[1]).Sized(RowWidth, RowHeight).At(0f, Mossback.Rank.FirstRowY);
        // The component sits on the row's background image, which therefore serves both as its
        // host and as its imgFrame.
        RankItem row = back.Object.Add<RankItem>();
        (row.rankSpriteArr, row.frameBgSpriteArr, row.imgFrame) = (badges, frames, back);
        row.imgRank = back.AddImage("rank", badges[0]).At(Anchor.Left, 38f, 1f);
        row.txtName = back.AddHeading("name", RankItem.PlayerName, 20f).Stretched(74f, 4f, 12f, 30f);
        row.txtLevel = back.AddHeading("level", "", 22f).Stretched(74f, 29f, 12f, 4f);
        row.txtName.Alignment = row.txtLevel.Alignment = TextAlignment.Left;
        panel.Object.Add<Rank>(rank => (rank.frameRt, rank.rankItem) = (frame, row));
        return panel.Object;
    }

    private static Image TouchArea(Component panel, string name, float from, float to)
    {
        // The clear colour hides the image, while ReceivesPointer lets it take touches. Anchors at
        // the two shares with zero offsets keep its edges there whatever size the panel has.
        Image area = panel.AddImage(name, null, Color.Clear).Stretched();
        area.Rectangle.SetAnchors(new Vector2(from, 0f), new Vector2(to, 1f));
        area.Rectangle.SetOffsets(Vector2.Zero, Vector2.Zero);
        area.ReceivesPointer = true;
        return area;
    }
}
