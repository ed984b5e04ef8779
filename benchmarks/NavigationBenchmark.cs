/*
 * Builds a navigation mesh from a ground quad and 200 randomly placed and turned boxes of six
 * quads each, 1201 sources in all, and times the build against filling an array.
 */
namespace Tesk.Benchmarks;

/// <summary>A navigation mesh for 100 by 100 units with 200 obstacles, against filling a height for each of its cells.</summary>
internal sealed class NavigationBenchmark() : Benchmark("navigation")
{
    private const float Side = 100f;

    protected override void Run()
    {
        // The unit quad starts at its corner, so it is centred before being turned flat and
        // scaled.
        Matrix4x4 centred = Matrix4x4.CreateTranslation(-0.5f, -0.5f, 0f);
        List<NavSource> sources =
            [new(Mesh.UnitQuad, centred * Matrix4x4.Placement(Vector3.Zero, Quaternion.Euler(90f, 0f, 0f), new Vector3(Side)))];
        Quaternion[] faces = [.. new Vector3[] { new(90f, 0f, 0f), new(-90f, 0f, 0f), default, new(0f, 90f, 0f),
            new(0f, 180f, 0f), new(0f, 270f, 0f) }.Select(Quaternion.Euler)];
        for (int i = 0; i < 200; i++)
        {
            // A box of side 2 centred at height 1 stands on the ground, and the 48 limit keeps its
            // corners, at most 1.42 away, within the ground's edge at 50.
            Vector3 place = new(Dice.Shared.Range(-48f, 48f), 1f, Dice.Shared.Range(-48f, 48f));
            Matrix4x4 box = Matrix4x4.Placement(place, Quaternion.Euler(0f, Dice.Shared.Range(0f, 90f), 0f), new Vector3(2f));
            sources.AddRange(
                faces.Select(face =>
                    new NavSource(Mesh.UnitQuad,
                        Matrix4x4.CreateTranslation(new Vector3(-0.5f)) * Matrix4x4.CreateFromQuaternion(face) * box)));
        }

        var data = new NavMeshData();
        // 400 cells a side over 100 units makes each 0.25 wide.
        var heights = new float[400 * 400];
        Compare("navigation_build", () => data.Build(sources, new Bounds(Vector3.Zero, new Vector3(Side)), new NavSettings()),
            () => Array.Fill(heights, 1f));
        Report("navigation_polygons", data.Polygons.Length);
    }
}
