/*
 * Builds a scene of 552 spheres that share one mesh and one material, each an object of its own,
 * in front of a large quad. A camera and a light complete it. FillFloor then times a world step
 * with its present against a frame that only fills the window, and reports triangles and
 * allocation too.
 */
using Tesk.Desktop;

namespace Tesk.Benchmarks;

/// <summary>A presented frame of many small lit meshes over a ground.</summary>
internal sealed class DrawBenchmark() : Benchmark("draw")
{
    private const int Columns = 24;
    private const int Rows = 23;
    private const float Radius = 0.45f;
    private const int Slices = 12;
    private const int Stacks = 9;

    private static readonly Vector2 s_spacing = new(2f, 1.2f);

    protected override void Run()
    {
        Display window = OpenWindow();
        new SceneObject("Camera")
            .Add<Camera>(camera => (camera.FieldOfView, camera.Clear) = (70f, CameraClear.Color)).Transform.Position =
                Vector3.Back * 20f;
        new SceneObject("Sun").Add<Atmosphere>(air => air.ShadowDistance = 0f).Transform.EulerAngles = new Vector3(40f, 30f, 0f);
        // The unit quad starts at its corner, so this offset centres it once it is scaled to 100;
        // it lies 2 units behind the spheres.
        Place(Mesh.UnitQuad, Material.Lit(Color.Hex(0x7CC650)), new Vector3(-50f, -50f, 2f)).LocalScale = new Vector3(100f);

        (Mesh sphere, Material paint) = (Sphere(), Material.Lit(Color.Hex(0xFF8A3C)));
        for (int i = 0; i < Columns * Rows; i++)
        {
            // The remainder picks the column and the quotient the row, both centred on zero: i =
            // 25 is column 1, row 1, so it lands at (-10.5 * 2, -10 * 1.2) = (-21, -12).
            Place(sphere, paint,
                (new Vector2(i % Columns - (Columns - 1) / 2f, i / Columns - (Rows - 1) / 2f) * s_spacing).WithZ(0f));
        }

        FillFloor.Compare("draw", window, Step);
    }

    private static Transform Place(Mesh mesh, Material material, Vector3 position)
    {
        Transform place = new SceneObject("Shape")
            .Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, material)).Transform;
        place.Position = position;
        return place;
    }

    private static Mesh Sphere()
    {
        var mesh = new Mesh();
        for (int stack = 0; stack <= Stacks; stack++)
        {
            for (int slice = 0; slice < Slices; slice++)
            {
                Vector3 normal = Quaternion.Euler(180f * stack / Stacks, 360f * slice / Slices, 0f).Rotate(Vector3.Up);
                mesh.Vertices.Add(new Vertex(normal * Radius, normal, default, Color32.White));
                // The last slice wraps round to the ring's first vertex, so no ring repeats a
                // vertex: 10 rings of 12 make 120.
                var (here, beside) = (stack * Slices + slice, stack * Slices + (slice + 1) % Slices);
                // Rings 0 and 9 collapse into the poles, where one triangle of each cell would
                // have no area. The two conditions leave those out and stop at the last ring,
                // giving 96 + 96 = 192 triangles.
                AddIf(stack < Stacks - 1, here, here + Slices, beside + Slices);
                AddIf(stack is > 0 and < Stacks, here, beside + Slices, beside);
            }
        }

        return mesh;

        void AddIf(bool wanted, params ReadOnlySpan<int> corners)
        {
            foreach (int corner in wanted ? corners : [])
            {
                mesh.Indices.Add(corner);
            }
        }
    }
}
