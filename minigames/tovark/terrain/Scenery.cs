/*
 * Adds a crater mask under the sky at a blast's point if the level allows it, from a template
 * sized once at start.
 */
namespace Tovark;

/// <summary>Holds a level's background, which may show craters too.</summary>
public sealed class Scenery : Component
{
    private const float CraterTemplateWidth = 20f;

    public Template m_mask = null!;
    public bool isBackgroundDestruction;

    public void DestructionBG(Vector2 point)
    {
        if (isBackgroundDestruction)
        {
            m_mask.Instantiate(point.WithZ(0f), Quaternion.Identity).Transform.SetParent(Transform.Require("Sky"));
        }
    }

    /// <summary>
    /// Sized on the template, not per crater: a blast diameter of 10 would give 10 / 20 = 0.5.
    /// </summary>
    protected override void OnStart() => m_mask.Root.Transform.LocalScale = new Vector3(Const.BoomDiameter / CraterTemplateWidth);
}
