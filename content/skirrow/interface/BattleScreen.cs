/*
 * Builds the battle's interface as a tree of objects under one stretched root and hands its parts
 * to the Game component on that root. Build calls one helper for each widget and stores the object
 * it returns in a field of Game, which is how the battle reaches it. The widgets all start hidden,
 * and they hang on a left or right group, on the row of operate buttons, or on the root itself.
 * The row has to exist before the card list and the finger, because both become its children.
 */
using Engine.UI;
using Skirrow;
using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

/// <summary>The template "ui". The battle sets the x of whatever slides; everything else is placed here.</summary>
internal static class BattleScreen
{
    private const float SkillWidth = 250f;
    private const float SkillHeight = 68f;
    /// <summary>
    /// Three units more than SkillHeight, which is the gap between two skill buttons.
    /// </summary>
    private const float SkillPitch = 71f;
    /// <summary>
    /// Shared by the keys and the finger, so that the finger stays at the bag when the row is
    /// rearranged.
    /// </summary>
    private const float BagX = -66f;
    private const float KeySize = 82f;

    /// <summary>
    /// One card is built for each entry, and the index gives its name and picture. The list's width
    /// and centring use Game.CardCount instead, so the two counts have to agree.
    /// </summary>
    private static readonly Color[] s_cardEnamels =
        [Color.Hex(0x38A8F0), Color.Hex(0xF0484A), Color.Hex(0xF59A1E), Color.Hex(0x2FBF6A), Color.Hex(0x7A45E0)];

    public static SceneObject Build()
    {
        RectangleTransform ui = RectangleTransform.Create("ui", null).Stretched();
        RectangleTransform left = AlongEdge(ui, "left", 0f);
        RectangleTransform right = AlongEdge(ui, "right", 1f);
        Game game = ui.Object.Add<Game>();
        game.m_minePetInfo = HpPanel(left, "minePetInfo", Hue.Green, Anchor.TopLeft);
        game.m_enemyPetInfo = HpPanel(right, "enemyPetInfo", Hue.Red, Anchor.TopRight);
        game.m_tip = Tip(ui);
        game.m_skill = SkillButtons(right);
        // Has to come before the card list and the finger, which take this object's Transform as
        // their parent.
        game.btns = OperateButtons(right);

        // Under the operate buttons, so that both leave the screen with them.
        game.m_card = CardList(game.btns.Transform);
        game.m_finger = Finger(game.btns.Transform);
        // Both fields hold the same object, so hiding or moving it through one does so for the
        // other.
        game.m_dialog = game.m_escapePanel = EscapeDialog(ui);
        game.m_succPanel = ResultPanels.Success(ui);
        game.m_failPanel = ResultPanels.Fail(ui);
        return ui.Object;
    }

    /// <summary>
    /// A group as wide as the design that keeps to one side of the window, so that the design's x holds at any width.
    /// </summary>
    private static RectangleTransform AlongEdge(Component ui, string name, float side) => ui.AddGroup(name).With(group =>
    {
        group.SetAnchors(new Vector2(side, 0f), new Vector2(side, 1f));
        // For side 0 the group runs from 0 to DesignWidth, for side 1 from -DesignWidth to 0, so
        // it reaches inwards from its own edge. The vertical offsets are 0, which keeps it as high
        // as the window.
        group.SetOffsets(new Vector2(-side * Elements.DesignWidth, 0f), new Vector2((1f - side) * Elements.DesignWidth, 0f));
    });

    /// <summary>
    /// Returns the element with its own type, so that a chain can go on. The cast throws if the
    /// element's transform is not a RectangleTransform.
    /// </summary>
    private static T Pivoted<T>(this T element, Vector2 pivot) where T : Component =>
        element.With(_ => ((RectangleTransform)element.Transform).Pivot = pivot);

    /// <summary>
    /// The pivot decides which corner the panel's x refers to: the top left for the player's panel,
    /// the top right for the enemy's.
    /// </summary>
    private static SceneObject HpPanel(Component parent, string name, Hue hue, Vector2 pivot)
    {
        const float barWidth = 252f;
        const float barHeight = 18f;
        Image panel = parent.AddImage(name, Skin.Plate).Sized(300f, 84f).At(Anchor.Top, 0f, -14f).Pivoted(pivot).Hidden();
        panel.AddHeading("name", "", 25f).Sized(170f, 38f).At(-43f, 17f).Alignment = TextAlignment.Left;
        panel.AddHeading("hpTxt", "", 19f).Sized(90f, 30f).At(83f, 15f).Alignment = TextAlignment.Right;
        // Ten units wider and higher than the bar, which leaves a rim round it.
        Image track = panel.AddImage("hp", Skin.Track).Sized(barWidth + 10f, barHeight + 10f).At(0f, -17f);
        track.AddImage("Fill", BattleIcons.Bar(hue, barWidth, barHeight)).Mode = ImageMode.Filled;
        return panel.Object;
    }

    private static SceneObject Tip(Component ui)
    {
        Image box = ui.AddImage("tip", Skin.Panel).Sized(580f, 110f).At(Anchor.Bottom, 0f, 62f).Hidden();
        Text text = box.AddLabel("Text", "", 24f, TextAlignment.Left).Stretched(36f, 17f, 30f, 25f);
        text.Bold = true;
        text.Object.Add<Printer>();
        return box.Object;
    }

    private static SceneObject SkillButtons(Component parent)
    {
        (Hue Hue, Sprite Icon)[] looks =
        [
            (Hue.Blue, BattleIcons.Bolt()),
            (Hue.Green, BattleIcons.Shield()),
            (Hue.Red, BattleIcons.Fire()),
            (Hue.Purple, BattleIcons.Claw()),
        ];
        // A pivot at 1 - s leaves the share s of the width to the right of the column's x: a share
        // of 0.2 would put 50 of the 250 units there. The height is 4 * 71 = 284.
        RectangleTransform column = parent.AddGroup("skill").At(Anchor.Bottom, 0f, 10f)
            .Sized(SkillWidth, looks.Length * SkillPitch)
            .Pivoted(new Vector2(1f - Game.SkillsRightShare, 0f)).Hidden();
        foreach (var (i, (hue, icon)) in looks.Index())
        {
            // Runs twice for each button, on its face and on its mask, so each has its own icon,
            // text and cast. A text that changes has to be set on both to look the same with and
            // without the mask.
            void Label(Component face, Hue colour)
            {
                face.AddImage("icon", icon).Sized(56f, 56f).At(Anchor.Left, 36f, 5f);
                face.AddHeading("text", "", 21f, colour.Edge).Stretched(68f, 4f, 12f, 34f).Alignment = TextAlignment.Left;
                face.AddHeading("cast", "", 15f, colour.Edge).Stretched(69f, 33f, 12f, 14f).Alignment = TextAlignment.Left;
            }

            // The half step puts the centre of each button in the middle of its slot: -35.5 for
            // the first and -248.5 for the fourth, within a column of 284.
            Button button = column.AddBlankButton($"{i}", hue, SkillWidth, SkillHeight)
                .At(Anchor.Top, 0f, -(i + 0.5f) * SkillPitch);
            Label(button, hue);
            // Added after the face's own label, so that the mask lies over it when shown.
            Label(button.AddImage("mask", Skin.Button(Hue.Yellow)).Stretched().Hidden(), Hue.Yellow);
        }

        return column.Object;
    }

    private static SceneObject OperateButtons(Component parent)
    {
        RectangleTransform row = parent.AddGroup("btns").At(Anchor.Bottom, 0f, 358f).Sized(280f, 110f).Pivoted(Anchor.Right)
            .Hidden();
        void Key(string name, Hue hue, Sprite icon, float x)
        {
            Button key = row.AddBlankButton(name, hue, 116f, KeySize).At(Anchor.Right, x);
            key.AddImage("icon", icon).Sized(62f, 62f).At(0f, 23f);
            key.AddHeading("text", "", 19f, hue.Edge).Sized(104f, 28f).At(0f, -17f);
        }

        // The two keys are 143 - 9 = 134 apart and 116 wide, so 18 units stay free between them.
        Key("escape", Hue.Blue, BattleIcons.Escape(), BagX - 143f);
        Key("card", Hue.Orange, BattleIcons.Bag(), BagX - 9f);
        return row.Object;
    }

    private static SceneObject CardList(Transform buttons)
    {
        const float pitch = 118f;
        Image list = buttons.AddPanel("cards", Game.CardCount * pitch + 56f, 226f).At(Anchor.Right, -276f, -110f)
            .Pivoted(Anchor.Right).Hidden();
        RectangleTransform content = list.AddGroup("content");
        foreach (var (i, enamel) in s_cardEnamels.Index())
        {
            // Centres the row round 0: with five cards the x runs from -236 to 236 in steps of
            // 118.
            Image card = content.AddImage($"{i}", BattleIcons.Card(i, enamel)).Sized(94f, 124f)
                .At((i - (Game.CardCount - 1) / 2f) * pitch, 27f);
            // The card is a plain image and not made by AddBlankButton, so the pointer and the
            // Button are set up by hand.
            card.ReceivesPointer = true;
            card.Object.Add<Button>();
            card.AddLabel("text", "", 15.5f).Sized(pitch - 6f, 46f).At(Anchor.Bottom, 0f, -23f).Bold = true;
        }

        return list.Object;
    }

    private static SceneObject Finger(Transform buttons)
    {
        const float seconds = 0.8f;
        // The group has no size and serves as a point; the hand's pivot is its finger tip, so the
        // tip rests on that point.
        RectangleTransform finger = buttons.AddGroup("finger").At(Anchor.Right, BagX, -30f).Sized(0f, 0f).Hidden();
        finger.AddIcon("hand", Icon.Finger, 96f).Pivoted(Icons.FingerTip);
        // Half a sine wave: no offset at 0, the full (4, -26) at 0.4 seconds and none again at
        // 0.8, so the loop has no jump.
        static Vector2 DrawnBack(float time) => new Vector2(4f, -26f) * MathF.Sin(time / seconds * MathF.PI);
        // The path "hand" has to match the name of the child above.
        KeyframeClip tapping = new ClipBuilder("Tap", seconds, ClipWrap.Loop)
            .Property<RectangleTransform>("hand", nameof(RectangleTransform.AnchoredPosition), DrawnBack)
            .Build();
        finger.Object.Add<ClipPlayer>(player => (player.Clips, player.PlaysAutomatically) = ([tapping], true));
        return finger.Object;
    }

    private static SceneObject EscapeDialog(Component ui)
    {
        // The dialog grows from nothing; its dimming is so large that it covers the window at once all the same.
        const float beyondAnyWindow = 40000f;
        RectangleTransform dialog = ui.AddGroup("dialog").At(0f, 0f).Sized(620f, 370f).Hidden();
        // A negative inset pushes each edge outwards. With the dialog at a twentieth of its size,
        // the dimming still reaches 2000 units beyond it. It is added first so that it lies behind
        // the panel.
        dialog.AddDimming("dimming").Stretched(-beyondAnyWindow);
        dialog.AddPanel("panel", 620f, 370f);
        dialog.AddImage("ribbon", Skin.Ribbon(Hue.Red)).Sized(420f, 88f).At(Anchor.Top, 0f, -16f);
        dialog.AddHeading("title", "", 34f, Hue.Red.Edge).Sized(300f, 54f).At(Anchor.Top, 0f, -5f);
        dialog.AddLabel("context", "", 26f).Stretched(48f, 70f, 48f, 130f);
        dialog.AddButton("yes", "", Hue.Red, 240f).At(Anchor.Bottom, -132f, 78f);
        dialog.AddButton("no", "", Hue.Green, 240f).At(Anchor.Bottom, 132f, 78f);
        return dialog.Object;
    }
}
