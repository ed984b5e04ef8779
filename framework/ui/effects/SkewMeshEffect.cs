using Engine.UI;

namespace Tesk.UI;

/// <summary>Moves the corners of a graphic that is a single quad, then slants it.</summary>
public sealed class SkewMeshEffect : MeshEffect
{
    public float vSkew;
    public float hSkew;

    // Lower left, upper left, upper right and lower right.
    public Vector3 offsetV0;
    public Vector3 offsetV1;
    public Vector3 offsetV2;
    public Vector3 offsetV3;

    public override void Modify(VertexBuilder vertices)
    {
        ReadOnlySpan<Vector3> offsets = [offsetV0, offsetV1, offsetV2, offsetV3];
        if (vertices.VertexCount != offsets.Length)
        {
            return;
        }

        for (int i = 0; i < offsets.Length; i++)
        {
            Vector3 moved = vertices.Vertices[i].Position + offsets[i];
            vertices.Vertices[i].Position = moved + new Vector3(moved.Y * hSkew, moved.X * vSkew, 0f);
        }
    }
}
