/*
 * Fills the game's single bundle: cast, sounds, screens, then the levels. Designs run in parallel,
 * each on its own Level numbered from 1, but AsOrdered keeps their order and only the loop itself
 * adds to the bundle.
 */
namespace Tesk.Content.Tovark;

/// <summary>The artillery game's one bundle.</summary>
internal sealed class TovarkPack() : ContentPack("tovark")
{
    public override void Build(PackOutput output)
    {
        BundleWriter bundle = output.Bundle("tovark", Delivery.Server);
        bundle.Add(Rocketeer.Build()).Add(Rocketeer.BuildLooseGun()).Add(Turnip.Build()).Add(Fireworks.BuildRocket());
        Sounds.AddTo(bundle);
        Screens.AddTo(bundle);
        var clipped = new Shader(File.ReadAllText(output.SourcePath("shaders/Clipped.glsl"))) { Name = "clipped" };
        foreach (SceneAsset level in Levels.All.AsParallel().AsOrdered()
            .Select((design, i) => design(new Level(i + 1, clipped)).ToScene()))
        {
            bundle.Add(level);
        }
    }
}
