/*
 * Describes a person by colours, clothes and proportions, and builds a rigged figure from them.
 * `Make` sculpts the face, sets up the bones, sculpts the body, lets the caller's `dress` change
 * it, and only then adds the meshes to the figure. The static joint points serve both the bones
 * and the forms around them, so moving one moves joint and limb together. Limbs are described on
 * the +x side, and the `AddPair` calls supply the other. Forms of the body are added with the name
 * of the bone that they follow.
 */
namespace Tesk.Content.Kit;

public enum Hair
{
    None,
    Short,
    Spiky,
    Ponytail,
}

public enum Hat
{
    None,
    Cap,
    Brimmed,
    Helmet,
    Headband,
}

/// <summary>
/// A toy-like person, about 1.8 tall, who faces +z. The bones are hips, spine, chest and head, and the pairs upperArm, forearm,
/// hand, grip (an anchor in the fist), thigh, shin, foot and eye, ending in "R" and "L".
/// </summary>
public sealed partial record Person
{
    /// <summary>
    /// Also the fixed point of the head's scaling, so the head stays joined to the neck at any
    /// `HeadSize`.
    /// </summary>
    private static readonly Vector3 s_neck = new(0f, 1.29f, 0f);
    private static readonly Vector3 s_shoulder = new(0.185f, 1.16f, 0f);
    private static readonly Vector3 s_elbow = new(0.325f, 0.99f, -0.015f);
    private static readonly Vector3 s_wrist = new(0.43f, 0.81f, 0.01f);
    private static readonly Vector3 s_fist = new(0.462f, 0.745f, 0.02f);
    private static readonly Vector3 s_hip = new(0.098f, 0.75f, 0f);
    private static readonly Vector3 s_knee = new(0.11f, 0.44f, 0.02f);
    private static readonly Vector3 s_ankle = new(0.118f, 0.125f, 0f);

    public Color Skin { get; init; } = Color.Hex(0xFFC9A0);

    public Color Eyes { get; init; } = Color.Hex(0x3E8FD8);

    public Hair Hair { get; init; } = Hair.Short;

    public Color HairColour { get; init; } = Color.Hex(0x6B3F26);

    /// <summary>
    /// Has no initialiser and so starts as `Hat.None`, the enum's zero; another member in first
    /// place would become the default.
    /// </summary>
    public Hat Hat { get; init; }

    /// <summary>
    /// Colours the tie of a ponytail too.
    /// </summary>
    public Color HatColour { get; init; } = Color.Hex(0xF2A531);

    /// <summary>A kerchief over nose and mouth.</summary>
    public Color? Mask { get; init; }

    public Color? Scarf { get; init; }

    public Color Shirt { get; init; } = Color.Hex(0xFFF4DC);

    /// <summary>An open jacket over the shirt; the sleeves take its colour.</summary>
    public Color? Jacket { get; init; }

    public Color Trousers { get; init; } = Color.Hex(0x3B4F8C);

    public Color Shoes { get; init; } = Color.Hex(0xE8553C);

    public Color? Gloves { get; init; }

    /// <summary>Of the cuffs, the belt, the soles and the hat's band.</summary>
    public Color Trim { get; init; } = Color.Hex(0xFFFDF5);

    public bool HasLongSleeves { get; init; }

    public bool HasLongTrousers { get; init; } = true;

    /// <summary>About 0.8 for a grown athlete and 1.15 for a child.</summary>
    public float HeadSize { get; init; } = 1f;

    /// <summary>The thickness of trunk and limbs, from about 0.9 to 1.3.</summary>
    public float Girth { get; init; } = 1f;

    /// <summary>0 is a friendly face and 1 a scowl.</summary>
    public float Fierceness { get; init; }

    /// <summary>The budget of the sculpted parts; the face adds about 500.</summary>
    public int Triangles { get; init; } = 4000;

    /// <summary>Sculpts the person. The figure is open to further bones and attachments.</summary>
    /// <param name="dress">Adds forms and paint to the body before it is meshed.</param>
    public Figure Make(Action<Sculpt>? dress = null)
    {
        // Of 4000 triangles about 2320 go to the body and 1680 to the head, where `AddHead`
        // divides them again.
        const float bodyShare = 0.58f;
        // Comes before the rig, because the eye bones are placed on the sculpted surface.
        Sculpt face = Face();
        var figure = new Figure(new Rig()
            .Add("hips", null, s_hip.WithX(0f) + new Vector3(0f, 0.03f, 0f))
            .Add("spine", "hips", new Vector3(0f, 0.88f, 0f))
            .Add("chest", "spine", new Vector3(0f, 1.03f, 0f))
            .Add("head", "chest", s_neck)
            .AddPair(Eye.BoneName, "head", Vector3.Transform(EyeCentre(face), HeadPlacement))
            .AddPair("upperArm", "chest", s_shoulder)
            .AddPair("forearm", "upperArm", s_elbow)
            .AddPair("hand", "forearm", s_wrist)
            .AddPair("grip", "hand", s_fist)
            .AddPair("thigh", "hips", s_hip)
            .AddPair("shin", "thigh", s_knee)
            .AddPair("foot", "shin", s_ankle));
        Sculpt body = Body();
        // Changes `body` in place, after the clothes are on. The face, hair and hat are out of its
        // reach.
        dress?.Invoke(body);
        figure.Add(body, (int)(Triangles * bodyShare), softness: 0.016f);
        AddHead(figure, face, (int)(Triangles * (1f - bodyShare)));
        return figure;
    }

    private Sculpt Body()
    {
        var body = new Sculpt(blend: 0.03f) { Resolution = 96 };
        AddTrunk(body);
        AddArms(body);
        AddLegs(body);
        if (Scarf is { } scarf)
        {
            // Follows the chest and not the head, so the scarf stays put when the head turns. The
            // ring widens with `Girth`, but the cloth keeps its thickness of 0.045.
            Form collar = Form.Torus(new(0f, 1.265f, 0.005f), 0.095f * Girth, 0.045f, new(12f, 0f, 0f));
            Form corner = Form.Limb(new(0f, 1.22f, 0.115f * Girth), 0.055f, new(0f, 1.11f, 0.15f * Girth), 0.02f);
            body.Add(collar, scarf, "chest", 0.01f).Add(corner, scarf, "chest", 0.01f);
        }

        return body;
    }

    private void AddTrunk(Sculpt body)
    {
        // Leaves heights alone, so that a stout person's trunk still meets the joints, which do
        // not move with `Girth`.
        Vector3 girth = new(Girth, 1f, Girth);
        Form chest = Form.Ellipsoid(new(0f, 1.09f, 0f), new Vector3(0.185f, 0.18f, 0.14f) * girth);
        // `Girth` counts twice here, so the belly grows faster than the chest. At 1.3 the waist's
        // half-width is 0.16 * 1.69 = 0.27 and the chest's 0.185 * 1.3 = 0.24; at 1 the chest is
        // the wider one.
        Form waist = Form.Ellipsoid(new(0f, 0.92f, 0.005f), new Vector3(0.16f, 0.17f, 0.128f) * girth * girth);
        body.Add(Form.Ellipsoid(new(0f, 0.78f, -0.005f), new Vector3(0.172f, 0.125f, 0.135f) * girth), Trousers, "hips")
            .Add(waist, Shirt, "spine", 0.05f)
            .Add(chest, Shirt, "chest", 0.05f)
            .Add(Form.Limb(new(0f, 1.22f, 0f), 0.062f, new(0f, 1.36f, 0f), 0.058f), Skin, "head", 0.02f);
        if (Jacket is { } jacket)
        {
            Form opening = Form.Box(new(0f, 1.05f, 0.2f), new(0.115f, 0.7f, 0.3f), 0.02f);
            // Reuses the shirt's two forms, swollen by 0.022, so the jacket keeps its distance
            // from the shirt at any `Girth`. The box cuts it open at the front.
            Form cloth = chest.With(waist, 0.05f).Inflated(0.022f).Within(Form.Above(0.85f), 0.015f).Without(opening, 0.015f);
            // The upper part follows the chest and the lower the spine. They overlap between 0.98
            // and 1.04, so that no gap opens between them.
            body.Add(cloth.Within(Form.Above(0.98f)).With(chest.Inflated(-0.02f)), jacket, "chest", 0f)
                .Add(cloth.Within(Form.Below(1.04f)), jacket, "spine", 0f);
        }
        else
        {
            // The region is negative, and so inside, from y = 0.815 to 0.865: at 0.85 it gives
            // 0.01 - 0.025 = -0.015. Only people without a jacket get a belt.
            Form belt = waist.Inflated(0.035f).Within(Form.Region(p => MathF.Abs(p.Y - 0.84f) - 0.025f), 0.015f);
            body.Add(belt, Trim, "hips", 0.008f);
        }
    }

    private void AddArms(Sculpt body)
    {
        Color sleeve = Jacket ?? Shirt;
        Color hand = Gloves ?? Skin;
        // The hem sits 85% of the way down the forearm, or 70% down the upper arm. The cuff's bone
        // further down must match this choice, or the cuff would not move with the sleeve's end.
        Vector3 hem = HasLongSleeves ? Vector3.Lerp(s_elbow, s_wrist, 0.85f) : Vector3.Lerp(s_shoulder, s_elbow, 0.7f);
        // Sleeved arms are thicker to allow for the cloth. The upper arm ends and the forearm
        // begins with this radius, so they meet evenly at the elbow.
        float arm = (HasLongSleeves ? 0.06f : 0.05f) * Girth;
        // Takes the sleeve's colour in either case, and is all there is of a short sleeve above
        // its cuff.
        Form shoulder = Form.Limb(s_shoulder, 0.076f * Girth, Vector3.Lerp(s_shoulder, s_elbow, 0.5f), 0.07f * Girth);
        Form cuff = Form.Torus(hem, 0.052f * Girth, 0.022f, new(0f, 0f, 32f));
        Form thumb =
            Form.Limb(s_wrist + new Vector3(0f, -0.025f, 0.04f), 0.03f, s_fist + new Vector3(-0.035f, 0f, 0.08f), 0.025f);
        body.AddPair(Form.Limb(s_shoulder, 0.06f * Girth, s_elbow, arm), HasLongSleeves ? sleeve : Skin, "upperArm", 0.015f)
            .AddPair(Form.Limb(s_elbow, arm, s_wrist, arm * 0.88f), HasLongSleeves ? sleeve : Skin, "forearm", 0.01f)
            .AddPair(shoulder, sleeve, "upperArm", 0.035f)
            .AddPair(cuff, Trim, HasLongSleeves ? "forearm" : "upperArm", 0.008f)
            .AddPair(Form.Ellipsoid(s_fist, new(0.058f, 0.078f, 0.07f), new(0f, 0f, 25f)), hand, "hand", 0.02f)
            .AddPair(thumb, hand, "hand", 0.012f);
    }

    private void AddLegs(Sculpt body)
    {
        const float soleHeight = 0.04f;
        float leg = (HasLongTrousers ? 0.072f : 0.058f) * Girth;
        // As with the sleeves, the hem's bone has to follow this choice: the shin for long
        // trousers, the thigh for short ones.
        Vector3 hem = HasLongTrousers ? Vector3.Lerp(s_knee, s_ankle, 0.72f) : Vector3.Lerp(s_hip, s_knee, 0.85f);
        // The toe would reach down to 0.125 - 0.07 - 0.078 = -0.023, so the cut at y = 0 gives the
        // shoe a flat sole on the ground.
        Form shoe =
            Form.Limb(s_ankle + new Vector3(0f, -0.04f, -0.01f), 0.085f, s_ankle + new Vector3(0.008f, -0.07f, 0.125f), 0.078f)
                .With(Form.Sphere(s_ankle + new Vector3(0f, 0.01f, 0f), 0.072f), 0.03f)
                .Within(Form.Above(0f), 0.02f);
        // Short trousers have their hem at y = 0.4865, and the thigh stops 0.04 higher, at 0.5265,
        // to make room for the limb's round end.
        Form thigh = Form.Limb(s_hip, 0.092f * Girth, HasLongTrousers ? s_knee : hem.WithY(hem.Y + 0.04f), 0.078f * Girth);
        // Used only as a region for paint: it colours the front of the shoe and adds no shape.
        Form toeCap = Form.Sphere(s_ankle + new Vector3(0.01f, -0.1f, 0.21f), 0.085f);
        body.AddPair(thigh, Trousers, "thigh", 0.015f)
            .AddPair(Form.Limb(s_knee, leg, s_ankle, leg * 0.82f), HasLongTrousers ? Trousers : Skin, "shin", 0.01f)
            .AddPair(Form.Torus(hem, 0.062f * Girth, 0.024f), Trousers.Shaded(1.3f), HasLongTrousers ? "shin" : "thigh", 0.008f)
            .AddPair(shoe, Shoes, "foot", 0.008f)
            .Paint(Form.Below(soleHeight).With(toeCap.OnBothSides()), Trim);
    }
}
