/*
 * Paints the shooter from parts and assembles his prefab, his loose gun and a portrait. Build
 * makes two figures from the same body, arm and head sprites: "Normal", with the separate gun and
 * the aiming dots, and "Anim", whose clips act out moods. Figures hang from the soles, while the
 * prefab's origin is at mid-height, so HalfHeight links collider, figures and clips. In the
 * paintings y grows downwards and ten units make one of the world's, which is how the offsets here
 * match those in Portrait.
 */
using Tesk.Content.Kit;
using Tovark;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Tovark;

/// <summary>
/// The shooter: a stout old gardener in a flying cap, with a brass launcher shaped like a watering can's spout.
/// </summary>
internal static class Rocketeer
{
    /// <summary>From his origin down to his soles.</summary>
    public const float HalfHeight = 3.6f;

    private const uint Suit = 0x2B9FD9;
    private const uint Leather = 0x8A4B2A;
    private const uint Cap = 0xF2762E;
    private const uint Skin = 0xFFC79A;
    private const uint Brass = 0xF5BC38;

    /// <summary>
    /// Measured from the soles. It is the (0, -46) at which Portrait paints the head, divided by
    /// Art.Scale and turned upwards.
    /// </summary>
    private static readonly Vector2 s_neck = new(0f, 4.6f);

    /// <summary>
    /// The names double as child names: AddActing makes a head for each, and Act addresses them as
    /// "Figure/Keen" and so on. A new mood needs a head there too.
    /// </summary>
    private enum Mood
    {
        Keen,
        Glad,
        Dazed,
    }

    /// <summary>
    /// Painted once and shared by the prefab and the loose gun. The muzzle reaches about 80 units
    /// right of the origin, which the half width of 85 just holds.
    /// </summary>
    public static Sprite Launcher { get; } = Art.Draw("launcher", 170f, 60f, picture => picture
        .Toon(Box(10f, 8f, 8f, 15f, 3f), Leather)
        .Toon(Limb(-27f, 6f, 9f, -10f, 4f, 8f), 0x4B9B57)
        .Toon(Svg("M-16 -3 L52 -6 Q66 -7 75 -14 L75 15 Q66 9 52 8 L-16 11 Z"), Brass)
        .Fill(Line(2f, -8f, 0f, 46f, -2.5f), Color.White.WithAlpha(0.75f))
        .Toon(Box(24f, -7f, 7f, 18f, 2f), 0x4B9B57, 1.6f)
        .Toon(Box(46f, -8f, 5f, 18f, 2f), 0x4B9B57, 1.6f)
        .Toon(Ellipse(75f, 0.5f, 4.5f, 15f), 0xD98A22)
        .Fill(Ellipse(76f, 0.5f, 2.3f, 11f), Art.Ink));

    public static SceneObject Build()
    {
        var root = new SceneObject("prefab_Player").AtDepth(Depth.Shooter);
        root.Add<Body2D>();
        // Centred on the origin, so its lower edge lies at -HalfHeight, level with the soles.
        root.Add<BoxCollider2D>(box => (box.Size, box.Friction) = (new Vector2(4.4f, 2f * HalfHeight), 0.8f));
        Sprite body = Art.Draw("body", 70f, 120f, PaintBody);
        Sprite keen = Head(Mood.Keen);
        Sprite arm = Art.Draw("arm", 64f, 24f, PaintArm);

        SceneObject normal = root.AddChild("Normal");
        SceneObject figure = Figure(normal.AddChild("Foot"), body);
        figure.AddSprite("Head", keen, 2, s_neck);
        figure.AddSprite("Blink", Art.Draw("blink", 80f, 130f, Eyelids), 3, s_neck);
        // Two breaths of 2.25 fill the 4.5 seconds, so the loop closes smoothly. The eyelids show
        // once in each round, for 0.22 seconds.
        figure.Playing(new ClipBuilder("Breathe", 4.5f, ClipWrap.Loop)
            .Scale("", time => Art.Stretch(0.022f * Art.Swing(time, 2.25f)))
            .Active("Blink", time => time is > 3f and < 3.22f));
        // The gun hangs beside the foot, not under the figure, so breathing does not stretch it.
        // Orders 4 and 5 put launcher and arm in front of the head.
        SceneObject gun = normal.AddChild("Gun", Const.GunOffset);
        gun.AddSprite("Launcher", Launcher, 4, new Vector2(0f, -0.1f));
        gun.AddSprite("Arm", arm, 5, new Vector2(-0.5f, -1.2f)).Transform.LocalEulerAngles = Art.Turn(-8f);
        AddTrack(normal.AddChild("Track"));

        AddActing(root.AddChild("Anim"), body, arm, keen);
        AddMuzzleSmoke(root.AddChild("Smoke"));
        root.Add<Player>();
        return root;
    }

    public static SceneObject BuildLooseGun()
    {
        var root = new SceneObject("prefab_Gun").AtDepth(Depth.Shooter);
        // The launcher's picture runs from about -36 to 80 round its grip. Moving it left by 2.2
        // brings its middle, near 22 units, onto the body's origin.
        root.AddSprite("Image", Launcher, at: new Vector2(-2.2f, 0.2f));
        root.Add<Body2D>();
        root.Add<BoxCollider2D>(box => box.Size = new Vector2(10f, 1.8f));
        return root;
    }

    /// <summary>Cheering, for the interface.</summary>
    public static Sprite Portrait() => new Picture(220f, 230f).At(110f, 220f, scale: 2.1f, draw: picture => picture
        .At(17f, -39f, PaintArm, degrees: -35f).At(0f, 0f, PaintBody).At(-16f, -39f, PaintArm, degrees: -150f)
        .At(0f, -46f, head => PaintHead(head, Mood.Glad))).ToSprite("rocketeer");

    /// <summary>Held by the soles, so that squashing leaves him on the ground.</summary>
    private static SceneObject Figure(SceneObject parent, Sprite body)
    {
        // The scale works round this point, so a stretch of the figure moves the head and leaves
        // the soles in place.
        SceneObject figure = parent.AddChild("Figure", new Vector2(0f, -HalfHeight));
        figure.AddSprite("Body", body, 1);
        return figure;
    }

    private static void AddTrack(SceneObject track)
    {
        Sprite dot = Art.Draw("dot", 18f, 18f, picture => picture.Outlined(Circle(0f, 0f, 5.5f), Color.White, Art.Ink, 2f));
        for (int i = 0; i < 8; i++)
        {
            // The dots are named by index and all start at the track's origin; nothing here spaces
            // them out.
            track.AddSprite($"{i}", dot, 6);
        }
    }

    /// <summary>
    /// Reuses the sprites Build has already painted and adds only the two other heads. The far arm
    /// has order 0, behind the body, and the near one 3, in front of the head. The shoulders match
    /// Portrait: (-1.6, 3.9) is its (-16, -39).
    /// </summary>
    private static void AddActing(SceneObject anim, Sprite body, Sprite arm, Sprite keen)
    {
        SceneObject figure = Figure(anim, body);
        figure.AddSprite(nameof(Mood.Keen), keen, 2, s_neck);
        figure.AddSprite(nameof(Mood.Glad), Head(Mood.Glad), 2, s_neck);
        figure.AddSprite(nameof(Mood.Dazed), Head(Mood.Dazed), 2, s_neck);
        figure.AddSprite("Near", arm, 3, new Vector2(-1.6f, 3.9f));
        figure.AddSprite("Far", arm, 0, new Vector2(1.7f, 3.9f));
        // Each swing's period fits a whole number of times into its clip, which keeps the loops
        // smooth. In "Win1_0" the lift is 2.2 at 0.2 seconds, and MathF.Max cuts off the lower
        // half of the wave, so he stands on the ground from 0.4 to 0.8.
        anim.Add<ClipPlayer>().Clips =
        [
            Act("Idle", 2f, Mood.Keen, time => (0f, 0.025f * Art.Swing(time, 2f), 0f, -115f + 5f * Art.Swing(time, 2f), -55f)),
            Act("Win1_0", 0.8f, Mood.Glad, time => (
                2.2f * MathF.Max(0f, Art.Swing(time, 0.8f)), 0.13f * Art.Swing(time + 0.08f, 0.8f), 0f,
                165f - 30f * Art.Swing(time, 0.8f), 15f + 30f * Art.Swing(time, 0.8f))),
            Act("Win2", 1f, Mood.Glad, time => (
                0.5f * MathF.Abs(Art.Swing(time, 1f)), 0.06f * Art.Swing(time, 0.5f), 11f * Art.Swing(time, 1f),
                185f + 45f * Art.Swing(time, 1f), -5f + 45f * Art.Swing(time, 1f))),
            Act("Hurt", 1.4f, Mood.Dazed, time => (
                0f, -0.1f + 0.03f * Art.Swing(time, 0.7f), 7f * Art.Swing(time, 1.4f),
                -150f + 14f * Art.Swing(time, 0.7f), -35f)),
        ];
    }

    /// <summary>
    /// Turns one pose function into separate tracks. The function is called anew for each track, so
    /// it must depend on time alone.
    /// </summary>
    private static KeyframeClip Act(
        string name, float length, Mood mood, Func<float, (float Lift, float Stretch, float Lean, float Near, float Far)> pose)
    {
        // The clip sets the whole position, so HalfHeight must be taken off again: a lift of 2.2
        // gives -1.4, and no lift gives -3.6.
        ClipBuilder clip = new ClipBuilder(name, length, ClipWrap.Loop)
            .Position("Figure", time => new Vector3(0f, pose(time).Lift - HalfHeight, 0f))
            .Scale("Figure", time => Art.Stretch(pose(time).Stretch))
            .Angles("Figure", time => Art.Turn(pose(time).Lean))
            .Angles("Figure/Near", time => Art.Turn(pose(time).Near))
            .Angles("Figure/Far", time => Art.Turn(pose(time).Far));
        // Every clip switches all the faces, its own on and the others off, so changing clips
        // never leaves an earlier face showing.
        return Enum.GetValues<Mood>().Aggregate(clip, (each, face) => each.Active($"Figure/{face}", _ => face == mood)).Build();
    }

    private static void AddMuzzleSmoke(SceneObject smoke)
    {
        SceneObject mouth = smoke.AddChild("Mouth", Const.GunOffset).AtDepth(Depth.Rocket);
        Effects.Spray("Puffs", mouth.Transform, Specks.Puff, 8, 3.4f, 13f, Color.White, Color.Hex(0xE6DCF0));
        Effects.Pulse("Flash", mouth.Transform, Specks.Flash, 8f, 0.2f, Color.Hex(0xFFE36B));
        // The mouth drifts away along the gun's offset, from 1 times it at the start to 2.6 times
        // at 0.8 seconds.
        smoke.Add<ClipPlayer>().Clips =
            [new ClipBuilder("GunSmoke", 0.8f).Position("Mouth", time => (Const.GunOffset * (1f + 2f * time)).WithZ(0f)).Build()];
    }

    /// <summary>
    /// Soles at the origin, which Figure and Portrait rely on. The boots come first so that the
    /// belly covers their tops, and the strap and pocket are trimmed to the belly.
    /// </summary>
    private static void PaintBody(Picture picture)
    {
        Shape belly = Blob(0f, -54f, 20f, -47f, 27f, -27f, 18f, -10f, 0f, -8f, -19f, -10f, -26f, -27f, -19f, -47f);
        picture
            .Toon(Svg("M4 -15 H15 V-9 Q25 -9 25 -2 H4 Z"), Leather)
            .Toon(Svg("M-17 -15 H-6 V-9 Q3 -9 3 -2 H-17 Z"), Leather)
            .Toon(belly, Suit)
            .Inside(belly, _ => picture
                .Outlined(Curve(6f, -30f, -24f, 0f, -20f, 30f, -24f), Color.Hex(Leather), Art.Ink, 1.4f)
                .Toon(Box(5f, -25f, 11f, 9f, 2.5f), Brass, 1.4f));
    }

    /// <summary>
    /// The shoulder is at the origin and the hand 21 units out, so turning the sprite swings the
    /// arm from the shoulder.
    /// </summary>
    private static void PaintArm(Picture picture) => picture
        .Toon(Limb(0f, 0f, 6.5f, 15f, 0f, 5f), Suit)
        .Toon(Circle(21f, 0f, 6f), 0xFFF3DC);

    private static Sprite Head(Mood mood) => Art.Draw($"head {mood}", 80f, 130f, picture => PaintHead(picture, mood));

    /// <summary>
    /// The neck is at the origin. Later shapes cover earlier ones, so the order matters: the cap
    /// goes over the face, and the goggles over the cap.
    /// </summary>
    private static void PaintHead(Picture picture, Mood mood)
    {
        picture
            .Toon(Blob(-12f, -8f, -27f, -12f, -35f, -5f, -27f, -5f, -31f, 3f, -14f, 0f), 0xE8403F, 1.8f)
            .Toon(Ellipse(2f, -22f, 22f, 20f), Skin)
            .Fill(Circle(-2f, -15f, 4.5f), Color.Hex(0xFF8F7A, 0.7f))
            .Toon(Svg("M-21 -22 Q-23 -50 3 -49 Q23 -48 24 -33 Q6 -38 -7 -31 L-8 -12 Q-14 -5 -20 -12 Z"), Cap)
            .Outlined(Line(4f, -20f, -36f, 0f, -42f), Color.Hex(Leather), Art.Ink, 1.2f)
            .Toon(Circle(18f, -44f, 5.5f), Brass, 1.6f).Fill(Circle(18f, -44f, 3.4f), Color.Hex(0xB9F1FF))
            .Toon(Circle(6f, -44f, 6.5f), Brass, 1.6f).Fill(Circle(6f, -44f, 4.2f), Color.Hex(0xB9F1FF));
        foreach (float x in (float[])[4f, 16f])
        {
            picture.At(x, -26.5f, eye => Eye(eye, mood));
        }

        // A keen face gets no mouth. For the others the moustache, painted next, hides the upper
        // part.
        if (mood != Mood.Keen)
        {
            picture.Outlined(Ellipse(11f, -7f, mood == Mood.Glad ? 6f : 3.5f, 4.5f), Color.Hex(0xB5303F), Art.Ink, 1.5f);
        }

        picture
            .Toon(Blob(12f, -18f, 20f, -17f, 30f, -19f, 27f, -10f, 18f, -9f, 12f, -13f, 4f, -9f, -5f, -10f, -8f, -19f,
                2f, -17f), 0xFFFFFF, 1.6f)
            .Toon(Ellipse(13f, -19.5f, 5.5f, 4.4f), 0xFF9B7D, 1.5f);
    }

    /// <summary>
    /// Drawn round its own origin, once per eye. The switch is there for its painting, so its value
    /// is dropped; anything but Glad or Dazed gets the open eye.
    /// </summary>
    private static void Eye(Picture picture, Mood mood) => _ = mood switch
    {
        Mood.Glad => picture.Fill(Arc(2f, 0f, 1.5f, 3.4f, 190f, 160f), Art.Ink),
        Mood.Dazed => picture.Fill(Line(1.9f, -3f, -3f, 3f, 3f), Art.Ink).Fill(Line(1.9f, 3f, -3f, -3f, 3f), Art.Ink),
        _ => picture.Outlined(Ellipse(0f, 0f, 3.9f, 4.6f), Color.White, Art.Ink, 1f)
            .Fill(Circle(1.2f, 0f, 2.5f), Art.Ink).Fill(Circle(0.5f, -1f, 0.9f), Color.White),
    };

    /// <summary>
    /// Shares the head's canvas size and neck origin, so it fits when laid over the head. Paired
    /// mirrors about x = 10, taking the lid at 4 to 16, the two places where PaintHead puts the
    /// eyes.
    /// </summary>
    private static void Eyelids(Picture picture) => picture
        .Fill(Ellipse(4f, -27.5f, 5.2f, 5f).Paired(10f), Color.Hex(Skin))
        .Fill(Arc(1.7f, 4f, -29f, 3.6f, 20f, 140f).Paired(10f), Art.Ink);
}
