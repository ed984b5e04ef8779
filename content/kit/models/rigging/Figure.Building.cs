namespace Tesk.Content.Kit;

public sealed partial class Figure
{
    public const string SkinName = "main";

    private Mesh? _mesh;

    /// <summary>
    /// Makes an object that holds the bones and the skinned child "main"; it is the one to animate. All that are built share
    /// one mesh, so the figure must be complete before the first.
    /// </summary>
    public SceneObject Build(string name, Transform? parent, Material material)
    {
        var root = new SceneObject(name, parent);
        Transform[] bones = Rig.Build(root.Transform);
        new SceneObject(SkinName, root.Transform).Add<SkinnedMeshRenderer>(renderer =>
            (renderer.Mesh, renderer.Bones, renderer.Material) = (_mesh ??= ToMesh(), bones, material));
        return root;
    }

    private Mesh ToMesh()
    {
        Mesh mesh = Skin.ToMesh();
        mesh.BindPoses = [.. Rig.Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Position))];
        foreach ((int Bone, float Weight)[] pulls in Weights)
        {
            byte Bone(int i) => (byte)pulls.ElementAtOrDefault(i).Bone;
            float Weight(int i) => pulls.ElementAtOrDefault(i).Weight;
            mesh.Skin.Add(
                new BoneWeights(new Vector4(Weight(0), Weight(1), Weight(2), Weight(3)), Bone(0), Bone(1), Bone(2), Bone(3)));
        }

        return mesh;
    }
}
