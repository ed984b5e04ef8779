/*
 * Models one panda from its grade alone. Make lays out the skeleton, sculpts body and head into
 * one blended skin, sets the eyes on it and then puts on the clothes. The fields and properties
 * below are the shared measures: bones, flesh and outfits read the same joints, so a change to one
 * of them moves all three together. Everything is given in model space for the side with positive
 * x, and the paired calls supply the other side.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

/// <summary>The panda, about 2 tall. With each grade its head is smaller, its shoulders broader and its look fiercer.</summary>
internal sealed partial class PandaFigure(int grade)
{
    private const int SkinTriangles = 1500;

    private static readonly Color s_cream = Color.Hex(0xFFF8EA);
    private static readonly Color s_soot = Color.Hex(0x34303F);
    private static readonly Color s_blush = Color.Hex(0xFF9A9A);
    private static readonly Color s_mouth = Color.Hex(0x7A2638);

    /// <summary>
    /// From grade 0 to 3 the head shrinks from 0.56 to 0.44, while the girth grows from 0.44 to
    /// 0.575 and the shoulder's reach from 0.33 to 0.495.
    /// </summary>
    private readonly float _headSize = 0.56f - 0.04f * grade;
    private readonly float _girth = 0.44f + 0.045f * grade;
    private readonly Vector3 _head = new(0f, 1.4f + 0.06f * grade, 0.04f);
    private readonly Vector3 _belly = new(0f, 0.66f + 0.02f * grade, 0.02f);
    private readonly Vector3 _shoulder = new(0.33f + 0.055f * grade, 0.96f + 0.07f * grade, 0f);

    /// <summary>
    /// The arm is a chain: the elbow hangs from the shoulder and the paw from the elbow, so a moved
    /// shoulder takes both along. The cub's elbow is at (0.52, 0.82, -0.02) and its paw at (0.65,
    /// 0.68, 0.04).
    /// </summary>
    private Vector3 Elbow => _shoulder + new Vector3(0.19f + 0.015f * grade, -0.14f - 0.015f * grade, -0.02f);
    private Vector3 Paw => Elbow + new Vector3(0.13f + 0.015f * grade, -0.14f - 0.025f * grade, 0.06f);
    /// <summary>
    /// Hip, knee and ankle keep their heights at every grade and only move apart, so the feet stay
    /// on the ground and growth goes upwards.
    /// </summary>
    private Vector3 Hip => new(0.21f + 0.025f * grade, 0.48f, 0f);
    private Vector3 Knee => new(Hip.X + 0.02f, 0.29f, 0.05f);
    private Vector3 Ankle => new(Hip.X + 0.03f, 0.11f, 0f);
    private float ArmRadius => 0.145f + 0.02f * grade;

    /// <summary>
    /// The head must join the skin before the eyes are placed, because they are set against that
    /// skin.
    /// </summary>
    public Figure Make()
    {
        var figure = new Figure(Skeleton());
        Sculpt skin = Body();
        AddHead(skin);
        // Fierceness comes from the grade: the cub has neither lid nor slant, the champion a lid
        // of 0.21, a slant of 0.45 and amber irises.
        var eye = new Eye(_headSize * 0.3f, _headSize * 0.34f, Color.Hex(grade == 3 ? 0xFFA21Fu : 0x9A5B2Eu))
        {
            Lid = 0.07f * grade,
            Slant = 0.15f * grade,
            IrisSize = 0.8f - 0.04f * grade,
        };
        figure.Add(skin, SkinTriangles, softness: 0.05f).AddEyes(eye, skin, "head", OnHead(0.3f, 0.04f, 0f), new(0.13f, 0f, 1f));
        Dress(figure);
        return figure;
    }

    /// <summary>A point given in radii of the head, from its middle.</summary>
    private Vector3 OnHead(float x, float y, float z) => _head + new Vector3(x, y, z) * _headSize;

    /// <summary>
    /// Parents come before their children, and positions are absolute, not relative to the parent.
    /// The head's bone is at the neck, below the head's middle, so that nodding pivots there. The
    /// streamer hangs from the chest for the cub's scarf, and from the head for the later headband.
    /// Outfits and motions find bones by these names.
    /// </summary>
    private Rig Skeleton() => new Rig()
        .Add("hips", null, new(0f, 0.55f, 0f))
        .Add("chest", "hips", new(0f, 0.85f, 0f))
        .Add("head", "chest", OnHead(0f, -0.65f, 0f))
        .Add("streamer", grade == 0 ? "chest" : "head", grade == 0 ? OnHead(0f, -0.7f, -0.6f) : OnHead(0f, 0.45f, -0.8f))
        .Add("cape", "chest", new(0f, _shoulder.Y, -0.3f))
        .AddPair("ear", "head", OnHead(0.62f, 0.6f, -0.1f))
        .AddPair("arm", "chest", _shoulder)
        .AddPair("forearm", "arm", Elbow)
        .AddPair("paw", "forearm", Paw)
        .AddPair("thigh", "hips", Hip)
        .AddPair("shin", "thigh", Knee)
        .AddPair("foot", "shin", Ankle);

    private Sculpt Body()
    {
        float legRadius = 0.17f + 0.017f * grade;
        // The shin ends at 0.18 and not at the ankle's 0.11, because its end is round: the cub's
        // radius of 0.153 would reach below the ground from there.
        return new Sculpt(blend: 0.07f) { Resolution = 84 }
            .Add(Form.Ellipsoid(_belly, new(_girth, 0.42f + 0.02f * grade, _girth * 0.92f)), s_cream, "hips")
            .Add(Form.Ellipsoid(_shoulder.WithX(0f), new(_shoulder.X + 0.03f, 0.22f + 0.02f * grade, _girth * 0.74f)),
                s_soot, "chest")
            .AddPair(Form.Limb(_shoulder, ArmRadius, Elbow, ArmRadius), s_soot, "arm", 0.03f)
            .AddPair(Form.Limb(Elbow, ArmRadius, Paw, ArmRadius * 1.1f), s_soot, "forearm", 0.02f)
            .AddPair(Form.Limb(Hip, legRadius * 1.15f, Knee, legRadius), s_soot, "thigh", 0.03f)
            .AddPair(Form.Limb(Knee, legRadius, Ankle.WithY(0.18f), legRadius * 0.9f), s_soot, "shin", 0.02f)
            .AddPair(Form.Ellipsoid(Ankle + new Vector3(0f, 0f, 0.07f), new(legRadius, 0.115f, legRadius * 1.35f)),
                s_soot, "foot", 0.03f)
            .Add(Form.Sphere(new(0f, 0.46f, -_girth * 0.9f), 0.13f), s_soot, "hips", 0.02f);
    }

    /// <summary>
    /// Sizes and places are in radii of the head, so the whole face shrinks with it. The ears get
    /// their own bones and can twitch. The mouth is an ellipsoid cut off above -0.38, which leaves
    /// a flat top and a round lower lip. The blush fades with the grade, from an alpha of 0.8 to
    /// 0.05.
    /// </summary>
    private void AddHead(Sculpt skin) => skin
        .Add(Form.Ellipsoid(_head, new Vector3(1f, 0.86f, 0.88f) * _headSize), s_cream, "head", 0.02f)
        .Add(Form.Ellipsoid(OnHead(0f, -0.28f, 0.08f), new Vector3(1.06f, 0.55f, 0.8f) * _headSize), s_cream, "head", 0.05f)
        .Add(Form.Ellipsoid(OnHead(0f, -0.3f, 0.72f), new Vector3(0.38f, 0.28f, 0.32f) * _headSize), s_cream, "head", 0.04f)
        .Add(Form.Ellipsoid(OnHead(0f, -0.18f, 1f), new Vector3(0.16f, 0.1f, 0.1f) * _headSize), s_soot, "head", 0.01f)
        .AddPair(Form.Ellipsoid(OnHead(0.74f, 0.76f, -0.1f), new Vector3(0.34f, 0.34f, 0.19f) * _headSize), s_soot, "ear", 0.02f)
        .Paint(Form.Ellipsoid(OnHead(0.44f, 0f, 0.75f), new Vector3(0.26f, 0.35f, 0.4f) * _headSize, new(0f, 0f, 28f))
            .OnBothSides(), s_soot)
        .Paint(Form.Ellipsoid(OnHead(0f, -0.4f, 0.98f), new Vector3(0.17f, 0.13f, 0.25f) * _headSize)
            .Within(Form.Below(OnHead(0f, -0.38f, 0f).Y)), s_mouth)
        .Tint(Form.Sphere(OnHead(0.74f, -0.36f, 0.62f), 0.08f * _headSize).OnBothSides(),
            s_blush.WithAlpha(0.8f - 0.25f * grade), 0.12f);
}
