/*
 * Builds the card in four states: held in a hand, thrown, closed, and open with a creature inside.
 * Small helpers return mesh pieces cut to one shared set of dimensions, and the template methods
 * combine them, turn them, and add clips, components and particles. All yields the thrown, closed
 * and final templates, while Cast.Role calls Held for the trainer's hand. Object names matter
 * here, because the clips find what they animate by its path.
 */
using Skirrow;
using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

/// <summary>
/// The capture card: a gilt frame whose two doors open on a portal. It is modelled upright and facing -z, and turned inside
/// each template to suit the angles that the battle gives that template.
/// </summary>
internal static class CardTemplates
{
    private const float Width = 0.78f;
    private const float Height = 1.06f;
    private const float Border = 0.075f;
    /// <summary>
    /// Layers on the front are placed by subtracting from this depth, since a smaller z is nearer
    /// the viewer. Steps of a few thousandths are enough to keep two layers out of the same plane.
    /// </summary>
    private const float Face = -0.034f;
    /// <summary>
    /// Half the width less the border, 0.39 - 0.075 = 0.315, so that two doors exactly fill the
    /// opening.
    /// </summary>
    private const float DoorWidth = Width / 2f - Border;

    /// <summary>When the camera starts to close in on the last card, and when it arrives and the card lights up.</summary>
    private const float ApproachStart = 1.05f;
    /// <summary>
    /// This is both the length of the framing clip and the delay of the glow effects, so a change
    /// moves them together.
    /// </summary>
    private const float ApproachEnd = 2.05f;

    private static readonly Color s_gold = Color.Hex(0xFFC933);
    private static readonly Color s_enamel = Color.Hex(0x5A35C8);
    /// <summary>
    /// The quarter turn about x takes the card's face from the z axis to the y axis.
    /// </summary>
    private static readonly Vector3 s_lyingFlat = new(90f, 0f, 180f);

    public static IEnumerable<SceneObject> All(Piece captive) => [Thrown(), Closed(), Final(captive)];

    /// <summary>Held by its lower edge, and shedding sparks as it moves.</summary>
    public static SceneObject Held(Transform hand)
    {
        var card = new SceneObject("card", hand);
        // The lift of 0.583 is a little more than half the height, which leaves the lower edge
        // 0.053 above the card's origin.
        Shut().Moved(0f, Height * 0.55f, 0f).Build("model", card.Transform, Gilt());
        Effects.Spray("trail", card.Transform, Specks.Sparkle, 0, 0.8f, 1.2f, Color.White, Layering.Yellow, Layering.Aqua)
            .Streaming(2f).Offset(0f, Height * 0.55f, 0f)
            .With(trail =>
                (trail.Space, trail.RateOverDistance, trail.Shape) = (ParticleSpace.World, 7f, EmitterShape.Sphere(0.6f)));
        return card;
    }

    private static Material Gilt() => Material.Lit(gloss: 0.3f);

    private static Piece Plate(Vector2[] outline, float z, Color colour) =>
        Piece.Extrusion(outline, 0.03f, 0.01f).Painted(colour.Shaded(0.82f), colour.Shaded(1.12f)).Moved(0f, 0f, z);

    /// <summary>
    /// The inset comes off both sides, hence the doubling: with Border the opening is 0.63 by 0.91.
    /// </summary>
    private static Vector2[] Window(float inset) => Outlines.RoundedRectangle(Width - 2f * inset, Height - 2f * inset, 0.05f, 2);

    /// <summary>
    /// Places two copies on the right, at x 0.35 and y plus or minus 0.49, and mirrors them to fill
    /// all four corners.
    /// </summary>
    private static Piece AtCorners(Piece piece) =>
        Piece.Merge(from side in new[] { 1f, -1f } select piece.Moved(Width / 2f - 0.04f, side * (Height / 2f - 0.04f), 0f))
            .OnBothSides();

    private static Piece Frame()
    {
        Piece wing = Piece.Extrusion(
            [new(0f, 0f), new(0.27f, 0f), new(0.33f, 0.1f), new(0.2f, 0.06f), new(0.21f, 0.13f), new(0f, 0.06f)], 0.05f, 0.005f);
        // Painting comes last, so that the rim, corner stars and wings all take the same gold.
        return Piece.Extrusion(Outlines.RoundedRectangle(Width, Height, 0.08f), 0.07f, 0.018f)
            .Add(AtCorners(Piece.Extrusion(Outlines.Star(4, 0.105f, 0.06f), 0.1f, 0.02f).Turned(0f, 0f, 45f)))
            .Add(wing.Moved(0f, Height / 2f - 0.02f, 0f).OnBothSides())
            .Painted(Color.Hex(0xF29A1F), Color.Hex(0xFFE066));
    }

    /// <summary>
    /// Left unpainted, because Casing colours the gems pink while Final makes them part of the
    /// inlay that lights up.
    /// </summary>
    private static Piece Gems() => AtCorners(Piece.Sphere(0.036f, 6).Faceted().Scaled(1f, 1f, 2f))
        .Add(Piece.Sphere(0.075f, 4).Faceted().Scaled(0.9f, 1.25f, 1f).Moved(0f, Height / 2f + 0.02f, 0f));

    /// <summary>
    /// Layered like a front, each plate nearer the viewer than the last, and only then turned half
    /// round to face +z.
    /// </summary>
    private static Piece Back() => Piece
        .Merge(
            Plate(Window(Border), Face, s_enamel),
            Plate(Outlines.Star(8, 0.25f, 0.14f), Face - 0.02f, s_gold),
            Plate(Outlines.Star(4, 0.12f, 0.06f), Face - 0.04f, Layering.Aqua))
        .Turned(0f, 180f, 0f);

    /// <summary>The right door, with its half of the sun.</summary>
    private static Piece Door()
    {
        // The small tolerance keeps the points on the centre line, which rounding may put just
        // below zero. Without them the two mirrored halves would not meet.
        Vector2[] HalfStar(int points, float outer, float inner) =>
            [.. Outlines.Star(points, outer, inner).Where(point => point.X > -1e-3f)];
        Piece stud = Plate(Outlines.Star(4, 0.06f, 0.025f), Face - 0.04f, s_gold);
        // The door runs from the centre line at x = 0 to its outer edge at 0.315. The star at Face
        // - 0.018 is as thick as the panel but sits 0.004 behind it, so it stands out only on the
        // inner side and is seen once the door swings open.
        return Piece.Merge(
            Plate(Outlines.RoundedRectangle(DoorWidth, Height - 2f * Border, 0.02f, 1), Face - 0.022f, s_enamel)
                .Moved(DoorWidth / 2f, 0f, 0f),
            Plate(HalfStar(8, 0.27f, 0.16f), Face - 0.04f, s_gold),
            Plate(HalfStar(4, 0.125f, 0.085f), Face - 0.06f, Layering.Aqua),
            Plate(Outlines.Star(4, 0.13f, 0.05f), Face - 0.018f, s_gold).Moved(DoorWidth / 2f, 0f, 0f),
            stud.Moved(0.2f, 0.34f, 0f),
            stud.Moved(0.2f, -0.34f, 0f));
    }

    /// <summary>
    /// Has no doors, so that Thrown can add them as separate objects that swing.
    /// </summary>
    private static Piece Casing() => Piece.Merge(Frame(), Back(), Gems().Painted(Color.Hex(0xFF5A8C)));

    private static Piece Shut() => Casing().Add(Door().OnBothSides());

    /// <summary>The inside of the card: bright in the middle.</summary>
    private static Piece Portal(Color middle, Color edge) => Piece
        .Sheet(4, 4, (u, v) => new Vector3((u - 0.5f) * 2f * DoorWidth, (v - 0.5f) * (Height - 2f * Border), Face - 0.004f))
        .Painted(vertex => Color.Lerp(middle, edge, 1.7f * (vertex.Uv - new Vector2(0.5f)).Length()));

    private static Transform Turned(string name, Transform parent, Vector3 angles) =>
        new SceneObject(name, parent).Transform.With(inner => inner.LocalEulerAngles = angles);

    private static SceneObject Thrown()
    {
        const float openSeconds = 0.3f;
        var card = new SceneObject("catchcard");
        Transform model = Turned("model", card.Transform, s_lyingFlat);
        Casing().Build("casing", model, Gilt(), castsShadows: false);
        Portal(Color.White, Layering.Aqua).Build("portal", model, Material.Unlit(blend: BlendMode.Opaque), castsShadows: false);
        var opening = new ClipBuilder(Game.OpenClip, openSeconds);
        foreach (var (name, side) in new[] { ("right", 1f), ("left", -1f) })
        {
            // The hinge is the door's outer edge. The mesh is shifted to bring that edge to its
            // own origin, mirrored for the left door, and then put back through the object's
            // position, at x 0.315 or -0.315. Rotating the object therefore swings the door about
            // its edge.
            var hinge = new Vector3(DoorWidth, 0f, Face - 0.02f);
            Door().Moved(-hinge).Scaled(side, 1f, 1f)
                .Build(name, model, Gilt(), castsShadows: false).Transform.LocalPosition = hinge.WithX(side * hinge.X);
            // The path must match the names given to the pivot and the door. The sign of side
            // makes the doors turn opposite ways, and OutBack carries them past 145 degrees before
            // they settle.
            opening.Angles($"model/{name}", time => new Vector3(0f, -side * 145f * Ease.OutBack.Apply(time / openSeconds), 0f));
        }

        card.Add<ClipPlayer>(player => player.Clips = [opening.Build()]);
        card.Add<FaceCamera>(facing => facing.faceDirection = FaceDirection.ny);
        card.Add<ShakeRotationX>(wobble => wobble.speed = 11.4f);
        card.Add<CardAnima>();
        return card;
    }

    private static SceneObject Closed()
    {
        var card = new SceneObject("catchcardend");
        // The enlargement is in the mesh itself, which leaves the object's own scale at its
        // default.
        Shut().Scaled(1.7f).Build("model", card.Transform, Gilt(), castsShadows: false).Transform.LocalEulerAngles = s_lyingFlat;
        return card;
    }

    /// <summary>Open, with the creature in relief inside it. Its fifth material, the inlay, is the one that lights up.</summary>
    private static SceneObject Final(Piece captive)
    {
        var card = new SceneObject("catchcard_final");
        // The path must have at least two parts: the first names the turned pivot and the second
        // the mesh object beneath it.
        string[] names = Game.GlowingCardPath.Split('/');
        Transform model = Turned(names[0], card.Transform, new Vector3(0f, 90f, 0f));
        // Flattened, but with its round normals, so that it is lit as it was in life.
        Piece relief = captive.Turned(0f, 205f, 0f).Turned(-8f, 0f, 0f).Scaled(0.128f)
            .Changed(vertex => vertex with { Position = vertex.Position.WithZ(vertex.Position.Z * 0.12f) })
            .Moved(-0.005f, -0.22f, Face - 0.06f);
        // The first point is repeated at the end, so that the tube closes into a ring round the
        // opening.
        Vector3[] inlayPath = [.. Window(Border).Append(Window(Border)[0]).Select(point => point.WithZ(Face - 0.006f))];
        Piece star = Plate(Outlines.Star(5, 0.065f, 0.034f), Face - 0.02f, Color.White);
        // The final paint covers the tube, gems and stars alike, including the white given to the
        // stars above.
        Piece inlay = Piece.Tube(inlayPath, _ => 0.016f, 5, inlayPath.Length - 1).Add(Gems())
            .Add(Piece.Merge(Enumerable.Range(-1, 3).Select(i => star.Moved(0.15f * i, -0.37f, 0f))))
            .Painted(Color.Hex(0x5A6A78));

        // The order of these five pieces must match the renderer's list of materials below: frame,
        // back, portal, relief, inlay.
        Mesh mesh = Piece.ToMesh(Frame(), Back(), Portal(Color.Hex(0xFFFBE0), Color.Hex(0x62C8F5)), relief, inlay);
        // One bone carries the whole mesh: each vertex has its full weight on bone 0, which is the
        // pivot.
        mesh.BindPoses = [Matrix4x4.Identity];
        mesh.Skin.Assign([.. Enumerable.Repeat(new BoneWeights(Vector4.UnitX, 0), mesh.Vertices.Length)]);
        // The define makes the shader's _Emission stand for the property named by Game.GlowColour,
        // so that setting this property drives the emission.
        var glowing =
            new Material(new Shader($"#define _Emission {Game.GlowColour}\n#include \"lit.glsl\"")) { Color = Color.White };
        // Black emits nothing, so the inlay stays dull until the property is set.
        glowing.SetColor(Game.GlowColour, Color.Black);
        new SceneObject(names[1], model).Add<SkinnedMeshRenderer>(renderer =>
        {
            (renderer.Mesh, renderer.Bones) = (mesh, [model]);
            renderer.Materials = [Gilt(), Gilt(), Material.Unlit(blend: BlendMode.Opaque), Material.Lit(), glowing];
        });
        AddGlow(model);

        // The camera comes four times nearer; the card gives most of that back, so that it fills the picture throughout.
        float Distance(float time) => float.Lerp(4f, 1f, Ease.OutQuad.Apply(Maths.InverseLerp(ApproachStart, ApproachEnd, time)));
        // At 1.05 seconds the scale is 0.72 * 4^0.97, about 2.76, and at 2.05 it is 0.72. Divided
        // by the distance that gives 0.69 and then 0.72, so the card seems to grow by only some
        // four percent.
        KeyframeClip framing = new ClipBuilder("Framing", ApproachEnd)
            .Scale(names[0], time => 0.72f * MathF.Pow(Distance(time), 0.97f)).Build();
        card.Add<ClipPlayer>(player => (player.Clips, player.PlaysAutomatically) = ([framing], true));
        card.Add<ShakeRotationX>(wobble => (wobble.speed, wobble.angle) = (6f, 12f));
        return card;
    }

    private static void AddGlow(Transform model)
    {
        Color green = Color.Hex(0x7DFF8A);
        // A positive z is behind the card's face. The ring, stars and confetti are children of
        // this glow and so share its place.
        Transform glow = Effects.Pulse("glow", model, Specks.Glow, 2.6f, 1.6f, green).Streaming(1.5f).After(ApproachEnd)
            .Offset(0f, 0f, 0.15f).Transform;
        Effects.Pulse("ring", glow, Specks.Ring, 3.2f, 0.8f, green).After(ApproachEnd);
        Effects.Spray("stars", glow, Specks.Star, 22, 0.2f, 5f, green, Layering.Yellow, Color.White)
            .From(EmitterShape.Circle(0.4f)).After(ApproachEnd);
        // Starts a second after the other effects, at 3.05.
        Effects.Confetti("confetti", glow, 110, 0.06f, 7f).Offset(0f, -1f, 0.1f).Angled(-90f).After(ApproachEnd + 1f);
    }
}
