namespace Tesk.Benchmarks;

/// <summary>One update of the fog of war with a hundred revealers, against copying a grid of its size.</summary>
internal sealed class FogBenchmark() : Benchmark("fog")
{
    protected override void Run()
    {
        WarMask mask = new SceneObject("Fog").Add<WarMask>(fog => fog.updateFrequency = 0f);
        mask.Init(new Bounds(Vector3.Zero, new Vector3(256f)));
        for (int i = 0; i < 100; i++)
        {
            new SceneObject("Unit").Add<WarMaskRevealer>().Transform.Position = Dice.Shared.InSphere * 120f;
        }

        Color32[] grid = new Color32[mask.textureSize * mask.textureSize];
        Color32[] copy = [.. grid];
        Compare("fog_update", UpdateAndShow, () => grid.CopyTo(copy));

        // One frame updates the grid and the next two upload it.
        static void UpdateAndShow()
        {
            Step();
            Step();
            Step();
        }
    }
}
