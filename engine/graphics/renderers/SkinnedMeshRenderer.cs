namespace Engine;

/// <summary>
/// Draws a mesh bent by its bones. The bending is done here rather than in a shader: once serves the picture and its shadow,
/// any material works on it, and a software rasteriser is far slower at it than this loop.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>In the order of the mesh's bind poses.</summary>
    public Transform[] Bones = [];

    private readonly Mesh _posed = new();
    private Matrix4x4[] _palette = [];
    private float[] _reach = [];
    private Mesh? _source;
    private long _posedFor;

    public override Bounds Bounds
    {
        get
        {
            Bounds? bounds = null;
            for (int i = 0; IsBound() && i < Bones.Length; i++)
            {
                ref readonly Matrix4x4 bone = ref Bones[i].LocalToWorld;
                Bounds around = new Bounds(Vector3.Zero, new Vector3(2f * _reach[i])).Transformed(bone);
                bounds = _reach[i] == 0f ? bounds : bounds?.Including(around) ?? around;
            }

            return bounds ?? default;
        }
    }

    protected internal override Geometry? Prepare(Camera camera)
    {
        if (!IsBound())
        {
            return null;
        }

        // Posed in the renderer's own space, so that a mirrored character is drawn as any mirrored mesh is.
        long pose = Transform.Version;
        foreach (Transform bone in Bones)
        {
            pose += bone.Version;
        }

        if (pose != _posedFor)
        {
            _posedFor = pose;
            Pose(_source!);
        }

        return new Geometry(_posed, Transform.LocalToWorld);
    }

    protected override void OnDestroy() => _posed.DestroyNow();

    private bool IsBound()
    {
        if (!Mesh.IsAlive() || Mesh.BindPoses.Length != Bones.Length || Mesh.Skin.Length != Mesh.Vertices.Length)
        {
            return false;
        }

        if (_source != Mesh)
        {
            (_source, _posedFor, _palette, _reach) = (Mesh, 0, new Matrix4x4[Bones.Length], new float[Bones.Length]);
            _posed.Vertices.Assign(Mesh.Vertices.Span);
            _posed.Indices.Assign(Mesh.Indices.Span);
            _posed.SubmeshStarts = [.. Mesh.SubmeshStarts];
            for (int i = 0; i < Mesh.Skin.Length; i++)
            {
                int bone = Mesh.Skin[i].Bone0;
                _reach[bone] =
                    MathF.Max(_reach[bone], Vector3.Transform(Mesh.Vertices[i].Position, Mesh.BindPoses[bone]).Length());
            }
        }

        return true;
    }

    private void Pose(Mesh source)
    {
        Matrix4x4 toOwn = Transform.WorldToLocal;
        for (int i = 0; i < _palette.Length; i++)
        {
            _palette[i] = source.BindPoses[i] * Bones[i].LocalToWorld * toOwn;
        }

        ReadOnlySpan<Vertex> rest = source.Vertices.Span;
        ReadOnlySpan<BoneWeights> skin = source.Skin.Span;
        Span<Vertex> posed = _posed.Vertices.Span;
        for (int i = 0; i < posed.Length; i++)
        {
            BoneWeights bones = skin[i];
            Matrix4x4 blend = _palette[bones.Bone0] * bones.Weights.X + _palette[bones.Bone1] * bones.Weights.Y;
            if (bones.Weights.Z > 0f)
            {
                blend += _palette[bones.Bone2] * bones.Weights.Z + _palette[bones.Bone3] * bones.Weights.W;
            }

            posed[i].Position = Vector3.Transform(rest[i].Position, blend);
            posed[i].Normal = Vector3.TransformNormal(rest[i].Normal, blend);
        }

        _posed.MarkChanged();
    }
}
