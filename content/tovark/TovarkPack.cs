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
        foreach (SceneAsset level in Levels.All.AsParallel().AsOrdered()
            .Select(static (design, i) => design(new Level(i + 1)).ToScene()))
        {
            bundle.Add(level);
        }
    }
}
