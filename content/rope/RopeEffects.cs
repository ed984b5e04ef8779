/*
 * Builds the rope line and the particle effects of the game. Stage wraps Line, Smoke and Burst in
 * templates but places the confetti in the scene itself. Smoke and Burst each hang extra layers
 * under one root system and finish in InFront, which changes how the layers are drawn and adds the
 * component that removes the effect.
 */
using Rope;
using Tesk.Content.Kit;

namespace Tesk.Content.RopeGame;

internal static class RopeEffects
{
    /// <summary>
    /// A quarter turn about x swaps the y and z axes, which stands an emitter's z axis upright.
    /// </summary>
    private static readonly Quaternion s_upright = Quaternion.Euler(-90f, 0f, 0f);

    /// <summary>A twisted rope.</summary>
    public static SceneObject Line()
    {
        Shape strand = Shape.Limb(-4f, 19f, 5.5f, 12f, 5f, 5.5f);
        Picture twist = new Picture(32f, 24f, 4f).Fill(Shape.Box(-4f, 2f, 40f, 20f), Palette.Cocoa);
        // Strands sit 16 apart in a picture 32 wide, so those at -16 and 32 repeat the ones at 16
        // and 0. What is cut off at one edge comes back at the other, and the texture repeats
        // without a seam.
        foreach (float x in new[] { -16f, 0f, 16f, 32f })
        {
            twist.Solid(strand.Moved(x, 0f), Color.Hex(0xFFCF6E), 1.6f, Palette.Cocoa);
        }

        // Drawn after the strands so that these two bands cover their ends along both edges of the
        // rope.
        twist.Fill(Shape.Box(-4f, 0.5f, 40f, 4f) + Shape.Box(-4f, 19.5f, 40f, 4f), Palette.Cocoa);
        LineRenderer renderer = new SceneObject("Line").Add<LineRenderer>();
        renderer.Material = Material.Unlit(twist.ToTexture("rope", TextureFilter.Mipmapped, TextureWrap.Repeat));
        renderer.TileLength = 0.42f;
        renderer.Object.Add<Line>().lineRenderer = renderer;
        return renderer.Object;
    }

    /// <summary>
    /// Returns the system, not its object, because GameCtrl holds it directly. It stays in the
    /// scene, so it gets no ParticlesAutoDestroy.
    /// </summary>
    public static ParticleSystem Confetti()
    {
        ParticleSystem confetti = Effects.Confetti("fxConfetti", null, 160, 0.3f, 22f);
        confetti.Transform.Rotation = s_upright;
        Effects.Spray("stars", confetti.Transform, Specks.Star, 16, 0.8f, 14f, Hue.Yellow.Face, Color.White);
        Effects.Pulse("ring", confetti.Transform, Specks.Ring, 7f, 0.5f, Hue.Yellow.Light);
        // The confetti is there from the moment the scene loads, so without this its layers would
        // go off at once instead of waiting to be played.
        confetti.Object.GetAllInChildren<ParticleSystem>().ForEach(layer => layer.PlayOnEnable = false);
        return confetti;
    }

    public static SceneObject Smoke()
    {
        ParticleSystem dust = Effects.Spray("fxSmoke", null, Specks.Puff, 8, 1f, 4f, Palette.Cream, Palette.Sand);
        // Gravity is set on the chips alone: they drop while the dust keeps its own motion.
        Effects.Spray("chips", dust.Transform, Specks.Dot, 7, 0.22f, 8f, Color.Hex(0xC98556)).Gravity = 1.2f;
        return InFront(dust);
    }

    /// <summary>A cartoon bump, with stars in place of anything worse.</summary>
    public static SceneObject Burst()
    {
        ParticleSystem flash = Effects.Pulse("fxBlood", null, Specks.Flash, 3.4f, 0.35f, Hue.Red.Face);
        Effects.Pulse("heart", flash.Transform, Specks.Flash, 2.2f, 0.3f, Hue.Yellow.Light);
        Effects.Spray("drops", flash.Transform, Specks.Dot, 14, 0.34f, 10f, Hue.Red.Light, Color.Hex(0xFF9CC8)).Gravity = 0.8f;
        Effects.Spray("stars", flash.Transform, Specks.Star, 6, 0.65f, 9f, Hue.Yellow.Face, Color.White);
        return InFront(flash);
    }

    /// <summary>Draws the eye to the finish.</summary>
    public static void Twinkles(Transform finish, float width) => Effects.Layer("twinkles", finish, Specks.Sparkle, system =>
    {
        (system.Loop, system.Rate, system.Shape) = (true, 5f, EmitterShape.Box(new Vector3(1.5f, width, 0.2f)));
        (system.Lifetime, system.Speed, system.Size) = ((1f, 1.6f), (0.7f, 1.4f), (0.35f, 0.6f));
        (system.SizeOverLife, system.Colors) = (Effects.Pop, [Hue.Yellow.Light, Color.White]);
    }).Transform.LocalRotation = s_upright;

    /// <summary>Contacts lie inside rock, which must not hide their effects.</summary>
    private static SceneObject InFront(ParticleSystem effect)
    {
        // Runs after the layers have been added, since it reaches only those already under the
        // effect; a layer added later would still be hidden by rock.
        effect.Object.GetAllInChildren<ParticleRenderer>().ForEach(layer => layer.Material!.TestsDepth = false);
        return effect.Object.Add<ParticlesAutoDestroy>().Object;
    }
}
