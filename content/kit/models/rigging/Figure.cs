namespace Tesk.Content.Kit;

/// <summary>A character in the making: a rig, and one skin gathered from sculpts and crisp details.</summary>
public sealed partial class Figure(Rig rig)
{
    private const int BonesPerVertex = 4;

    /// <summary>Weaker pulls than this are dropped.</summary>
    private const float LeastWeight = 0.03f;

    public Rig Rig { get; } = rig;

    public Piece Skin { get; } = new();

    /// <summary>For each vertex of the skin, the bones that it follows, strongest first.</summary>
    internal List<(int Bone, float Weight)[]> Weights { get; } = [];

    /// <summary>Meshes a sculpt; each vertex follows the bones of the forms nearest to it.</summary>
    /// <param name="softness">The distance over which one bone gives way to the next.</param>
    public Figure Add(Sculpt sculpt, int triangles, float softness) =>
        Add(sculpt.ToPiece(triangles), sculpt.BoneDistances, softness);

    /// <summary>Adds a rigid detail, given in the model's space.</summary>
    public Figure Attach(Piece piece, string bone) => Add(piece, _ => [(bone, 0f)], 1f);

    /// <summary>Adds a rigid detail on the right and its reflection on the left.</summary>
    public Figure AttachPair(Piece right, string bone) =>
        Attach(right, bone + Rig.Right).Attach(right.Mirrored(), bone + Rig.Left);

    /// <summary>Adds a detail that bends with the sculpt under it, such as a membrane or a row of spikes.</summary>
    public Figure Attach(Piece piece, Sculpt under, float softness) => Add(piece, under.BoneDistances, softness);

    /// <summary>Adds both eyes, and the pair of bones by which they blink, where a ray from inside the head leaves it.</summary>
    public Figure AddEyes(Eye eye, Sculpt skin, string head, Vector3 inside, Vector3 direction)
    {
        Vector3 centre = skin.SurfaceFrom(inside, direction);
        Rig.AddPair(Eye.BoneName, head, centre);
        return Attach(eye.On(skin, centre, 1f), Eye.BoneName + Rig.Right)
            .Attach(eye.On(skin, centre, -1f), Eye.BoneName + Rig.Left);
    }

    private Figure Add(Piece piece, Func<Vector3, IEnumerable<(string Bone, float Distance)>> distances, float softness)
    {
        Skin.Add(piece);
        foreach (PieceVertex vertex in piece.Vertices)
        {
            (int Bone, float Distance)[] nearest =
            [
                .. distances(vertex.Position)
                    .OrderBy(part => part.Distance)
                    .Select(part => (Rig[part.Bone].Index, part.Distance))
                    .DistinctBy(part => part.Index)
                    .Take(BonesPerVertex),
            ];
            (int Bone, float Weight)[] pulls =
            [
                .. nearest.Select(part => (part.Bone, Weight: MathF.Exp((nearest[0].Distance - part.Distance) / softness)))
                    .Where(pull => pull.Weight >= LeastWeight),
            ];
            float total = pulls.Sum(pull => pull.Weight);
            Weights.Add(Array.ConvertAll(pulls, pull => (pull.Bone, pull.Weight / total)));
        }

        return this;
    }
}
