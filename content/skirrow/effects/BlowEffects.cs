/*
 * Builds the effects of a blow in flight, of its landing and of an entrance. Each method makes a
 * root particle system and hangs further layers on its transform, so that the battle can place the
 * whole by its root. Impact streams without an end of its own, while ImpactHit is made of short
 * bursts.
 */
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Effects;
using static Tesk.Content.Skirrow.Layering;

namespace Tesk.Content.Skirrow;

/// <summary>The wild creature's blow, and Pyre's entrance.</summary>
internal static class BlowEffects
{
    public static IEnumerable<SceneObject> All() => new[] { Impact(), ImpactHit(), Appear() }.Select(root => root.Object);

    /// <summary>A boulder studded with the shell's crystals, tumbling ahead of a trail of dust.</summary>
    private static ParticleSystem Impact()
    {
        // The fixed seed gives the same boulder each time. The rock draws from the dice before the
        // crystals do, so a change in that order reshapes both.
        var dice = new Dice(5);
        Piece crystal = Piece.Lathe(4, (0.2f, 0.4f), (0.24f, 0.8f), (0f, 1.25f)).Faceted().Painted(Aqua.Shaded(0.7f), Aqua);
        // The crystals are added after the rock is squeezed to 0.8, so they keep their own
        // proportions. Each is turned from upright to a random direction and starts 0.4 out from
        // the centre, which makes it point outwards.
        Piece boulder = Landscape.Rock(dice, Violet).Moved(0f, -0.25f, 0f).Scaled(0.8f, 1f, 0.8f)
            .Add(Piece.Merge(Enumerable.Range(0, 9).Select(_ => crystal.Turned(Quaternion.Between(Vector3.Up, dice.OnSphere)))));
        // In world space the puffs stay where they were shed while the root flies on. Three more
        // for each unit travelled keep a fast flight from leaving gaps.
        ParticleSystem impact = Spray("impact", null, Specks.Puff, 0, 1.3f, 1.5f, Dust, Color.White).Living((0.25f, 0.4f))
            .Streaming(30f)
            .With(trail => (trail.Space, trail.RateOverDistance) = (ParticleSpace.World, 3f));
        Pulse("waves", impact.Transform, Specks.Ring, 3.6f, 0.3f, Aqua).Streaming(14f).Facing(ParticleFacing.System)
            .Angled(90f).Space = ParticleSpace.World;
        Layer("boulder", impact.Transform, Texture.White, stone => stone.Bursts = [new Burst(0f, 1)])
            .With(stone => (stone.Tumbles, stone.Spin, stone.Size) = (true, 520f, 0.8f))
            .Shaped(boulder).Require<ParticleRenderer>().Material = Material.Lit(gloss: 0.3f);
        return impact;
    }

    /// <summary>The battle doubles it.</summary>
    private static ParticleSystem ImpactHit()
    {
        ParticleSystem hit = Spray("impact_hit", null, Specks.Puff, 10, 0.6f, 4f, Dust, Color.White);
        Pulse("ring", hit.Transform, Specks.Ring, 3f, 0.4f, Aqua).InFront();
        Pulse("flash", hit.Transform, Specks.Flash, 1.9f, 0.22f, Color.White).InFront();
        // InFront alters the material that the renderer has at that moment, so on a layer like
        // this it would have to follow the new material, or be lost with the old one.
        Spray("shards", hit.Transform, Texture.White, 12, 0.14f, 5f, Violet, Aqua).Shaped(Piece.Sphere(1f, 4).Faceted())
            .With(shards => (shards.Tumbles, shards.Gravity, shards.Drag) = (true, 0.5f, 1.5f))
            .Require<ParticleRenderer>().Material = Material.Lit();
        Spray("stars", hit.Transform, Specks.Star, 7, 0.36f, 5.5f, Yellow).InFront();
        return hit;
    }

    private static ParticleSystem Appear()
    {
        ParticleSystem appear = Pulse("appear", null, Specks.Glow, 4.6f, 0.45f, Color.Hex(0xFFF3B0));
        Pulse("ring", appear.Transform, Specks.Ring, 4.4f, 0.55f, Yellow);
        // Halo, smoke and flames are set back along z, behind the spot where the creature appears,
        // and the halo keeps the plane of the effect instead of turning to the camera.
        Pulse("halo", appear.Transform, Specks.Ring, 4.6f, 0.7f, Orange).Facing(ParticleFacing.System).Offset(0f, 0.6f, -1.1f)
            .After(0.15f);
        Spray("smoke", appear.Transform, Specks.Puff, 14, 1f, 6f, Color.White, Color.Hex(0xFFE7B8))
            .From(EmitterShape.Circle(0.6f)).Offset(0f, 0.6f, -1f);
        // 40 a second for 0.7 seconds makes about 28 flames, after which the stream stops.
        Flames("flames", appear.Transform, 0.55f, 3f).From(EmitterShape.Cone(6f, 1.7f, onRim: true)).Streaming(40f, 0.7f)
            .Offset(0f, 0.6f, -1.1f).Orbit = 260f;
        Spray("stars", appear.Transform, Specks.Sparkle, 24, 0.55f, 9f, Color.White, Yellow).Living((0.8f, 1.6f));
        return appear;
    }
}
