/*
 * Builds the particle effects of the arena as object trees. Each builder makes a root system
 * without a parent, hangs further layers under its transform and returns the root's object, and
 * All gathers the six results. MossbackPack files each one under its root's name, so a name such
 * as "upLevel" or "GroundCrack" is part of the asset's path. Upright, Raised and OverFighters
 * alter a system and return it, so that they can be chained. Glitter stands apart: it adds a
 * looping layer to an object that the caller owns.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

/// <summary>The pooled effects. Each is sized for the scale that the fighters play it at.</summary>
internal static class ArenaEffects
{
    private static readonly Color s_gold = Color.Hex(0xFFD23C);
    private static readonly Color s_orange = Color.Hex(0xFF8A24);
    private static readonly Color s_green = Color.Hex(0x9BE05A);
    private static readonly Color s_dust = Color.Hex(0xF3E2C0);

    /// <summary>
    /// Each call builds a new set of objects.
    /// </summary>
    public static SceneObject[] All() => [UpLevel(), Fist(), Hit(), GroundCrack(), Eat(), Bonus()];

    /// <summary>Twinkles that rise for ever around something precious.</summary>
    public static void Glitter(Transform parent, float size, float radius) =>
        Effects.Layer("glitter", parent, Specks.Sparkle, system =>
    {
        (system.Loop, system.Rate, system.Shape) = (true, 7f, EmitterShape.Cone(0f, radius));
        (system.Speed, system.Size, system.SizeOverLife, system.Colors) =
            ((2f * size, 4f * size), size, Effects.Pop, [Color.White, s_gold]);
    }).Upright();

    private static SceneObject UpLevel()
    {
        ParticleSystem root = Effects.Spray("upLevel", null, Specks.Puff, 12, 2.2f, 16f, Color.White, s_dust);
        GroundWave(root, 12f, s_gold);
        // Two bursts, 12 streaks at once and 10 more after 0.15 seconds, leave from the rim of the
        // cone, which Upright points at the sky.
        Effects.Layer("streaks", root.Transform, Specks.Glow, facing: ParticleFacing.Velocity, configure: system =>
        {
            (system.Bursts, system.Shape) = ([new Burst(0f, 12), new Burst(0.15f, 10)], EmitterShape.Cone(4f, 2.4f, onRim: true));
            (system.Lifetime, system.Speed, system.Size, system.Colors) = ((0.4f, 0.65f), (8f, 16f), 0.8f, [s_gold, Color.White]);
            system.ColorOverLife = Effects.FadeOut;
        }).Upright().Require<ParticleRenderer>().Stretch = 0.2f;
        Effects.Spray("stars", root.Transform, Specks.Star, 16, 1.2f, 22f, s_gold, Color.White).Raised(3.5f);
        return root.Object;
    }

    /// <summary>A paw print of light that is thrown along z.</summary>
    private static SceneObject Fist()
    {
        // The root keeps its own direction, without Upright, because the sparks and the paw have
        // to fly along z.
        ParticleSystem root = Effects.Pulse("fist", null, Specks.Ring, 4f, 0.35f, Color.White);
        Effects.Layer("sparks", root.Transform, Specks.Flame, facing: ParticleFacing.Velocity, configure: system =>
        {
            (system.Bursts, system.Shape, system.Drag) = ([new Burst(0f, 14)], EmitterShape.Cone(32f, 0.3f), 4f);
            (system.Lifetime, system.Speed, system.Size) = ((0.3f, 0.55f), (7f, 16f), (0.3f, 0.6f));
            (system.SizeOverLife, system.ColorOverLife) = (Effects.Shrink, Effects.Fire);
        });
        // A cone of angle 0 sends the paw straight ahead. At speed 5 for 0.6 seconds it would
        // cover 3 units, and the drag shortens that. The tilt varies by up to 15 degrees either
        // way.
        ParticleSystem paw = Effects.Pulse("paw", root.Transform, ArenaPictures.Paw(), 2.6f, 0.6f, Color.White);
        (paw.Rotation, paw.Shape, paw.Speed, paw.Drag) = ((-15f, 15f), EmitterShape.Cone(0f), 5f, 3f);
        return root.OverFighters().Object;
    }

    /// <summary>
    /// The white core is smaller than the orange flash, 1.4 against 2.2, and ends slightly sooner,
    /// so orange frames it throughout.
    /// </summary>
    private static SceneObject Hit()
    {
        ParticleSystem root = Effects.Pulse("hit", null, Specks.Flash, 2.2f, 0.2f, s_orange);
        Effects.Pulse("core", root.Transform, Specks.Flash, 1.4f, 0.18f, Color.White);
        Effects.Spray("stars", root.Transform, Specks.Star, 7, 0.42f, 8f, s_gold, Color.White);
        return root.OverFighters().Object;
    }

    private static SceneObject GroundCrack()
    {
        ParticleSystem root = Effects.Spray("GroundCrack", null, Specks.Puff, 14, 1.1f, 11f, s_dust, Color.White);
        // The crack bursts open: its size goes from 0.3 to 1 times 6.5 within the first 5% of its
        // life, 0.09 of 1.8 seconds, and it then fades at full size.
        ParticleSystem crack =
            Effects.Layer("crack", root.Transform, ArenaPictures.Crack(), facing: ParticleFacing.System, configure: system =>
        {
            (system.Bursts, system.Lifetime, system.Size) = ([new Burst(0f, 1)], 1.8f, 6.5f);
            (system.SizeOverLife, system.ColorOverLife) = (Curve.Linear((0f, 0.3f), (0.05f, 1f)), Effects.FadeOut);
        });
        // Lies just above the ground and below the wave, which is raised by 0.25; the negative
        // sorting order puts it behind layers of a higher order.
        crack.Upright().Raised(0.08f).Require<ParticleRenderer>().SortingOrder = -1;
        GroundWave(root, 9f, Color.White);
        Effects.Layer("stones", root.Transform, Specks.Dot, system =>
        {
            (system.Bursts, system.Shape, system.Gravity) = ([new Burst(0f, 14)], EmitterShape.Cone(35f, 1f), 1.8f);
            (system.Lifetime, system.Speed, system.Size, system.Colors) = (0.8f, (4f, 8f), (0.18f, 0.4f), [Color.Hex(0x8A6A4E)]);
        }).Upright();
        return root.Object;
    }

    /// <summary>
    /// The dust stays at the root while the leaves start 2.5 units above it, so the effect is meant
    /// to be placed at ground level.
    /// </summary>
    private static SceneObject Eat()
    {
        ParticleSystem root = Effects.Spray("eat", null, Specks.Puff, 4, 1.3f, 9f, s_dust);
        Effects.Spray("leaves", root.Transform, Specks.Flame, 9, 1.1f, 18f, s_green, s_gold).Raised(2.5f);
        return root.Object;
    }

    private static SceneObject Bonus()
    {
        ParticleSystem root = Effects.Spray("bonus", null, Specks.Sparkle, 10, 2f, 26f, Color.White);
        Effects.Spray("stars", root.Transform, Specks.Star, 20, 1.7f, 36f, s_gold, Color.Hex(0xD79BFF)).Raised(4f);
        GroundWave(root, 20f, s_gold);
        return root.Object;
    }

    /// <summary>
    /// Facing the system instead of the camera is what lays the ring flat, and it works only
    /// together with Upright, which turns the layer's plane level with the ground.
    /// </summary>
    private static void GroundWave(ParticleSystem root, float size, Color color) =>
        Effects.Pulse("wave", root.Transform, Specks.Ring, size, 0.5f, color).Upright().Raised(0.25f)
            .Require<ParticleRenderer>().Facing = ParticleFacing.System;

    /// <summary>A blow lands between two bodies, and the nearer would hide it.</summary>
    private static ParticleSystem OverFighters(this ParticleSystem root)
    {
        // Reaches just the layers that exist by now, so call it after the last one is added. Each
        // needs a material already, or the assignment throws.
        root.Object.GetAllInChildren<ParticleRenderer>().ForEach(layer => layer.Material!.TestsDepth = false);
        return root;
    }

    /// <summary>
    /// Turns the layer's z axis, along which cones emit, to point up. It replaces any rotation set
    /// before.
    /// </summary>
    private static ParticleSystem Upright(this ParticleSystem layer) =>
        layer.With(_ => layer.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f));

    /// <summary>
    /// Replaces the whole local position, so an earlier offset is lost.
    /// </summary>
    private static ParticleSystem Raised(this ParticleSystem layer, float height) =>
        layer.With(_ => layer.Transform.LocalPosition = Vector3.Up * height);
}
