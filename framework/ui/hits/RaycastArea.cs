using Engine.UI;

namespace Tesk.UI;

/// <summary>Takes the pointer over its rectangle and draws nothing.</summary>
public sealed class RaycastArea : Graphic
{
    protected override void Fill(VertexBuilder vertices)
    {
    }
}
