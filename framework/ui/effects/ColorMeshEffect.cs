using Engine.UI;

namespace Tesk.UI;

/// <summary>Replaces a graphic's colours with a vertical gradient.</summary>
public sealed class ColorMeshEffect : MeshEffect
{
    /// <summary>The colour of the bottom edge, whatever its name says: content is authored that way round.</summary>
    public Color upper = Color.White;

    /// <summary>The colour of the top edge.</summary>
    public Color lower = Color.White;

    public override void Modify(VertexBuilder vertices)
    {
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (ref UIVertex vertex in vertices.Vertices)
        {
            (lowest, highest) = (MathF.Min(lowest, vertex.Position.Y), MathF.Max(highest, vertex.Position.Y));
        }

        foreach (ref UIVertex vertex in vertices.Vertices)
        {
            vertex.Color = Color.Lerp(upper, lower, Maths.InverseLerp(lowest, highest, vertex.Position.Y));
        }
    }
}
