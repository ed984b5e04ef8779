/*
 * Builds the game's interface: a camera for the UI layer, a canvas with its manager, and four
 * hidden forms. Each Add method makes its form through AddForm, then creates the widgets and
 * stores them in the form's fields, where the form's own code finds them. The success and failure
 * forms share AddResult for their card and opening animation. Clips address children by name, so
 * an object and its track must be renamed together.
 */
using Engine.UI;
using Rope;
using Tesk.Content.Kit;

namespace Tesk.Content.RopeGame;

internal static class Forms
{
    private const float GuideSeconds = 2.6f;
    private const int GuideDots = 16;

    /// <summary>From the handle's start to above the first level's mat, in canvas units.</summary>
    private static readonly Vector2 s_guideEnd = new(790f, -185f);

    public static SceneObject Build()
    {
        var root = new SceneObject("UI") { Layer = Layers.UI };
        // Clearing only depth keeps the scene's picture underneath, and the mask limits this
        // camera to the UI layer.
        Camera camera = new SceneObject("UICamera", root.Transform).Add<Camera>();
        (camera.IsOrthographic, camera.Clear, camera.Order, camera.CullingMask) =
            (true, CameraClear.Depth, 1f, Layers.Mask(Layers.UI));

        Canvas canvas = Elements.NewCanvas("UIMgr", root.Transform);
        canvas.Camera = canvas.Object.Add<UIMgr>().uiCamera = camera;
        AddGameForm(canvas);
        AddSuccessForm(canvas);
        AddFailureForm(canvas);
        AddLevelForm(canvas);
        return root;
    }

    /// <summary>
    /// The form's object takes its name from the type, so renaming the class renames the object
    /// too.
    /// </summary>
    private static T AddForm<T>(Canvas canvas) where T : FormBase, new() =>
        canvas.AddGroup(typeof(T).Name).Hidden().Object.Add<T>();

    private static void AddGameForm(Canvas canvas)
    {
        GameForm form = AddForm<GameForm>(canvas);
        form._txtLevel = form.AddImage("plate", Skin.Plate).Sized(230f, 52f).At(Anchor.Top, 0f, -40f)
            .AddHeading("txtLevel", "", 30f).Stretched(20f, 4f, 20f, 4f);

        // The group has no size, so its children's positions are plain offsets from the one point
        // where the guide starts.
        RectangleTransform guide = form._guideLine = form.AddGroup("guideLine").At(0f, 0f).Sized(0f, 0f).Hidden();
        Sprite dot = new Picture(20f, 20f).Outlined(Shape.Circle(10f, 10f, 6.5f), Color.White, Palette.Ink, 2.5f).ToSprite("dot");
        var clip = new ClipBuilder("guide", GuideSeconds, ClipWrap.Loop);
        for (int i = 1; i <= GuideDots; i++)
        {
            // Counting from 1 leaves the start bare and puts the last dot at the very end. The
            // variable belongs to one pass of the loop, so each dot's track keeps its own share.
            float share = (float)i / GuideDots;
            guide.AddImage($"dot{i}", dot).At(Along(share).X, Along(share).Y);
            // A dot grows while the drawn share passes from 0.9 of a step before it to 0.1 after.
            // Dot 8, at 0.5, pops up between about 0.444 and 0.506.
            clip.Scale($"dot{i}", time => Ease.OutBack.Apply((Drawn(time) - share) * 16f + 0.9f) * Shown(time));
        }

        Image finger = guide.AddIcon("finger", Icon.Finger, 96f).At(0f, 0f);
        // With the pivot at the tip, the positions below place the fingertip and not the picture's
        // middle.
        finger.Rectangle.Pivot = Icons.FingerTip;
        // The finger waits at 0.075, just past the first dot at 0.0625, until the drawing
        // overtakes it.
        clip.Position("finger", time => Along(MathF.Max(Drawn(time), 1.2f / GuideDots)).WithZ(0f))
            .Scale("finger", time => Ease.OutBack.Apply(time * 4f) * Shown(time));
        LevelParts.Play(guide.Object, clip.Build());

        // A straight line with a sag of 70 in the middle: a share of 0.5 gives (395, -162.5).
        static Vector2 Along(float share) => s_guideEnd * share + new Vector2(0f, -70f * float.SinPi(share));

        static float Drawn(float time) => Maths.SmoothStep(0.3f, 1.9f, time);

        // The edges run from high to low, so this is 1 until 2.3 seconds and 0 from 2.55. All is
        // gone just before the loop starts again.
        static float Shown(float time) => Maths.SmoothStep(GuideSeconds - 0.05f, GuideSeconds - 0.3f, time);
    }

    private static void AddSuccessForm(Canvas canvas)
    {
        SuccessForm form = AddForm<SuccessForm>(canvas);
        RectangleTransform card = AddResult(form, Hue.Yellow.Light, Icon.Trophy, Hue.Yellow, out form._imgSuccess);
        form._btnNext = AddPictureButton(card, "btnNext", Hue.Green, out form._imgNext).At(0f, -130f);
        // Both buttons share one place, so they would cover each other if shown together.
        form._btnBack = AddPictureButton(card, "btnBack", Hue.Blue, out form._imgBack).At(0f, -130f);
    }

    private static void AddFailureForm(Canvas canvas)
    {
        FailureForm form = AddForm<FailureForm>(canvas);
        RectangleTransform card = AddResult(form, Hue.Purple.Light.WithAlpha(0.45f), Icon.Warning, Hue.Red, out form._imgFailure);
        form._btnRetry = AddPictureButton(card, "btnRetry", Hue.Orange, out form._imgRetry).At(0f, -110f);
        form._btnBack = AddPictureButton(card, "btnBack", Hue.Blue, out form._imgBack).At(0f, -200f);
        // This lies where the back button does, so the two are alternatives as well.
        form._tip = card.AddButton("tip", "", Hue.Purple, 400f, 66f, Icon.Skip).At(0f, -200f);
        form._txtSkip = form._tip.Transform.Require("text").Require<Text>();
    }

    /// <summary>The level shows on a moment before the result dims it and springs up.</summary>
    private static RectangleTransform AddResult(FormBase form, Color light, Icon emblem, Hue hue, out Image title)
    {
        const float seconds = 0.9f;
        const float turnSeconds = 14f;
        form.AddDimming("dimming");
        RectangleTransform card = form.AddGroup("card");
        Image rays = card.AddImage("rays", Skin.Rays, light).Sized(520f, 520f).At(0f, 110f);
        LevelParts.Play(rays.Object, new ClipBuilder("turn", turnSeconds, ClipWrap.Loop)
            .Angles("", time => new Vector3(0f, 0f, -360f * time / turnSeconds)).Build());
        card.AddIcon("emblem", emblem, 150f, hue).At(0f, 150f);
        // Made without a picture and handed back, so that each form keeps it in its own field.
        title = card.AddImage("title", null).At(0f, 20f);
        // Dimming fades in from 0.2 to 0.7 seconds, and the card grows from nothing between 0.4
        // and 0.9. Unlike the rays' clip, this one is not told to loop.
        LevelParts.Play(form.Object, new ClipBuilder("open", seconds)
            .Property<Image>(
                "dimming", nameof(Image.Alpha), time => 0.7f * Palette.Dimming.A * Maths.SmoothStep(0.2f, 0.7f, time))
            .Scale("card", time => Ease.OutBack.Apply(Maths.InverseLerp(0.4f, seconds, time)))
            .Build());
        return card;
    }

    private static Button AddPictureButton(Component parent, string name, Hue hue, out Image picture)
    {
        Button button = parent.AddBlankButton(name, hue, 260f);
        // Raised from the button's middle to sit on its face.
        picture = button.AddImage("picture", null).At(0f, Skin.FaceRise * Skin.ButtonHeight);
        return button;
    }

    private static void AddLevelForm(Canvas canvas)
    {
        LevelForm form = AddForm<LevelForm>(canvas);
        // Insets of 40 leave 720 by 340, room for four columns (708) and exactly four rows (340)
        // of items.
        RectangleTransform grid = form.AddDimming("dimming").AddPanel("panel", 800f, 420f).AddGroup("grid").Stretched(40f)
            .AsGrid(168f, 76f, 12f);
        // A hidden pattern inside the grid, so copies made beside it are laid out by the grid.
        form._btnLevelItemTemp = grid.AddButton("item", "", Hue.Blue).Hidden();
    }
}
