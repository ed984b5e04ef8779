/*
 * Models the creature in code and returns it as a figure with skeleton, skin, eyes, shell and
 * armour. Make sets the order: body and head are sculpted into one skin so that they flow
 * together, the finished skin goes to the figure with the eyes set into it, and the hard parts are
 * attached to single bones afterwards. Coordinates are those of the whole model at rest, with y up
 * from the ground, z towards the head and positive x on the right; paired calls mirror the right
 * side to the left.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

/// <summary>
/// The wild creature: a sandy tortoise under a spiked violet shell, with a horned brow plate and a club for a tail.
/// </summary>
internal static partial class Brutoise
{
    /// <summary>
    /// Triangle targets for turning the sculpted surfaces into meshes. The rim, plates and horns
    /// are added to the shell after its reduction and come on top of its 600.
    /// </summary>
    private const int SkinTriangles = 2600;
    private const int ShellTriangles = 600;

    private static readonly Color s_hide = Color.Hex(0xF5A742);
    private static readonly Color s_spots = Color.Hex(0xCF7F3B);
    private static readonly Color s_pale = Color.Hex(0xFFE9B8);
    private static readonly Color s_shell = Color.Hex(0x3A2C78);
    private static readonly Color s_plate = Color.Hex(0x7560D8);
    private static readonly Color s_steel = Color.Hex(0xB9C6E4);
    private static readonly Color s_ivory = Color.Hex(0xFFF5DC);
    private static readonly Color s_crystal = Color.Hex(0x4BE8E0);
    private static readonly Color s_throat = Color.Hex(0x6B1F35);

    /// <summary>
    /// The middle of the skull. Moving it carries along whatever goes through OnHead, but not the
    /// neck, head and jaw bones, the nose horn or the tusks, which have coordinates of their own.
    /// </summary>
    private static readonly Vector3 s_head = new(0f, 2.1f, 2.15f);
    /// <summary>
    /// Centre and radii of the shell's ellipsoid, from which dome, rim, plates and side horns are
    /// all placed.
    /// </summary>
    private static readonly Vector3 s_dome = new(0f, 1.45f, -0.35f);
    private static readonly Vector3 s_domeRadii = new(1.7f, 1.75f, 1.9f);
    private static readonly Vector3 s_club = new(0f, 1.15f, -3.1f);

    /// <summary>The right legs: the ending of their bones' names, and where they stand along the body.</summary>
    private static readonly (string Name, float Z)[] s_legs = [("Fore", 0.85f), ("Hind", -1.3f)];

    public static Figure Make()
    {
        var figure = new Figure(Skeleton());
        Sculpt skin = Body();
        AddHead(skin);
        var eye = new Eye(0.42f, 0.44f, Color.Hex(0xF0502E)) { Lid = 0.24f, Slant = 0.42f, IrisSize = 0.62f };
        figure.Add(skin, SkinTriangles, softness: 0.09f)
            .AddEyes(eye, skin, "head", OnHead(0.25f, 0.04f, 0f), new(0.36f, 0.02f, 1f));
        AddShell(figure);
        AddArmour(figure);
        return figure;
    }

    private static Vector3 OnHead(float x, float y, float z) => s_head + new Vector3(x, y, z);

    private static Rig Skeleton()
    {
        // Joints are given in model space, not relative to their parents, and a parent is added
        // before the bones that name it. They have to stay in line with the shapes in Body: the
        // club bone, for one, sits where the tail's limb ends.
        Rig rig = new Rig()
            .Add("body", null, new(0f, 1.4f, -0.3f))
            .Add("neck", "body", new(0f, 1.45f, 1.1f))
            .Add("head", "neck", new(0f, 1.9f, 1.8f))
            .Add("jaw", "head", new(0f, 1.8f, 2.05f))
            .Add("brow", "head", OnHead(0f, 0.1f, 0.9f))
            .Add("tail", "body", new(0f, 1f, -1.9f))
            .Add("club", "tail", new(0f, 0.9f, -2.55f));
        foreach (var (name, z) in s_legs)
        {
            // Each pair makes two bones from one name, such as footForeR and footForeL, which the
            // motions ask for.
            rig.AddPair("thigh" + name, "body", new(1.05f, 1.3f, z))
                .AddPair("shin" + name, "thigh" + name, new(1.38f, 0.85f, z + 0.28f))
                .AddPair("foot" + name, "shin" + name, new(1.42f, 0.3f, z + 0.1f));
        }

        return rig;
    }

    private static Sculpt Body()
    {
        // The bone name at the end of each shape says what moves it. Where a shape gives its own
        // blend, as the club's 0.03 against the general 0.16, the joint stays crisper.
        Sculpt skin = new Sculpt(blend: 0.16f) { Resolution = 120 }
            .Add(Form.Ellipsoid(new(0f, 1.2f, -0.3f), new(1.4f, 0.7f, 1.7f)), s_pale, "body")
            .Add(Form.Limb(new(0f, 1.4f, 1.1f), 0.62f, new(0f, 1.85f, 1.8f), 0.5f), s_hide, "neck")
            .Add(Form.Limb(new(0f, 1.05f, -1.8f), 0.42f, new(0f, 0.9f, -2.55f), 0.22f), s_hide, "tail")
            .Add(Form.Limb(new(0f, 0.9f, -2.55f), 0.22f, s_club, 0.17f), s_hide, "club", 0.03f)
            .Add(Form.Sphere(s_club, 0.38f), s_plate, "club", 0.03f);
        foreach (var (name, z) in s_legs)
        {
            Vector3 knee = new(1.38f, 0.85f, z + 0.22f);
            Vector3 foot = new(1.42f, 0.22f, z + 0.15f);
            // The pad's ellipsoid would reach 0.2 below the ground, so it is cut at height 0 to
            // give a flat sole.
            Form pad = Form.Ellipsoid(foot, new(0.55f, 0.42f, 0.6f)).Within(Form.Above(0f), 0.08f);
            // Paint doesn't mirror by itself as AddPair does, hence OnBothSides when the spots are
            // applied.
            Form spots = Form.Sphere(knee + new Vector3(0.33f, 0.1f, 0.3f), 0.17f)
                .With(Form.Sphere(knee + new Vector3(0.46f, -0.14f, 0.03f), 0.13f));
            skin.AddPair(Form.Limb(new(1.05f, 1.15f, z), 0.52f, knee, 0.47f), s_hide, "thigh" + name, 0.08f)
                .AddPair(Form.Limb(knee, 0.46f, foot.WithY(0.5f), 0.45f), s_hide, "shin" + name, 0.03f)
                .AddPair(pad, s_hide, "foot" + name, 0.08f)
                .Paint(spots.OnBothSides(), s_spots);
        }

        return skin.Tint(Form.Below(0.05f), s_spots.WithAlpha(0.8f), 0.55f);
    }

    /// <summary>
    /// Extends the sculpt it is given, so the head melts into the neck. The throat colour under the
    /// snout lies above the separate jaw piece and shows when the jaw opens.
    /// </summary>
    private static void AddHead(Sculpt skin) => skin
        .Add(Form.Ellipsoid(s_head, new(0.78f, 0.66f, 0.74f)), s_hide, "head", 0.1f)
        .Add(Form.Ellipsoid(OnHead(0f, -0.2f, 0.45f), new(0.62f, 0.3f, 0.58f)), s_hide, "head", 0.14f)
        .Add(Form.Limb(OnHead(0f, -0.12f, 0.85f), 0.2f, OnHead(0f, -0.4f, 1.02f), 0.05f), s_hide, "head", 0.14f)
        .Paint(Form.Sphere(OnHead(0.14f, -0.02f, 0.98f), 0.06f).OnBothSides(), s_throat)
        .Paint(Form.Ellipsoid(OnHead(0f, -0.55f, 0.42f), new(0.45f, 0.16f, 0.45f)), s_throat)
        .Tint(Form.Sphere(OnHead(0f, -0.4f, 1.05f), 0.1f), s_spots, 0.3f);

    private static void AddShell(Figure figure)
    {
        Form dome = Form.Ellipsoid(s_dome, s_domeRadii);
        // 25 points in steps of 15 degrees run from 180 to 540, so the last meets the first and
        // the tube closes, with its seam at the tail.
        Vector3[] rim = [.. Enumerable.Range(0, 25).Select(i => OnRim(15f * i + 180f))];
        Sculpt shell = new Sculpt(blend: 0.1f) { Resolution = 40 }.Add(dome.Within(Form.Above(s_dome.Y - 0.1f), 0.1f), s_shell);
        Piece armour = shell.ToPiece(ShellTriangles)
            .Add(Piece.Tube(rim, _ => 0.23f, 6, 24).Painted(s_steel.Shaded(0.75f), s_steel.Shaded(1.1f)));

        // Sets a six-sided plate on the dome. Pitch is the angle above the horizon, yaw goes round
        // from the front, and a spike of 0 leaves out the crystal.
        void Plate(float pitch, float yaw, float radius, float spike)
        {
            Vector3 way = Quaternion.Euler(-pitch, yaw, 0f).Rotate(Vector3.Forward);
            // On an ellipsoid the outward normal at way * radii runs along way / radii, not along
            // way itself. The extra 90 degrees tip the lathe's upright axis into that direction.
            Quaternion outward = Quaternion.Facing(way / s_domeRadii) * Quaternion.Euler(90f, 0f, 0f);
            // The profile starts 0.22 below the surface, so the flat plate leaves no gap over the
            // curved dome.
            Piece plate = Piece.Lathe(6, (radius, -0.22f), (radius * 0.97f, 0.04f), (radius * 0.74f, 0.17f), (0f, 0.24f))
                .Faceted()
                .Painted(s_plate.Shaded(0.6f), s_plate.Shaded(1.2f));
            if (spike > 0f)
            {
                Piece crystal = Piece.Lathe(5, (spike * 0.22f, 0.1f), (spike * 0.3f, spike * 0.55f), (0f, 0.15f + spike));
                plate.Add(crystal.Faceted().Painted(s_crystal.Shaded(0.6f), s_crystal.Shaded(1.4f)));
            }

            // With pitch 51 and yaw 0, way is about (0, 0.78, 0.63), which puts the plate at about
            // (0, 2.81, 0.85).
            armour.Add(plate.Turned(outward).Moved(s_dome + way * s_domeRadii));
        }

        // Just short of 90, because a direction straight up would leave Facing without a heading.
        Plate(89.9f, 0f, 0.66f, 1.05f);
        for (int i = 0; i < 6; i++)
        {
            Plate(51f, 60f * i, 0.62f, 0.72f);
        }

        // Eleven places round the edge, of which number 0 is left out to keep the front free for
        // the neck.
        for (int i = 1; i < 11; i++)
        {
            Plate(20f, 360f / 11f * i, 0.5f, 0f);
            Vector3 root = OnRim(360f / 11f * i);
            // The horn points away from the dome's centre with a fixed upward share of 0.5, and is
            // 0.62 long.
            armour.Add(Piece.Horn([root, root + (root - s_dome).WithY(0.5f).Normalized * 0.62f], 0.18f, 6, 3).Painted(s_ivory));
        }

        figure.Attach(armour, "body");
    }

    /// <summary>The edge of the shell, which arches over the neck at 0 degrees.</summary>
    private static Vector3 OnRim(float degrees)
    {
        // 0 degrees is the front and 90 the right side. The arch begins where way.Y exceeds 0.7,
        // about 45 degrees either side of the front, and adds 0.62 at its peak, for a height of
        // 2.07.
        Vector2 way = Vector2.UnitY.Rotated(-degrees);
        return s_dome + new Vector3(way.X * s_domeRadii.X, 0.62f * Maths.SmoothStep(0.7f, 1f, way.Y), way.Y * s_domeRadii.Z);
    }

    private static void AddArmour(Figure figure)
    {
        // The brow plate dips in a frown between the eyes, and slopes down the back of the head.
        static Form AboveBrow(float height) => Form.Region(p =>
            s_head.Y + height + 0.42f * MathF.Min(MathF.Abs(p.X), 0.5f) + 0.25f * MathF.Min(0f, p.Z - s_head.Z - 0.3f) - p.Y);

        // Slightly larger than the skull, by 0.07 in width and depth, so the skin doesn't show
        // through. Its edge is at 2.22 in the middle and 0.21 higher from 0.5 outwards. The paint
        // begins 0.13 above the edge, which leaves a border in the plate colour.
        Form cap = Form.Ellipsoid(OnHead(0f, 0.05f, 0f), new(0.85f, 0.71f, 0.81f)).Within(AboveBrow(0.12f), 0.05f);
        Form chin = Form.Ellipsoid(OnHead(0f, -0.4f, 0.33f), new(0.7f, 0.36f, 0.68f));
        Sculpt helm = new Sculpt(blend: 0.06f) { Resolution = 44 }
            .Add(cap, s_plate)
            .Paint(AboveBrow(0.25f), s_shell.Shaded(1.5f));
        // A bowl cut from the chin at 1.74. The tongue is painted after the throat colour, since
        // it lies inside the same area.
        Sculpt jaw = new Sculpt(blend: 0.1f) { Resolution = 32 }
            .Add(chin.Within(Form.Below(s_head.Y - 0.36f), 0.08f), s_pale)
            .Paint(Form.Ellipsoid(OnHead(0f, -0.35f, 0.33f), new(0.55f, 0.08f, 0.54f)), s_throat)
            .Paint(Form.Ellipsoid(OnHead(0f, -0.35f, 0.4f), new(0.28f, 0.08f, 0.36f)), Color.Hex(0xFF7C8C));
        Piece Ivory(float radius, params Vector3[] path) => Piece.Horn(path, radius, 6, path.Length).Painted(s_ivory);

        figure.Attach(
            helm.ToPiece(420).Add(Ivory(0.23f, new(0f, 2.45f, 2.42f), new(0f, 2.92f, 2.9f), new(0f, 3.35f, 2.92f))), "head")
            .Attach(jaw.ToPiece(260), "jaw")
            .AttachPair(Ivory(0.11f, new(0.5f, 1.68f, 2.84f), new(0.6f, 1.88f, 2.94f), new(0.6f, 2.06f, 2.92f)), "jaw")
            .AttachPair(Ivory(0.16f, s_club + new Vector3(0.3f, 0f, 0f), s_club + new Vector3(0.75f, 0.08f, -0.1f)), "club")
            .Attach(Ivory(0.16f, s_club + new Vector3(0f, 0.3f, 0f), s_club + new Vector3(0f, 0.75f, -0.15f)), "club");
        foreach (var (name, z) in s_legs)
        {
            Piece nail = Ivory(0.17f, new(0f, 0.2f, 0.3f), new(0f, 0.16f, 0.6f), new(0f, 0.04f, 0.82f));
            // The nail is turned about the origin before it is moved to the foot, so three copies
            // fan out at -24, 10 and 44 degrees. The move repeats the foot's centre from Body, and
            // the two must change together.
            Piece nails = Piece.Merge(Enumerable.Range(-1, 3).Select(i => nail.Turned(0f, 10f + 34f * i, 0f)));
            figure.AttachPair(nails.Moved(1.42f, 0f, z + 0.15f), "foot" + name);
        }
    }
}
