namespace Tovark;

public abstract partial class Destruction
{
    private static Task? s_warmUp;

    /// <summary>
    /// Splits a dormant bar on another thread, so that the code is compiled by then and the first blast stalls no frame.
    /// </summary>
    internal static void WarmUp() => s_warmUp ??= Task.Run(static () =>
    {
        var rehearsal = new SceneObject("rehearsal");
        rehearsal.Add<SpriteRenderer>();
        Destruction bar = rehearsal.Add<Field>();
        bar.m_mask = new Template(new SceneObject("crater").Add<SpriteMask>().Object);
        bar.m_collider = rehearsal.Add<PolygonCollider2D>();
        bar.m_collider.Path = [new(-60f, -3f), new(60f, -2f), new(60f, 3f), new(-60f, 4f)];
        bar.Init();
        foreach (Vector2 blast in new Vector2[] { new(-20f, 6f), new(10f, 0f) })
        {
            bar.AddMask(blast);
            bar.ColliderDestruction(blast);
        }

        // What stands in for a cut that the point lists got wrong.
        Vector2[] square = MathTool.GetCirclePoints(Vector2.Zero, Const.BoomRadius, 4, Vector2.UnitY);
        _ = new ExactCut(bar.m_collider.Path, square).OnGrid();
    });
}
