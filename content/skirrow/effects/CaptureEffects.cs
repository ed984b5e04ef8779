/*
 * Builds the six effects of a capture, from the card's smoke and beam to the close-up and its
 * flash. Each method makes a root system and hangs its layers on that root's transform, and All
 * hands out the roots' objects. The methods don't depend on one another and share only a colour
 * and the words of Layering. Beam, funnel and sunburst are meshes worked out here, whereas the
 * rest is painted specks.
 */
using Skirrow;
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Effects;
using static Tesk.Content.Skirrow.Layering;

namespace Tesk.Content.Skirrow;

/// <summary>
/// The effects of the capture. Those under the thrown card share its threefold scale, and its face is their +y.
/// </summary>
internal static class CaptureEffects
{
    private static readonly Color s_lilac = Color.Hex(0xDCC8FF);

    /// <summary>
    /// The six trees are built as soon as this is called, and only the step from root to object
    /// waits for the caller. A second call builds them anew.
    /// </summary>
    public static IEnumerable<SceneObject> All() =>
        new[] { Smoke(), Ray(), Cyclone(), Explosion(), Surround(), Flash() }.Select(root => root.Object);

    private static ParticleSystem Smoke()
    {
        ParticleSystem smoke = Pulse("card_smoke", null, Specks.Glow, 2.6f, 0.9f, Aqua);
        // The quarter turn about x lays the rim flat to the card's face, and the offset puts it
        // just behind that face.
        Spray("puffs", smoke.Transform, Specks.Puff, 20, 0.5f, 2.2f, s_lilac, Color.White)
            .From(EmitterShape.Circle(0.55f, onRim: true)).Offset(0f, -0.25f, 0f).Angled(90f);
        return smoke;
    }

    /// <summary>A widening beam along z, down which sparks run back into the card.</summary>
    private static ParticleSystem Ray()
    {
        // The beam's length and the sparks' starting point both follow from this, so they stay
        // matched when it changes.
        const float reach = 2.7f;
        // The profile is given as radius and height, so the cone of 0.95 is 0.57 wide at 1.62 and
        // 0.95 at 2.7. Only the last ring is clear, which fades the beam out over its final
        // stretch. The turn lays the upright cone along z.
        Piece Cone(float radius, Color colour) => Piece.Lathe(14, (0.06f, 0f), (radius * 0.6f, reach * 0.6f), (radius, reach))
            .Painted(vertex => colour.WithAlpha(vertex.Uv.Y < 1f ? 0.42f : 0f)).Turned(90f, 0f, 0f);
        ParticleSystem ray = Pulse("card_line", null, Texture.White, 1f, 0.8f, Color.White)
            .Shaped(Cone(0.95f, Aqua).Add(Cone(0.45f, Color.White))).InFront()
            .With(beam => beam.SizeOverLife = Curve.Smooth((0f, 0.1f), (0.18f, 1f), (0.6f, 1f), (1f, 0f)));
        // The half turn points the emitter back at the card. Sparks start at 2.7 * 0.85 = 2.295
        // and fly 7.5 * 0.3 = 2.25 without drag, so they go out just as they reach it. Living has
        // to come after Sparks, which sets a longer life.
        Sparks(ray.Transform, 0, 0.07f, 0f, Color.White, Yellow, Violet).From(EmitterShape.Cone(-15f, 0.65f))
            .Streaming(110f, 0.45f).Offset(0f, 0f, reach * 0.85f)
            .Angled(180f).Living(0.3f).InFront().With(sparks => (sparks.Speed, sparks.Drag) = (7.5f, 0f));
        return ray;
    }

    /// <summary>A funnel of ribbons that spins up round the creature, along z.</summary>
    private static ParticleSystem Cyclone()
    {
        const int steps = 22;
        // The coil widens as it climbs: radius 1.2 at z -1.5 for i = 0, and radius 3.4 at z 3.78
        // for i = 22, after 572 degrees or about 1.6 turns.
        static Vector3 Coil(int i) => (Vector2.UnitX.Rotated(26f * i) * (1.2f + 0.1f * i)).WithZ(0.24f * i - 1.5f);
        Vector3[] spiral = [.. Enumerable.Range(0, steps + 1).Select(Coil)];
        Piece ribbon = Stroke(spiral, 0.22f, 2 * steps, Aqua.WithAlpha(0.7f), Color.White);
        // Three copies a third of a turn apart make the funnel, which swells to 1.1 and then
        // closes to 0.35 of its size.
        ParticleSystem cyclone = Pulse("card_cyclone", null, Texture.White, 1f, 1f, Color.White)
            .Shaped(Piece.Merge(Enumerable.Range(0, 3).Select(i => ribbon.Turned(0f, 0f, 120f * i))))
            .With(funnel => (funnel.Spin, funnel.SizeOverLife) = (900f, Curve.Smooth((0f, 0.7f), (0.15f, 1.1f), (1f, 0.35f))));
        Spray("dust", cyclone.Transform, Specks.Puff, 22, 2.2f, 7f, s_lilac, Color.White).From(EmitterShape.Cone(30f, 2f))
            .Offset(0f, 0f, -1f).After(0.04f).Orbit = 320f;
        Spray("stars", cyclone.Transform, Specks.Sparkle, 24, 0.9f, 14f, Yellow, Color.White)
            .From(EmitterShape.Cone(15f, 2.6f, onRim: true)).Orbit = 420f;
        return cyclone;
    }

    private static ParticleSystem Explosion()
    {
        ParticleSystem burst = Pulse("card_explosion", null, Specks.Ring, 3.6f, 0.6f, Yellow);
        Pulse("flash", burst.Transform, Specks.Flash, 2f, 0.25f, Color.White);
        Sparks(burst.Transform, 28, 0.06f, 7f, Color.White, Aqua);
        Spray("stars", burst.Transform, Specks.Star, 18, 0.3f, 6.5f, Yellow, Aqua, Color.Hex(0xFF86C8));
        return burst;
    }

    /// <summary>
    /// The whole setting of the close-up, which rides on the second camera: a sunburst, its own light, and parting smoke.
    /// </summary>
    private static ParticleSystem Surround()
    {
        // This must be even: light and plain rays alternate, and ray 27 lies next to ray 0.
        const int rays = 28;
        ParticleSystem surround = Spray("card_surround", null, Specks.Sparkle, 0, 0.22f, 0.9f, Color.White, Yellow, Aqua)
            .From(EmitterShape.Circle(1.7f)).Streaming(22f).Living((0.9f, 1.5f)).With(twinkles => twinkles.Drag = 0.5f);
        Spray("smoke", surround.Transform, Specks.Puff, 26, 1f, 5f, s_lilac, Color.White).From(EmitterShape.Circle(0.9f))
            .Living((0.35f, 0.48f))
            .With(smoke => (smoke.SizeOverLife, smoke.Drag) = (Shrink, 1f));

        // The stops lie at quarters, as do the sheet's rings of vertices, so no colour of the
        // gradient falls between two rings and is missed.
        Gradient glow =
            new((0f, Color.Hex(0xFFF2C0)), (0.25f, Color.Hex(0xC07CF5)), (0.5f, Color.Hex(0x6A3FD0)), (1f, Color.Hex(0x2B1C74)));
        float[] radii = [0f, 4f, 7.5f, 11f, 40f];
        // Maps v onto the radii, so v = 0.5 gives index 2 and radius 7.5. The remainder brings
        // edge 28 back to edge 0, which closes the circle without a seam. A radius of 40 at a
        // distance of 8 reaches far past the edges of a usual view.
        Vector3 OnRay(float ray, float v) =>
            (Vector2.UnitY.Rotated(-360f * (ray % rays) / rays) * radii[Maths.RoundToInt(v * (radii.Length - 1))]).WithZ(8f);
        // Odd rays brighten from 1 at the centre to 1.35 at the rim, so the rays merge in the
        // middle and part outwards.
        Piece sunburst = Piece.Merge(Enumerable.Range(0, rays).Select(i => Piece
            .Sheet(1, radii.Length - 1, (u, v) => OnRay(i + u, v))
            .Painted(vertex => glow.Evaluate(vertex.Uv.Y).Shaded(i % 2 == 0 ? 1f : 1f + 0.35f * vertex.Uv.Y))));
        sunburst.Build("sunburst", surround.Transform, Material.Unlit(blend: BlendMode.Opaque), castsShadows: false)
            .Object.Add<RotateZ>(spin => spin.speed = 9f);

        var lamp = new SceneObject("lamp", surround.Transform);
        lamp.Transform.Forward = new Vector3(0.4f, -0.5f, 0.8f);
        lamp.Add<Atmosphere>(air => air.ShadowDistance = 0f);
        return surround;
    }

    /// <summary>It stands one unit before the camera, so it is small.</summary>
    private static ParticleSystem Flash()
    {
        ParticleSystem flash = Pulse("card_flash", null, Specks.Glow, 3.4f, 0.5f, Color.White)
            .With(light => light.SizeOverLife = Curve.Smooth((0f, 0.5f), (0.4f, 1f)));
        Pulse("star", flash.Transform, Specks.Flash, 1.2f, 0.38f, Color.White);
        // The delays of 0.1 and 0.15 let the ring and then the stars follow the flash instead of
        // being lost in it.
        Pulse("ring", flash.Transform, Specks.Ring, 2.4f, 0.7f, Yellow).After(0.1f);
        Spray("stars", flash.Transform, Specks.Star, 22, 0.12f, 3.6f, Yellow, Aqua, Color.White).From(EmitterShape.Circle(0.1f))
            .After(0.15f);
        return flash;
    }
}
