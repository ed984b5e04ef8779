/*
 * Sculpts a person's head: face, hair, hat, brows, mouth and eyeballs. `Make` calls `Face` once,
 * places the eye bones on its surface and later hands the same sculpt to `AddHead`, which meshes
 * it and uses it again to lay the brows, mouth and eyes on the skin. Hair and hat share a second,
 * finer sculpt. Everything is built around `s_skull` at size 1, and `HeadPlacement` is applied to
 * the finished pieces last, so no step before that may allow for `HeadSize`.
 */
namespace Tesk.Content.Kit;

public sealed partial record Person
{
    private static readonly Vector3 s_skull = new(0f, 1.55f, 0f);
    private static readonly Color s_mouth = Color.Hex(0x8A2F36);

    /// <summary>The head is sculpted at size 1 and then scaled about the neck.</summary>
    private Matrix4x4 HeadPlacement => Matrix4x4.CreateScale(HeadSize, s_neck);

    private static Vector3 OnSkull(float x, float y, float z) => s_skull + new Vector3(x, y, z);

    /// <summary>
    /// Starts inside the skull and goes forward to the skin, so the eyes follow a change to the
    /// face's forms. `Make` puts the eye bones at the same point, which keeps each eyeball on its
    /// pivot.
    /// </summary>
    private static Vector3 EyeCentre(Sculpt face) => face.SurfaceFrom(OnSkull(0.102f, -0.022f, 0f), Vector3.Forward);

    private Sculpt Face()
    {
        Form ear = Form.Ellipsoid(OnSkull(0.25f, -0.05f, 0f), new(0.035f, 0.055f, 0.042f), new(0f, 0f, -15f));
        Sculpt face = new Sculpt(blend: 0.06f) { Resolution = 56, Occlusion = 0.2f }
            .Add(Form.Ellipsoid(s_skull, new(0.245f, 0.235f, 0.235f)), Skin)
            .Add(Form.Ellipsoid(OnSkull(0f, -0.095f, 0.035f), new(0.205f, 0.145f, 0.185f)), Skin)
            .Add(Form.Sphere(OnSkull(0f, -0.08f, 0.232f), 0.025f), Skin, fillet: 0.02f)
            .AddPair(ear, Skin, fillet: 0.015f)
            .Tint(Form.Sphere(OnSkull(0.155f, -0.11f, 0.17f), 0.015f).OnBothSides(), Color.Hex(0xFF6F61, 0.4f), 0.06f);
        if (Mask is { } mask)
        {
            // The cloth's front lies 0.02 + 0.25 = 0.27 before the skull's centre and the tip of
            // the nose 0.232 + 0.025 = 0.257, so below the cut the cloth passes in front of the
            // nose. The cut, 0.085 under the centre, leaves the eyes at 0.022 under it free.
            Form cloth = Form.Ellipsoid(OnSkull(0f, -0.08f, 0.02f), new(0.25f, 0.19f, 0.25f))
                .Within(Form.Below(s_skull.Y - 0.085f), 0.015f);
            Form corner = Form.Limb(OnSkull(0f, -0.15f, 0.17f), 0.09f, OnSkull(0f, -0.31f, 0.19f), 0.02f);
            face.Add(cloth.With(corner, 0.05f), mask, fillet: 0.005f);
        }

        return face;
    }

    private void AddHead(Figure figure, Sculpt face, int triangles)
    {
        // A budget of 1680 gives the face 672 triangles and hair and hat 1008; without either,
        // their share stays unspent.
        const float faceShare = 0.4f;
        // Points are offsets from the skull's centre with z left at 0, because each is moved
        // forward onto the skin. The radius swells from sqrt(0.02) = 0.14 of the thickness at the
        // ends to sqrt(1.02) = 1.01 in the middle, so the ends are thin but not closed.
        Piece Line(Color colour, float thickness, params Vector3[] points) => Piece.Tube(
            Array.ConvertAll(points, point => face.SurfaceFrom(s_skull + point, Vector3.Forward)),
            along => thickness * MathF.Sqrt(1.02f - MathF.Pow(2f * along - 1f, 2f)),
            sides: 4,
            segments: 6).Painted(colour);

        // At a `Fierceness` of 1 the brow's inner end sinks from 0.078 to 0.043 while the outer
        // end stays at 0.07, which slants it down towards the nose.
        float frown = 0.035f * Fierceness;
        Vector3[] brow = [new(0.05f, 0.078f - frown, 0f), new(0.105f, 0.088f - frown / 2f, 0f), new(0.16f, 0.07f, 0f)];
        Piece head = face.ToPiece((int)(triangles * faceShare))
            .Add(Line(HairColour.Shaded(0.6f), 0.012f, brow).OnBothSides());
        if (Mask is null)
        {
            // The lip stays at -0.147. The corners lie above it at -0.128 for a `Fierceness` of 0,
            // and below it at -0.163 for 1.
            float smile = 0.022f * (1f - 1.6f * Fierceness);
            var (corner, lip) = (new Vector3(0.058f, smile - 0.15f, 0f), new Vector3(0.025f, -0.147f, 0f));
            head.Add(Line(s_mouth, 0.01f, corner.WithX(-corner.X), lip.WithX(-lip.X), lip, corner));
        }

        // With neither hair nor hat the second sculpt would have no forms to mesh.
        if (Hair != Hair.None || Hat != Hat.None)
        {
            var top = new Sculpt(blend: 0.025f) { Resolution = 64 };
            AddHair(top);
            AddHat(top);
            head.Add(top.ToPiece((int)(triangles * (1f - faceShare))));
        }

        var eye = new Eye(0.098f, 0.12f, Eyes) { IrisSize = 0.85f, Lid = 0.08f + 0.22f * Fierceness, Slant = 0.4f * Fierceness };
        figure.Attach(head.Transformed(HeadPlacement), "head")
            .Attach(eye.On(face, EyeCentre(face), 1f).Transformed(HeadPlacement), Eye.BoneName + Rig.Right)
            .Attach(eye.On(face, EyeCentre(face), -1f).Transformed(HeadPlacement), Eye.BoneName + Rig.Left);
    }

    private void AddHair(Sculpt top)
    {
        if (Hair == Hair.None)
        {
            return;
        }

        void Lock(Vector3 from, float radius, Vector3 to) =>
            top.Add(Form.Limb(s_skull + from, radius, s_skull + to, 0.014f), HairColour);

        // Keeps what lies above and behind a slanting plane, so that the cap of hair leaves the
        // face open.
        Form behindHairline = Form.Beyond(OnSkull(0f, 0.02f, 0.03f), new(0f, 1f, -0.85f));
        top.Add(Form.Ellipsoid(OnSkull(0f, 0.02f, -0.02f), new(0.268f, 0.255f, 0.26f)).Within(behindHairline, 0.03f), HairColour);
        Lock(new(0.03f, 0.19f, 0.16f), 0.062f, new(-0.035f, 0.085f, 0.24f));
        Lock(new(0.1f, 0.18f, 0.14f), 0.058f, new(0.135f, 0.1f, 0.205f));
        Lock(new(-0.08f, 0.18f, 0.145f), 0.058f, new(-0.17f, 0.095f, 0.185f));
        foreach (float side in (float[])[1f, -1f])
        {
            Lock(new(0.2f * side, 0.09f, 0.07f), 0.055f, new(0.235f * side, -0.06f, 0.085f));
            Lock(new(0.17f * side, -0.03f, -0.13f), 0.07f, new(0.25f * side, -0.15f, -0.15f));
            Lock(new(0.06f * side, -0.06f, -0.19f), 0.07f, new(0.1f * side, -0.2f, -0.23f));
        }

        // Spike tips lie about 0.37 from the skull's centre, but a cap's crown only 0.105 + 0.215
        // = 0.32 above it, so they would pierce it. Under such hats spiky hair looks like short
        // hair.
        if (Hair == Hair.Spiky && Hat is (Hat.None or Hat.Headband))
        {
            Vector3[] spikes =
            [
                new(0f, 1f, 0.35f), new(0.5f, 1f, 0f), new(-0.5f, 1f, 0f),
                new(0f, 1f, -0.5f), new(0.5f, 0.5f, -0.7f), new(-0.5f, 0.5f, -0.7f),
            ];
            foreach (Vector3 way in spikes)
            {
                Lock(way.Normalized * 0.2f, 0.095f, way.Normalized * 0.37f + new Vector3(0f, 0.02f, -0.07f));
            }
        }

        if (Hair == Hair.Ponytail)
        {
            // The hair tie takes the hat's colour even when no hat is worn.
            top.Add(Form.Sphere(OnSkull(0f, 0.05f, -0.28f), 0.055f), HatColour, fillet: 0.005f);
            Lock(new(0f, 0.02f, -0.39f), 0.095f, new(0f, -0.28f, -0.42f));
        }

        // An alpha of 0 drops the highlight where a hat covers the crown.
        float sheen = Hat is Hat.None or Hat.Headband ? 0.7f : 0f;
        top.Tint(Form.Above(s_skull.Y + 0.3f), HairColour.Shaded(1.5f).WithAlpha(sheen), 0.25f);
    }

    private void AddHat(Sculpt top)
    {
        var tilt = new Vector3(-14f, 0f, 0f);
        Vector3 seat = OnSkull(0f, 0.105f, -0.01f);
        // Hat forms are modelled around their own origin, with y = 0 at the rim; seat and tilt are
        // applied here, alike for all parts.
        void Add(Form form, Color colour) => top.Add(form.Placed(seat, tilt), colour, fillet: 0.008f);
        Form Dome(float radius, float height) =>
            Form.Ellipsoid(Vector3.Zero, new(radius, height, radius)).Within(Form.Above(0f), 0.02f);

        // `Hat.None` has no case and adds nothing.
        switch (Hat)
        {
            case Hat.Cap:
                Add(Dome(0.285f, 0.215f), HatColour);
                Add(Form.Ellipsoid(new(0f, 0.01f, 0.27f), new(0.21f, 0.026f, 0.21f), new(12f, 0f, 0f)), Trim);
                Add(Form.Sphere(new(0f, 0.215f, 0f), 0.028f), Trim);
                break;
            case Hat.Brimmed:
                Add(Form.Limb(new(0f, -0.02f, 0f), 0.255f, new(0f, 0.08f, 0f), 0.2f).Within(Form.Above(0f)), HatColour);
                Form curl = Form.Torus(new(0f, 0.012f, 0f), 0.39f, 0.02f);
                Add(Form.Ellipsoid(Vector3.Zero, new(0.4f, 0.03f, 0.42f)).With(curl, 0.03f), HatColour);
                Add(Form.Torus(new(0f, 0.07f, 0f), 0.212f, 0.036f), Trim);
                break;
            case Hat.Helmet:
                Add(Dome(0.3f, 0.245f), HatColour);
                Add(Form.Torus(new(0f, 0.015f, 0f), 0.29f, 0.026f), HatColour.Shaded(0.8f));
                // Turned by 90 degrees about z, the ring stands upright and runs from front to
                // back as a crest. Its top, at -0.03 + 0.255 + 0.036 = 0.261, stands 0.016 proud
                // of the dome.
                Add(Form.Torus(new(0f, -0.03f, 0f), 0.255f, 0.036f, new(0f, 0f, 90f)).Within(Form.Above(0.02f)), Trim);
                break;
            case Hat.Headband:
                Add(Form.Torus(new(0f, 0.015f, 0f), 0.232f, 0.038f), HatColour);
                break;
        }
    }
}
