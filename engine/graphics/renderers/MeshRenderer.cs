namespace Engine;

public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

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

    protected internal override Geometry? Prepare(Camera camera) => Mesh.IsAlive() ? new Geometry(Mesh, Transform.LocalToWorld) : null;
}
