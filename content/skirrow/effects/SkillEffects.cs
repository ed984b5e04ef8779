/*
 * Builds the rays, hits, charge, shield and claws of four skills, one root system with its layers
 * for each. Bolts and slashes are meshes drawn with Stroke, and Flicker replays a bolt mesh as a
 * stream of short-lived particles. Fire is made with Flames, or with puffs in FireRay. Layers that
 * must stop together take their length from one shared constant. FireShield and FireLoop have
 * streams without an end, so whoever plays them must also stop them.
 */
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Effects;
using static Tesk.Content.Skirrow.Layering;

namespace Tesk.Content.Skirrow;

/// <summary>The effects of Pyre's four skills. Those that the battle stands upright rise along their own z.</summary>
internal static class SkillEffects
{
    /// <summary>
    /// The streams of the ray and of its hit both last this long, so the target stops flashing when
    /// the bolt does.
    /// </summary>
    private const float BoltSeconds = 1.15f;
    private const float BreathSeconds = 1.45f;
    /// <summary>
    /// Bubble, rings and opening burst are sized from this, so the flames stay on the skin.
    /// </summary>
    private const float ShieldRadius = 2.3f;

    /// <summary>
    /// Stroke reads colours from the outside in and narrows each by an equal share. Four colours
    /// give 1, 0.75, 0.5 and 0.25 of the radius, so the doubled yellow makes a thicker yellow band.
    /// </summary>
    private static readonly Color[] s_boltColours = [Color.Hex(0x4A3AE8, 0.8f), Yellow, Yellow, Color.White];
    private static readonly Color[] s_clawColours = [Color.Hex(0xF2382E), Color.Hex(0xFFB02E), Color.Hex(0xFFFBE0)];

    public static IEnumerable<SceneObject> All() =>
        new[] { ThunderRay(), ThunderHit(), FireShield(), FireCharge(), FireRay(), FireLoop(), FireClaw(), FireClawHit() }.Select(
            root => root.Object);

    /// <summary>A zigzag along z.</summary>
    private static Piece Bolt(int seed, float length, int kinks, float swerve, float radius)
    {
        var dice = new Dice(seed);
        // Adding 180 degrees per kink throws the bolt from side to side: kink 1 lies between 110
        // and 250 degrees, kink 2 between 290 and 430. The spread of 70 stays under 90, so no kink
        // lands on the wrong side.
        Vector2 Swerve(int i) => Vector2.UnitX.Rotated(180f * i + dice.Range(-70f, 70f)) * dice.Range(0.3f, 1f) * swerve;
        // Both ends stay on the axis, so the bolt starts at its source and ends on its line of
        // aim. With length 8.4 and 9 kinks, point 3 lies at z 2.8.
        Vector3 Kink(int i) => (i == 0 || i == kinks ? Vector2.Zero : Swerve(i)).WithZ(length * i / kinks);
        return Stroke([.. Enumerable.Range(0, kinks + 1).Select(Kink)], radius, kinks, s_boltColours);
    }

    /// <summary>A bolt that jumps to a new roll many times a second.</summary>
    private static ParticleSystem Flicker(Transform parent, Piece bolt, float rate) =>
        Layer("bolt", parent, Texture.White, _ => { })
            .Shaped(bolt).Streaming(rate, BoltSeconds).Living(1.3f / rate).With(flicker => flicker.Rotation = (0f, 360f));

    private static ParticleSystem ThunderRay()
    {
        ParticleSystem ray = Pulse("thunder_ray", null, Specks.Glow, 3f, 0.2f, Yellow).Streaming(12f, BoltSeconds);
        // Fifteen a second is one every 0.067 seconds, and each lives 0.07, so a new bolt appears
        // just before the last one goes. The thin bolt does the same with 0.048 and 0.05. A
        // shorter life would leave dark gaps.
        Flicker(ray.Transform, Bolt(1, 8.4f, 9, 0.6f, 0.36f), 15f).Living(0.07f).Angled(10f);
        Flicker(ray.Transform, Bolt(2, 8.4f, 13, 1.1f, 0.12f), 21f).Living(0.05f).Angled(10f);
        Pulse("core", ray.Transform, Specks.Flash, 1.3f, 0.12f, Color.White).Streaming(16f, BoltSeconds);
        Sparks(ray.Transform, 0, 0.12f, 8f, Yellow, Color.White).Streaming(40f, BoltSeconds);
        return ray;
    }

    private static ParticleSystem ThunderHit()
    {
        ParticleSystem hit = Pulse("thunder_hit", null, Specks.Ring, 8f, 0.45f, Yellow).InFront();
        // The piece is moved 1.5 along z before it becomes a particle, so the arcs keep that
        // distance from their pivot as they tumble. At 60 a second and 0.11 seconds of life, six
        // or seven show at once.
        Flicker(hit.Transform, Bolt(3, 2.8f, 5, 0.45f, 0.22f).Moved(0f, 0f, 1.5f), 60f).Offset(0f, 0.3f, 0.8f).Living(0.11f)
            .With(arcs => arcs.Tumbles = true);
        Pulse("flash", hit.Transform, Specks.Flash, 3.2f, 0.16f, Yellow).Streaming(9f, BoltSeconds).Offset(0f, 0.9f, 2.6f)
            .InFront();
        Pulse("core", hit.Transform, Specks.Flash, 1.8f, 0.14f, Color.White).Streaming(11f, BoltSeconds).Offset(0f, 0.9f, 2.6f)
            .InFront();
        Sparks(hit.Transform, 0, 0.18f, 15f, Yellow, Color.White).Streaming(55f, BoltSeconds).Offset(0f, 0.9f, 2.6f);
        return hit;
    }

    /// <summary>It stays for the rest of the battle, so it is clear in the middle and quiet after its first flare.</summary>
    private static ParticleSystem FireShield()
    {
        // The first factor has its edges in falling order, so it is 1 up to 0.97 and 0 from 0.99,
        // which trims the rim softly. The power keeps the middle clear: 0.05 at the centre, about
        // 0.13 at 0.8, and 0.85 at 0.97.
        static float Skin(float radius) =>
            Maths.SmoothStep(0.99f, 0.97f, radius) * (0.05f + 0.8f * MathF.Pow(Maths.Clamp01(radius / 0.97f), 12f));
        Texture bubble = Specks.Paint(256, at => (1f, Skin(at.Length())));
        // A single particle whose life doesn't run out in practice. Its size is 2.15 * 2.3 = 4.945
        // across, which puts the bright rim at about 2.4, just outside the rings of fire.
        ParticleSystem shield = Layer("fire_shield", null, bubble, skin =>
            (skin.Bursts, skin.Lifetime, skin.Size, skin.Colors) =
                ([new Burst(0f, 1)], float.MaxValue, 2.15f * ShieldRadius, [Color.Hex(0xFFA733)]));
        foreach (float tilt in (float[])[24f, -24f])
        {
            // The two rings lean opposite ways and orbit at 168 and -168. Their flames have no
            // speed of their own, so they stay on the rim.
            Flames("ring", shield.Transform, 0.7f, 0f).From(EmitterShape.Circle(ShieldRadius, onRim: true)).Streaming(26f)
                .Angled(tilt, tilt / 2f)
                .With(ring => ring.Orbit = 7f * tilt);
        }

        Pulse("flare", shield.Transform, Specks.Ring, 9f, 0.6f, Yellow);
        // Flames sets no burst or rate, so each use has to give one or the other.
        Flames("burst", shield.Transform, 1.3f, 4f).From(EmitterShape.Sphere(ShieldRadius, onSurface: true))
            .With(burst => burst.Bursts = [new Burst(0f, 26)]);
        return shield;
    }

    private static ParticleSystem FireCharge()
    {
        const float seconds = 1.3f;
        ParticleSystem charge = Pulse("fire_charge", null, Specks.Glow, 4.5f, 0.5f, Orange.WithAlpha(0.6f))
            .Streaming(4f, seconds);
        Flames("swirl", charge.Transform, 0.95f, 7.5f).From(EmitterShape.Cone(-6f, 1.7f, onRim: true)).Streaming(55f, seconds)
            .Offset(0f, 0f, -1f)
            .With(swirl => swirl.Orbit = 380f);
        Pulse("gathering", charge.Transform, Specks.Ring, 5.5f, 0.45f, Yellow).Streaming(3.5f, seconds).Offset(0f, -0.4f, 0.7f)
            .With(ring => (ring.SizeOverLife, ring.ColorOverLife) = (Shrink, FadeInAndOut));
        // The negative speed draws sparks inwards from a sphere of 3. With lives of 0.3 to 0.55
        // and no drag they cover 1.8 to 3.3, so most fade on the way and the longest-lived reach
        // the middle.
        Sparks(charge.Transform, 0, 0.12f, 0f, Yellow, Orange).From(EmitterShape.Sphere(3f, onSurface: true))
            .Streaming(50f, seconds).Offset(0f, -0.4f, 0.7f)
            .With(sparks => (sparks.Speed, sparks.Drag) = (-6f, 0f));
        return charge;
    }

    private static ParticleSystem FireRay()
    {
        // The jets and the sparks share this tilt, so they must turn together to remain one
        // breath.
        const float dip = 5f;
        ParticleSystem Jet(string name, Transform parent, float size, float spread) => Layer(name, parent, Specks.Puff, jet =>
        {
            (jet.Shape, jet.Lifetime, jet.Speed, jet.Size) =
                (EmitterShape.Cone(spread), (0.38f, 0.46f), (17f, 19f), (0.7f * size, size));
            (jet.Rotation, jet.Spin, jet.SizeOverLife) = ((0f, 360f), (-300f, 300f), Billow);
        }).Streaming(58f, BreathSeconds).Angled(dip);

        ParticleSystem ray = Pulse("fire_ray", null, Specks.Glow, 2.4f, 0.2f, Yellow).Streaming(10f, BreathSeconds);
        // The three jets narrow from red to near white, in size and in spread. The core also lives
        // shorter, so the far end of the breath is red and orange.
        Jet("sheath", ray.Transform, 2.1f, 4f).Colors = [Color.Hex(0xF2452B), Color.Hex(0xFF6A24)];
        Jet("flame", ray.Transform, 1.4f, 2.5f).Colors = [Color.Hex(0xFFA126), Color.Hex(0xFFC531)];
        Jet("core", ray.Transform, 0.75f, 1f).Living((0.28f, 0.36f)).Colors = [Color.Hex(0xFFF9CF)];
        Sparks(ray.Transform, 0, 0.12f, 26f, Yellow, Color.White).From(EmitterShape.Cone(16f)).Streaming(50f, BreathSeconds)
            .Angled(dip);
        return ray;
    }

    /// <summary>The battle scales it 4.5 times.</summary>
    private static ParticleSystem FireLoop()
    {
        // Neither this stream nor the two below has a length, so the fire burns on. The sizes are
        // small because of the later scaling: 0.48 becomes 2.16.
        ParticleSystem fire = Flames("fire_loop", null, 0.48f, 1.1f).From(EmitterShape.Cone(-12f, 0.52f, onRim: true))
            .Streaming(26f).InFront();
        Flames("crown", fire.Transform, 0.5f, 0.9f).From(EmitterShape.Cone(5f, 0.32f)).Streaming(20f).Offset(0f, 0f, 0.58f);
        Sparks(fire.Transform, 0, 0.03f, 2.2f, Yellow, Orange).From(EmitterShape.Cone(20f, 0.5f)).Streaming(22f)
            .Offset(0f, 0f, 0.4f);
        return fire;
    }

    /// <summary>Three crescents that fly at the foe. The battle halves it, and mirrors it for the left paw.</summary>
    private static ParticleSystem FireClaw()
    {
        // The arc lies in the yz plane with its middle forward at z 0.8 and its tips trailing at
        // -1.2, so the belly leads when it flies along z.
        Vector3[] arc =
            [new(0f, 2.8f, -1.2f), new(0f, 1.5f, 0.3f), new(0f, 0f, 0.8f), new(0f, -1.5f, 0.3f), new(0f, -2.8f, -1.2f)];
        Piece crescent = Stroke(arc, 0.36f, 10, s_clawColours);
        // Each crescent is 0.15 smaller and 0.95 further back than the one before, so the third
        // has 0.7 of the size at z -1.9.
        Piece slash = Piece.Merge(Enumerable.Range(0, 3).Select(i => crescent.Scaled(1f - 0.15f * i).Moved(0f, 0f, -0.95f * i)))
            .Turned(0f, 0f, -30f);
        // A cone without angle or radius sends the slash straight along z. Strong drag turns the
        // fast start into a glide.
        ParticleSystem claw = Pulse("fire_claw", null, Texture.White, 1f, 0.42f, Color.White).Shaped(slash)
            .From(EmitterShape.Cone(0f, 0f))
            .With(wave => (wave.Speed, wave.Drag, wave.SizeOverLife) = (70f, 4.2f, Curve.Smooth((0f, 0.9f), (1f, 1.5f))));
        Flames("wake", claw.Transform, 1.7f, 20f).From(EmitterShape.Cone(12f, 1.2f)).Offset(0.5f, 0f, 3.5f)
            .With(wake => (wake.Bursts, wake.Drag) = ([new Burst(0f, 16)], 3f));
        return claw;
    }

    /// <summary>The battle turns it so that its -x points out of the foe's face.</summary>
    private static ParticleSystem FireClawHit()
    {
        // Brings flash, gashes and sparks out along -x, clear of the head, while the ring stays at
        // the centre.
        const float ahead = -2.2f;
        Piece gash = Stroke([new(0.5f, 2.3f, 0f), new(0f, 0f, 0.2f), new(0.5f, -2.3f, 0f)], 0.3f, 8, s_clawColours);
        // With i from -1 to 1, the outer gashes have 0.82 of the size and lie 0.8 to either side
        // of the full one.
        Piece gashes =
            Piece.Merge(Enumerable.Range(-1, 3).Select(i => gash.Scaled(1f - 0.18f * Math.Abs(i)).Moved(0f, 0f, 0.8f * i)));
        ParticleSystem hit = Pulse("fire_claw_hit", null, Specks.Ring, 7f, 0.35f, Orange).InFront();
        Pulse("flash", hit.Transform, Specks.Flash, 4f, 0.22f, Yellow).Offset(ahead, 0f, 0f).InFront();
        Pulse("gashes", hit.Transform, Texture.White, 1f, 0.75f, Color.White).Shaped(gashes).Offset(ahead, 0f, 0f).InFront()
            .With(marks => marks.SizeOverLife = Curve.Smooth((0f, 0.4f), (0.12f, 1.1f), (1f, 1f)));
        Sparks(hit.Transform, 24, 0.2f, 18f, Yellow, Orange).Offset(ahead, 0f, 0f);
        return hit;
    }
}
