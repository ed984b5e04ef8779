/*
 * Pushes the plank on its first blast only, then hands each blast to the inherited cutting, which
 * skips an id already applied.
 */
namespace Tovark;

/// <summary>A plank: cut by every blast, and thrown by the first.</summary>
public sealed class Wood : Destruction
{
    private const float Drag = 0.2f;

    private bool m_flying;
    private Body2D m_rigid = null!;

    /// <summary>
    /// A split need not add a body to the pieces, since OnCreate already requires one on the plank.
    /// </summary>
    protected override bool DropsPieces => false;

    public void Destruction(Vector2 point, int id, bool isExplosive)
    {
        if (!m_flying)
        {
            Fly(point, isExplosive);
        }

        ToDestruction(point, id);
    }

    protected override void OnCreate()
    {
        m_rigid = Require<Body2D>();
        m_rigid.Drag = Drag;
    }

    protected override void OnUpdate() => Object.HideIfOffScreen();

    private void Fly(Vector2 point, bool isExplosive)
    {
        m_flying = true;
        m_rigid.PushFrom(point, isExplosive);
    }
}
