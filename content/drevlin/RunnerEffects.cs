/*
 * Builds the runner's particle effects from the kit's layers, pulses, sprays and confetti. Dust
 * and BulletWake attach a looping emitter to a moving object but keep its particles in world
 * space, so they stay behind as a trail. Hit and Finish return effects that the scene stores in
 * its world manager, both idle at first: Hit does not play on enable, and Finish is inactive.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

internal static class RunnerEffects
{
    private static readonly Color s_spark = Color.Hex(0xFFD93C);

    /// <summary>Puffs left on the road by whatever carries it.</summary>
    public static void Dust(Transform runner) => Effects.Layer("dust", runner, Specks.Puff, dust =>
    {
        (dust.Loop, dust.Space, dust.RateOverDistance, dust.MaxParticles) = (true, ParticleSpace.World, 2.2f, 24);
        (dust.Shape, dust.Lifetime, dust.Size, dust.Rotation) =
            (EmitterShape.Sphere(0.12f), (0.35f, 0.6f), (0.2f, 0.38f), (0f, 360f));
        (dust.Gravity, dust.SizeOverLife, dust.Colors) = (-0.08f, Effects.Pop, [Color.Hex(0xFFF3DC, 0.75f)]);
    }).Transform.LocalPosition = new Vector3(0f, 0.1f, -0.3f);

    /// <summary>Ripples in the air behind a bullet.</summary>
    public static void BulletWake(Transform bullet) => Effects.Layer("wake", bullet, Specks.Ring, wake =>
    {
        (wake.Loop, wake.Space, wake.Rate, wake.RateOverDistance, wake.MaxParticles) = (true, ParticleSpace.World, 2f, 2.5f, 24);
        (wake.Lifetime, wake.Size, wake.SizeOverLife, wake.ColorOverLife) = (0.7f, 0.42f, Effects.Expand, Effects.FadeOut);
    });

    /// <summary>
    /// The wave and the stars are children of the flash, so the one system returned stands for the
    /// whole burst.
    /// </summary>
    public static ParticleSystem Hit(Transform parent)
    {
        ParticleSystem flash = Effects.Pulse("fx_hit", parent, Specks.Flash, 1.3f, 0.22f, Color.Hex(0xFFF6B8));
        Effects.Pulse("wave", flash.Transform, Specks.Ring, 2.2f, 0.3f, Color.White);
        Effects.Spray("stars", flash.Transform, Specks.Star, 12, 0.36f, 8f, s_spark, Color.Hex(0xFF8F1F), Color.White);
        // Without the depth test the burst shows even when a body stands in front of it.
        foreach (ParticleSystem layer in flash.Object.GetAllInChildren<ParticleSystem>())
        {
            (layer.PlayOnEnable, layer.Require<ParticleRenderer>().Material!.TestsDepth) = (false, false);
        }

        return flash;
    }

    /// <summary>Confetti from both sides of the finish, again and again, and twinkles round the winner.</summary>
    public static SceneObject Finish(Transform parent)
    {
        var finish = new SceneObject("fx_end", parent);
        foreach (float side in (float[])[-1f, 1f])
        {
            ParticleSystem confetti = Effects.Confetti("confetti", finish.Transform, 70, 0.13f, 11f);
            (confetti.Loop, confetti.Duration) = (true, 2f);
            // The signs are opposite, so both sides lean inwards: for side -1 the emitter stands
            // at x = -1.8 and faces x = +0.3, towards the middle.
            confetti.Transform.SetPose(
                new Vector3(1.8f * side, 0.2f, 0f), Quaternion.Facing(new Vector3(-0.3f * side, 1f, 0f), Vector3.Forward));
        }

        ParticleSystem twinkles = Effects.Spray("twinkles", finish.Transform, Specks.Sparkle, 14, 0.4f, 5f, s_spark, Color.White);
        (twinkles.Loop, twinkles.Transform.LocalPosition) = (true, new Vector3(0f, 1.3f, 0f));
        // The emitters above loop, so the root stays inactive to keep them from running before the
        // finish is reached.
        finish.SetActive(false);
        return finish;
    }
}
