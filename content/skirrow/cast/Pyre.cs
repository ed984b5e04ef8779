/*
 * Models the dragon and its skeleton in code. Make first creates the rig, then sculpts body and
 * head as one skin, and then attaches the harder parts: eyes, jaw, horns, wings, claws and fins.
 * Joint positions are shared constants in model space, used by both the bones and the shapes round
 * them, so moving one moves both. Paired parts are described on the side of positive x and
 * mirrored. The bone names made here are the ones that the motions turn.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

/// <summary>The player's creature: a plump crimson dragon with a crest of flame, who never stops hovering.</summary>
internal static partial class Pyre
{
    private const int SkinTriangles = 3600;

    private static readonly Color s_scales = Color.Hex(0xEE3E46);
    private static readonly Color s_plum = Color.Hex(0x8E2160);
    private static readonly Color s_belly = Color.Hex(0xFFD873);
    private static readonly Color s_ivory = Color.Hex(0xFFF5DC);
    private static readonly Color s_ember = Color.Hex(0xFF7A1F);
    private static readonly Color s_flame = Color.Hex(0xFFE84F);
    private static readonly Color s_throat = Color.Hex(0x6B1230);

    private static readonly Vector3 s_head = new(0f, 2.25f, 0.3f);
    private static readonly Vector3 s_shoulder = new(0.36f, 1.52f, 0.2f);
    private static readonly Vector3 s_elbow = new(0.62f, 1.32f, 0.3f);
    private static readonly Vector3 s_paw = new(0.66f, 1.34f, 0.62f);
    private static readonly Vector3 s_hip = new(0.36f, 0.82f, 0.02f);
    private static readonly Vector3 s_ankle = new(0.46f, 0.38f, 0.02f);
    private static readonly Vector3 s_wingRoot = new(0.22f, 1.6f, -0.18f);
    private static readonly Vector3 s_wingWrist = new(0.98f, 2.3f, -0.42f);

    /// <summary>
    /// Four points bound three bones: bone i runs from point i to point i + 1, and the last point
    /// is the tip, which has no bone.
    /// </summary>
    private static readonly Vector3[] s_tail =
        [new(0f, 0.85f, -0.28f), new(0f, 0.58f, -0.78f), new(0f, 0.54f, -1.22f), new(0f, 0.78f, -1.6f)];

    /// <summary>
    /// In the order of s_tail, from root to tip. The motions step through this list to ripple the
    /// tail.
    /// </summary>
    private static readonly string[] s_tailBones = ["tail0", "tail1", "tail2"];

    public static Figure Make()
    {
        var figure = new Figure(Skeleton());
        Sculpt skin = Body();
        // The head goes onto the same sculpt as the body before the figure takes it, so that the
        // neck blends into both.
        AddHead(skin);
        var eye = new Eye(0.29f, 0.35f, Color.Hex(0x2FD0B4)) { Lid = 0.13f, Slant = 0.22f };
        // The starting point lies inside the head, and the direction leads forwards and a little
        // outwards.
        figure.Add(skin, SkinTriangles, softness: 0.05f)
            .AddEyes(eye, skin, "head", s_head + new Vector3(0.16f, 0.07f, 0f), new(0.32f, 0.06f, 1f));
        AddFace(figure);
        AddWings(figure);
        AddClawsAndFins(figure, skin);
        return figure;
    }

    /// <summary>
    /// A parent is added before its children, and positions are measured from the model's origin,
    /// not from the parent. Mouth and spark carry no flesh: Cast.Mine uses them as anchors. Mouth
    /// hangs from the head, so opening the jaw does not move it.
    /// </summary>
    private static Rig Skeleton() => new Rig()
        .Add("body", null, new(0f, 1.15f, 0f))
        .Add("chest", "body", new(0f, 1.35f, 0.05f))
        .Add("neck", "chest", new(0f, 1.7f, 0.14f))
        .Add("head", "neck", new(0f, 2f, 0.22f))
        .Add("jaw", "head", new(0f, 2.02f, 0.34f))
        .Add("crest", "head", s_head + new Vector3(0f, 0.35f, 0f))
        .Add("mouth", "head", new(0f, 2f, 1.05f))
        .Add("spark", "head", s_head + new Vector3(0f, 0.8f, 0.1f))
        .AddPair("arm", "chest", s_shoulder)
        .AddPair("forearm", "arm", s_elbow)
        .AddPair("leg", "body", s_hip)
        .AddPair("foot", "leg", s_ankle)
        .AddPair("wing", "chest", s_wingRoot)
        .AddPair("wingTip", "wing", s_wingWrist)
        .Add(s_tailBones[0], "body", s_tail[0])
        .Add(s_tailBones[1], s_tailBones[0], s_tail[1])
        .Add(s_tailBones[2], s_tailBones[1], s_tail[2]);

    private static Sculpt Body()
    {
        const float plateHeight = 0.2f;
        // Belly, seams, and toes and fingers only choose where colour goes; they add no volume.
        Form belly = Form.Ellipsoid(new(0f, 1.12f, 0.42f), new(0.37f, 0.66f, 0.42f))
            .Without(Form.Sphere(s_paw, 0.26f).OnBothSides());
        // The remainder runs from 0 to 0.2 up the belly, and less 0.035 it is negative only in a
        // thin band at the bottom of each plate. Negative counts as inside, as is usual for
        // distance fields. The squared term bends the seams upwards at the sides, by about 0.03 at
        // x = 0.3.
        Form seams = Form.Region(p => Maths.Repeat(p.Y - 0.35f * p.X * p.X, plateHeight) - 0.035f);
        Form foot = Form.Ellipsoid(s_ankle + new Vector3(0.02f, -0.1f, 0.13f), new(0.18f, 0.13f, 0.26f), new(25f, 10f, 0f));
        // Everything below 0.25 takes in the toes, and the spheres cover the ends of the paws.
        Form toesAndFingers = Form.Below(0.25f).With(Form.Sphere(s_paw + new Vector3(0f, 0f, 0.12f), 0.08f).OnBothSides());
        // The last number of a part replaces the general blend of 0.14. Segments that continue a
        // limb use 0.02, because their radii already match at the joint (0.21 to 0.21 along the
        // tail) and a wide blend would swell there. Colours are laid in order, so the seams must
        // follow the belly.
        return new Sculpt(blend: 0.14f) { Resolution = 120 }
            .Add(Form.Ellipsoid(new(0f, 1.03f, 0.03f), new(0.5f, 0.55f, 0.5f)), s_scales, "body")
            .Add(Form.Ellipsoid(new(0f, 1.46f, 0.1f), new(0.37f, 0.36f, 0.35f)), s_scales, "chest")
            .Add(Form.Limb(new(0f, 1.7f, 0.14f), 0.25f, new(0f, 2f, 0.2f), 0.24f), s_scales, "neck")
            .Add(Form.Limb(s_tail[0], 0.32f, s_tail[1], 0.21f), s_scales, s_tailBones[0])
            .Add(Form.Limb(s_tail[1], 0.21f, s_tail[2], 0.135f), s_scales, s_tailBones[1], 0.02f)
            .Add(Form.Limb(s_tail[2], 0.135f, s_tail[3], 0.07f), s_scales, s_tailBones[2], 0.02f)
            .AddPair(Form.Limb(s_shoulder, 0.14f, s_elbow, 0.11f), s_scales, "arm", 0.06f)
            .AddPair(Form.Limb(s_elbow, 0.11f, s_paw, 0.145f), s_scales, "forearm", 0.02f)
            .AddPair(Form.Limb(s_hip + new Vector3(0.03f, -0.04f, 0.06f), 0.27f, s_ankle, 0.14f), s_scales, "leg", 0.05f)
            .AddPair(foot, s_scales, "foot", 0.06f)
            .Paint(belly, s_belly)
            .Paint(belly.Within(seams), Color.Hex(0xF0A343))
            .Tint(Form.Limb(new(0f, 1.8f, -0.3f), 0.05f, new(0f, 1f, -0.65f), 0.1f), s_plum.WithAlpha(0.75f), 0.35f)
            .Tint(Form.Beyond(s_tail[3], Vector3.Back), s_plum.WithAlpha(0.9f), 1f)
            .Tint(toesAndFingers, s_plum.WithAlpha(0.6f), 0.25f);
    }

    /// <summary>
    /// The nostrils are carved at the very front of two small bumps: each bump ends at z 1.005 and
    /// the cut is centred at 1.01, which leaves a shallow dent. The throat colour on the underside
    /// of the muzzle makes the roof of the mouth, seen when the jaw drops.
    /// </summary>
    private static void AddHead(Sculpt skin) => skin
        .Add(Form.Ellipsoid(s_head, new(0.5f, 0.44f, 0.47f)), s_scales, "head", 0.08f)
        .AddPair(Form.Sphere(s_head + new Vector3(0.3f, -0.15f, 0.08f), 0.23f), s_scales, "head", 0.1f)
        .Add(Form.Box(new(0f, 2.12f, 0.76f), new(0.56f, 0.3f, 0.62f), 0.148f, new(4f, 0f, 0f)), s_scales, "head", 0.12f)
        .AddPair(Form.Sphere(new(0.14f, 2.23f, 0.93f), 0.075f), s_scales, "head", 0.06f)
        .Carve(Form.Sphere(new(0.15f, 2.245f, 1.01f), 0.042f).OnBothSides(), s_throat, 0.02f)
        .Paint(Form.Ellipsoid(new(0f, 1.93f, 0.68f), new(0.21f, 0.09f, 0.31f)), s_throat)
        .Tint(Form.Sphere(new(0f, 2.2f, 1.1f), 0.1f), Color.Hex(0xFF8A62, 0.55f), 0.45f);

    private static void AddFace(Figure figure)
    {
        // A sculpt of its own, so that it can swing on its bone without stretching the skin.
        // Keeping only what lies below y = 2 gives it a flat top, which is painted as the throat
        // with a tongue over it.
        Sculpt jaw = new Sculpt(blend: 0.08f) { Resolution = 32 }
            .Add(Form.Ellipsoid(new(0f, 1.99f, 0.58f), new(0.32f, 0.25f, 0.45f)).Within(Form.Below(2f), 0.06f), s_belly)
            .Paint(Form.Ellipsoid(new(0f, 2.01f, 0.6f), new(0.26f, 0.05f, 0.38f)), s_throat)
            .Paint(Form.Ellipsoid(new(0f, 2.01f, 0.66f), new(0.13f, 0.05f, 0.22f)), Color.Hex(0xFF7C8C));
        // Attached to the head and not to the jaw, so the fangs stay up when the mouth opens.
        Piece fang = Piece.Horn([new(0.215f, 2.03f, 0.9f), new(0.235f, 1.87f, 0.92f)], 0.052f, 5, 2).Painted(Color.White);
        // The factor of 1.6 brings the colour to full ivory at 0.625 of the texture's height, well
        // before the end.
        Piece horn = Piece.Horn(
            [new(0.25f, 2.52f, 0.2f), new(0.42f, 2.76f, 0f), new(0.47f, 2.88f, -0.28f), new(0.45f, 3.1f, -0.42f)], 0.125f, 7, 6)
            .Painted(vertex => Color.Lerp(s_belly.Shaded(0.92f), s_ivory, vertex.Uv.Y * 1.6f));
        Piece frill = Flame(new(0.42f, 2.2f, 0.15f), new(0.36f, 0.17f, -0.28f), 0.12f)
            .Add(Flame(new(0.42f, 2.06f, 0.18f), new(0.3f, -0.04f, -0.26f), 0.1f));
        // These flames stand on the centre line and have a bone of their own, so that the motions
        // can scale and sway the crest without the head.
        Piece crest = Piece.Merge(
            Flame(new(0f, 2.6f, 0.47f), new(0f, 0.36f, -0.08f), 0.11f),
            Flame(new(0f, 2.6f, 0.26f), new(0f, 0.55f, -0.25f), 0.16f),
            Flame(new(0f, 2.52f, 0.02f), new(0f, 0.36f, -0.4f), 0.15f),
            Flame(new(0f, 2.3f, -0.1f), new(0f, 0.14f, -0.4f), 0.13f));
        figure.Attach(jaw.ToPiece(260), "jaw").AttachPair(Piece.Merge(fang, horn, frill), "head").Attach(crest, "crest");
    }

    private static void AddWings(Figure figure)
    {
        // Ends of the four ribs, from the leading edge down to the flank. Neighbouring ribs bound
        // one membrane, so the order matters.
        Vector3[] tips =
            [new(2.05f, 2.42f, -0.55f), new(1.85f, 1.6f, -0.62f), new(1.15f, 1.2f, -0.55f), new(0.22f, 1.12f, -0.36f)];
        // The middle of the rib, raised to make it arch. The lift shrinks from 0.14 on the first
        // rib to 0.04 on the third, while the outward shift grows from 0 to 0.12.
        Vector3 Knuckle(int i) => Vector3.Lerp(s_wingWrist, tips[i], 0.5f) + new Vector3(0.06f * i, 0.14f - 0.05f * i, 0f);

        // The last rib is the arm and the flank, to which the membrane is joined.
        Vector3 Rib(int i, float along) =>
            Piece.Along([s_wingWrist, i == tips.Length - 1 ? s_wingRoot : Knuckle(i), tips[i]], along);
        // Halfway between two ribs the factor is 1 and at the ribs 0.55, so the membrane glows
        // brightest in the middle of its outer edge.
        static float Warmth(Vector2 uv) => uv.Y * (0.55f + 0.45f * MathF.Sin(uv.X * MathF.PI));

        Piece wing = Piece.Tube([s_wingRoot, new(0.52f, 2.02f, -0.3f), s_wingWrist], along => 0.1f - 0.03f * along, 6, 4)
            .Painted(s_scales, s_plum)
            .Add(Piece.Sphere(0.095f, 6).Moved(s_wingWrist).Painted(s_plum))
            .Add(Piece.Horn([s_wingWrist, s_wingWrist + new Vector3(-0.04f, 0.27f, 0.1f)], 0.07f, 5, 2).Painted(s_ivory));
        // Four ribs give three membranes. The last rib gets no horn, since the arm and the flank
        // already stand in its place.
        for (int i = 0; i < tips.Length - 1; i++)
        {
            // A for loop shares one i among its lambdas, so the copy ties this sheet to its own
            // rib whenever the lambda runs.
            int rib = i;
            wing.Add(Piece.Horn([Rib(i, 0f), Rib(i, 0.5f), Rib(i, 1f)], i == 0 ? 0.07f : 0.045f, 4, 4).Painted(s_plum));
            wing.Add(Piece.Sheet(4, 3, (u, v) =>
                {
                    float slack = MathF.Sin(u * MathF.PI);
                    // At the ribs the membrane reaches 0.97 of their length and midway only 0.77,
                    // which scallops the trailing edge.
                    float reach = v * (0.97f - 0.2f * slack);
                    // Slack is zero at both ribs, so the sheet meets them exactly and its
                    // neighbour without a gap. In between it billows backwards, by up to 0.07 at
                    // the outer edge.
                    return Vector3.Lerp(Rib(rib, reach), Rib(rib + 1, reach), u) + Vector3.Back * 0.07f * slack * v;
                })
                .Painted(vertex => Color.Lerp(s_ember, s_flame, Warmth(vertex.Uv)))
                .TwoSided());
        }

        // Serves only to tell Attach which bones move which part of the wing, and is not added to
        // the figure as a shape. The wing limb stops at x 0.8 and the tip limb starts at 1.2,
        // which leaves room round the wrist at 0.98 for a soft change from one bone to the other.
        Sculpt bones = new Sculpt(0f)
            .Add(Form.Limb(s_wingRoot.WithX(0f), 0.2f, tips[^1].WithX(0f), 0.2f), s_plum, "chest")
            .AddPair(Form.Limb(s_wingRoot + new Vector3(0.2f, 0f, 0f), 0.1f, s_wingWrist.WithX(0.8f), 0.1f), s_plum, "wing")
            .AddPair(Form.Limb(s_wingWrist.WithX(1.2f), 0.1f, tips[1], 0.1f), s_plum, "wingTip");
        figure.Attach(wing.OnBothSides(), bones, softness: 0.14f);
    }

    private static void AddClawsAndFins(Figure figure, Sculpt skin)
    {
        Piece Claws(Vector3 root, Vector3 reach, float spread) => Piece.Merge(Enumerable.Range(-1, 3).Select(i =>
        {
            // The outer two claws start 0.025 farther back than the middle one, and their tips
            // spread by a third more than their roots.
            Vector3 from = root + new Vector3(i * spread, 0f, -0.025f * Math.Abs(i));
            return Piece.Horn([from, from + reach + new Vector3(i * spread / 3f, 0f, 0f)], 0.055f, 5, 2).Painted(s_ivory);
        }));

        figure.AttachPair(Claws(s_paw + new Vector3(0f, 0.02f, 0.1f), new(0f, -0.07f, 0.18f), 0.08f), "forearm")
            .AttachPair(Claws(s_ankle + new Vector3(0.05f, -0.17f, 0.31f), new(0.02f, -0.1f, 0.15f), 0.095f), "foot");
        // Runs down the back and along the tail. Its points all have x = 0, on which the thinning
        // of the fins below relies.
        Vector3[] spine = [new(0f, 1.75f, 0.1f), new(0f, 1.3f, 0f), s_tail[0], s_tail[1], s_tail[2]];
        const int fins = 6;
        for (int i = 0; i < fins; i++)
        {
            // The cast avoids integer division, which would give 0 for every fin but the last.
            float along = (float)i / (fins - 1);
            // The spine goes from upright at the neck to almost level at the tail, so the fins
            // turn from mostly backwards (0.15) to mostly upwards (0.85).
            Vector3 outward = Vector3.Lerp(Vector3.Back, Vector3.Up, 0.15f + 0.7f * along).Normalized;
            // Starts at the skin's surface and goes 0.05 inwards, so that no gap shows at the
            // base; 0.22 of the 0.27 stands out.
            Vector3 root = skin.SurfaceFrom(Piece.Along(spine, along), outward) - outward * 0.05f;
            // The scaling is about the origin. As the fin is centred on x = 0, it gets thinner
            // without moving sideways.
            Piece fin = Piece.Horn([root, root + outward * 0.27f], 0.12f, 5, 2).Scaled(0.6f, 1f, 1f);
            figure.Attach(fin.Painted(s_belly), skin, softness: 0.05f);
        }

        Vector2[] outline =
        [
            new(0f, -0.05f), new(0.12f, 0.02f), new(0.3f, -0.04f), new(0.24f, 0.24f),
            new(0f, 0.58f), new(-0.24f, 0.24f), new(-0.3f, -0.04f), new(-0.12f, 0.02f),
        ];
        Piece spade = Piece.Extrusion(outline, 0.14f, 0.055f).Painted(s_ember, s_flame);
        // Turned before it is moved, so that it tilts about its own base and not about the model's
        // origin. The outline begins slightly below that base, which sinks it into the tip of the
        // tail.
        figure.Attach(spade.Turned(-50f, 0f, 0f).Moved(s_tail[3]), s_tailBones[2]);
    }

    /// <summary>A tongue of flame that leaves its root in a curl.</summary>
    private static Piece Flame(Vector3 root, Vector3 reach, float radius) => Piece
        .Tube(
            [root, root + reach * 0.5f + Vector3.Forward * 0.05f, root + reach],
            along => radius * MathF.Sin((0.25f + 0.75f * along) * MathF.PI) * (1f - 0.3f * along),
            sides: 5,
            segments: 4)
        .Painted(vertex => Color.Lerp(s_ember, s_flame, vertex.Uv.Y * 1.3f));
}
