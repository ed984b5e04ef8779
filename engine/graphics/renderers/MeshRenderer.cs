namespace Engine;

public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>
    /// A plainer stand-in, which may be empty, for a camera that is further than <see cref="DistantFrom"/> from the bounds.
    /// </summary>
    public Mesh? DistantMesh;
    public float DistantFrom;

    /// <summary>Which of <see cref="BakedLight.LightMaps"/> lights it; -1 for none.</summary>
    public int LightMapIndex = -1;

    private (Mesh? Mesh, int MeshVersion, uint Placement) _measured;
    private Bounds _bounds;

    public override Bounds Bounds
    {
        get
        {
            if (Mesh is not null && _measured != (Mesh, Mesh.Version, Transform.Version))
            {
                _measured = (Mesh, Mesh.Version, Transform.Version);
                _bounds = Mesh.Bounds.Transformed(Transform.LocalToWorld);
            }

            return _bounds;
        }
    }

    protected internal override Geometry? Prepare(Camera camera)
    {
        Vector3 eye = camera.Transform.Position;
        Mesh? shown = DistantMesh is not null && Vector3.Distance(Bounds.ClosestPoint(eye), eye) > DistantFrom
            ? DistantMesh
            : Mesh;
        return Drawing(shown);
    }

    internal override Geometry? Rehearsal(Camera camera) => Drawing(Mesh);

    private Geometry? Drawing(Mesh? mesh) =>
        mesh.IsAlive() && mesh.Indices.Length > 0 ? new Geometry(mesh, Transform.LocalToWorld) : null;
}
