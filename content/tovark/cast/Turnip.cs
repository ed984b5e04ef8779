/*
 * Paints a turnip for each EnemyState and assembles them into one prefab with a child per state.
 * Build draws the poses, AddFidget gives two of them a looping clip, and the root's player holds
 * the laugh and the victory hop. Paint does limbs and leaves and leaves the body and face to Bulb,
 * which in turn calls Eye. Clips find poses by names such as "Enemy_Idle", so the enum's names are
 * part of their paths.
 */
using Tesk.Content.Kit;
using Tovark;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Tovark;

/// <summary>The targets: turnips that have climbed out of their bed and think it very funny. They face left.</summary>
internal static class Turnip
{
    /// <summary>From its origin down to its soles.</summary>
    public const float HalfHeight = 3f;

    private const uint Flesh = 0xFFF1DA;
    private const uint Leaf = 0x62C43A;

    private static readonly Color s_crown = Color.Hex(0xD23FB4);
    private static readonly Color s_mouth = Color.Hex(0x8C1F45);

    public static SceneObject Build()
    {
        var root = new SceneObject("prefab_Enemy").AtDepth(Depth.Enemies);
        root.Add<Body2D>();
        // As tall as twice HalfHeight and centred on the origin, so the poses, hung at
        // -HalfHeight, stand on its lower edge.
        root.Add<BoxCollider2D>(box => (box.Size, box.Friction) = (new Vector2(4.4f, 2f * HalfHeight), 0.25f));
        foreach (EnemyState state in Enum.GetValues<EnemyState>())
        {
            // The pose's origin is at the soles, so scaling or tilting it leaves the feet in
            // place. The painting is moved down by 40 units to fit the canvas, and the sprite goes
            // up by 4 to make up for it.
            SceneObject pose = root.AddChild($"Enemy_{state}", new Vector2(0f, -HalfHeight));
            pose.AddSprite("Image", Art.Draw($"turnip {state}", 90f, 100f,
                picture => picture.At(0f, 40f, _ => Paint(picture, state))), at: new(0f, 4f));
            AddFidget(pose, state);
        }

        // The slow swing covers half a wave in the 1.2 seconds, so the laugh grows from nothing
        // and fades to nothing. At 0.54 both swings are near 1 and the turnip is about a tenth
        // taller. In "Win" the hop peaks at 0.175 seconds, at 1.6 - 3 = -1.4, and the second half
        // is spent on the ground.
        root.Add<ClipPlayer>().Clips =
        [
            new ClipBuilder("Laugh", 1.2f)
                .Scale("Enemy_Idle", time => Art.Stretch(0.1f * Art.Swing(time, 0.24f) * Art.Swing(time, 2.4f)))
                .Angles("Enemy_Idle", time => Art.Turn(-9f * Art.Swing(time, 2.4f)))
                .Active("Enemy_Idle/Image/Guffaw", time => time is > 0.05f and < 1.1f).Build(),
            new ClipBuilder("Win", 0.7f, ClipWrap.Loop)
                .Position("Enemy_Happy", time => new Vector3(0f, 1.6f * MathF.Max(0f, Art.Swing(time, 0.7f)) - HalfHeight, 0f))
                .Scale("Enemy_Happy", time => Art.Stretch(0.14f * Art.Swing(time + 0.07f, 0.7f))).Build(),
        ];
        root.Add<Enemy>();
        return root;
    }

    /// <summary>Gloating, for the interface.</summary>
    public static Sprite Portrait() =>
        new Picture(220f, 230f).At(110f, 220f, picture => Paint(picture, EnemyState.Happy), 2.5f).ToSprite("turnip");

    /// <summary>
    /// Needs the pose's "Image" to exist already. States other than Idle and Avoid get no movement
    /// of their own.
    /// </summary>
    private static void AddFidget(SceneObject pose, EnemyState state)
    {
        SceneObject image = pose.Transform.Require("Image").Object;
        if (state == EnemyState.Idle)
        {
            // A laughing bulb laid over the idle one with the same shift of 40, so the two line
            // up. It has no limbs or leaves, as those beneath still show. It starts hidden, and
            // "Laugh" shows it from 0.05 to 1.1 seconds, so it is off again before the clip ends.
            image.AddSprite("Guffaw", Art.Draw("guffaw", 90f, 100f,
                picture => picture.At(0f, 40f, _ => Bulb(picture, EnemyState.Happy))), 1)
                .SetActive(false);
            // This moves the image while "Laugh" moves the pose above it, so both can run
            // together. The 4 is repeated because the track replaces the position set in Build.
            image.Playing(new ClipBuilder("Breathe", 1.8f, ClipWrap.Loop)
                .Scale("", time => Art.Stretch(0.03f * Art.Swing(time, 1.8f)))
                .Position("", time => new Vector3(0f, 4f + 0.12f * Art.Swing(time, 1.8f), 0f)));
        }
        else if (state == EnemyState.Avoid)
        {
            // A shake of 0.16 to either side, about seven times a second, with the 4 kept for the
            // same reason.
            image.Playing(new ClipBuilder("Tremble", 0.14f, ClipWrap.Loop)
                .Position("", time => new Vector3(0.16f * Art.Swing(time, 0.14f), 4f, 0f)));
        }
    }

    /// <summary>With the soles at the origin.</summary>
    private static void Paint(Picture picture, EnemyState state)
    {
        // A smaller handY is a higher hand, as y grows downwards: Happy holds them up at -51, Hit
        // lets them hang at -17. Idle takes the last case, as would any new state.
        var (handX, handY, leafSpread) = state switch
        {
            EnemyState.Avoid => (29f, -46f, 20f),
            EnemyState.Fly => (37f, -40f, 55f),
            EnemyState.Happy => (33f, -51f, 38f),
            EnemyState.Hit => (33f, -17f, 72f),
            _ => (29f, -17f, 32f),
        };
        // The upright leaf comes last and lies over the two at the sides. All turn round (0, -55),
        // just inside the bulb's top, and the bulb is painted later over their roots.
        foreach (float turn in (float[])[-leafSpread, leafSpread, 6f])
        {
            picture.At(0f, -55f, degrees: turn, draw: _ => picture
                .Toon(Blob(0f, 0f, 0f, 0f, -6.5f, -14f, 0f, -26f, 6.5f, -14f), Leaf, 2f)
                .Fill(Line(1.2f, 0f, -3f, 0f, -19f), Color.Hex(0x2F8A35)));
        }

        // Paired(0f) mirrors an arm and a foot to the other side, so the hand at 29 also appears
        // at -29.
        picture
            .Toon(Limb(20f, -29f, 3f, handX, handY, 4f).Paired(0f), Flesh, 2f)
            .Toon((Line(5f, 9f, -14f, 10f, -5f) + Ellipse(12f, -4.5f, 7.5f, 3.2f)).Paired(0f), 0xE0B07A, 2f);
        Bulb(picture, state);
    }

    private static void Bulb(Picture picture, EnemyState state)
    {
        // Serves as both the flesh and the mask for the crown, whose shape runs well past the bulb
        // and is cut to its edge.
        Shape bulb = Blob(0f, -58f, 19f, -52f, 26f, -34f, 17f, -15f, 0f, -8f, -17f, -15f, -26f, -34f, -19f, -52f);
        picture.Toon(bulb, Flesh).Inside(bulb, _ => picture
            .Solid(Blob(-32f, -62f, 32f, -62f, 30f, -31f, 18f, -28f, 10f, -33f, -2f, -30f, -12f, -34f, -22f, -29f, -32f, -33f),
                s_crown, 0f)
            .Fill(Arc(2.4f, -2f, -36f, 18f, 225f, 28f), Color.White.WithAlpha(0.6f)));
        // The eyes differ in size and sit left of the middle, which turns the face to the left.
        picture.At(-13f, -38f, eye => Eye(eye, state, 6.3f)).At(3f, -39f, eye => Eye(eye, state, 8f));
        Shape grin = Svg("M-16 -26 Q-4 -23 10 -27 Q7 -13 -4 -13 Q-13 -14 -16 -26 Z");
        // Picks the mouth. Hit has no case of its own and takes the last one, with the tongue out.
        _ = state switch
        {
            EnemyState.Idle => picture
                .Outlined(Box(-9f, -23f, 7f, 6f, 1.5f), Color.White, Art.Ink, 1.2f)
                .Fill(Curve(2f, -16f, -25f, -5f, -22.5f, 9f, -26.5f), Art.Ink),
            EnemyState.Avoid => picture
                .Outlined(Box(-14f, -25f, 20f, 7f, 3f), Color.White, Art.Ink, 1.6f)
                .Fill(Line(1f, -7.5f, -25f, -7.5f, -18f).Paired(-4f), Art.Ink)
                .Outlined(Limb(19f, -52f, 0.5f, 21f, -43f, 3.4f), Color.Hex(0x8FE3FF), Art.Ink, 1.2f),
            EnemyState.Fly => picture.Outlined(Ellipse(-4f, -20f, 5f, 6.5f), s_mouth, Art.Ink, 1.6f),
            EnemyState.Happy => picture.Outlined(grin, s_mouth, Art.Ink, 1.6f).Inside(grin, _ => picture
                .Fill(Ellipse(-2f, -13f, 7f, 4.5f), Color.Hex(0xFF7C96)).Fill(Box(-9f, -27f, 7f, 7f, 1.5f), Color.White)),
            _ => picture
                .Outlined(Limb(0f, -21f, 3.2f, 1f, -14f, 3.8f), Color.Hex(0xFF7C96), Art.Ink, 1.3f)
                .Fill(Curve(2f, -15f, -21f, -9f, -24f, -2f, -22f, 7f, -24f), Art.Ink),
        };
    }

    /// <summary>
    /// The radius sizes the white, or the closed arc when Happy: 0.7 × 8 = 5.6 for the larger eye.
    /// Pupils and crosses stay the same size in both eyes.
    /// </summary>
    private static void Eye(Picture picture, EnemyState state, float radius)
    {
        if (state == EnemyState.Happy)
        {
            picture.Fill(Arc(2.6f, 0f, 2f, 0.7f * radius, 190f, 160f), Art.Ink);
            return;
        }

        picture.Outlined(Circle(0f, 0f, radius), Color.White, Art.Ink, 1.4f);
        // In the last case the pupil sits low at 2.5 for Fly, looking down, and high at -1.5 for
        // Avoid, looking up.
        _ = state switch
        {
            EnemyState.Idle => picture.Fill(Circle(-2f, 0.8f, 3.3f), Art.Ink).Fill(Circle(-3f, -0.4f, 1.1f), Color.White),
            EnemyState.Hit => picture.Fill(Line(2f, -3f, -3f, 3f, 3f), Art.Ink).Fill(Line(2f, 3f, -3f, -3f, 3f), Art.Ink),
            _ => picture.Fill(Circle(-1f, state == EnemyState.Fly ? 2.5f : -1.5f, 1.8f), Art.Ink),
        };
    }
}
