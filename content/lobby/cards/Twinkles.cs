/*
 * Puts a particle system, its renderer and the component that shows it in the UI on the area's own
 * object; enabling that object does not start it.
 */
using Engine.UI;
using Tesk.Content.Kit;
using Tesk.UI;

namespace Tesk.Content.Lobby;

/// <summary>A short shower of glints over a rectangle, which waits to be played.</summary>
internal static class Twinkles
{
    public static void AddTo(RectangleTransform area)
    {
        SceneObject twinkles = area.Object;
        twinkles.Add<ParticleSystem>(system =>
        {
            (system.PlayOnEnable, system.Duration, system.Rate, system.Bursts) = (false, 0.6f, 18f, [new Burst(0f, 5)]);
            // The size is read once, here, so the area must have its final size before this call.
            system.Shape = EmitterShape.Box(area.Size.WithZ(0f));
            (system.Lifetime, system.Size, system.Spin) = ((0.5f, 0.9f), (26f, 54f), (-70f, 70f));
            (system.Gravity, system.SizeOverLife) = (-5f, Effects.Pop);
            system.Colors = [Color.White, Hue.Yellow.Light];
        });
        twinkles.Add<ParticleRenderer>().Material = Material.Unlit(Specks.Sparkle);
        twinkles.Add<UIParticleSystem>().ReceivesPointer = false;
    }
}
