namespace Tovark;

/// <summary>The rules that all the loose things of a level share.</summary>
internal static class Actors
{
    private const float Bottom = -32f;

    public static bool IsOffScreen(this SceneObject actor) =>
        actor.Transform.Position is var at && (at.Y <= Bottom || MathF.Abs(at.X) > Const.HalfScreenWidth);

    public static void HideIfOffScreen(this SceneObject actor)
    {
        if (actor.IsOffScreen())
        {
            actor.SetActive(false);
        }
    }

    /// <summary>Pushes a body straight away from a blast, equally hard at any distance, and gives the force.</summary>
    public static Vector2 PushFrom(this Body2D body, Vector2 point, bool isExplosive)
    {
        Vector2 force =
            MathTool.Heading(body.Transform.Position.XY - point) * (isExplosive ? Const.ExplosiveVelocity : Const.BoomVelocity);
        body.AddForce(force);
        return force;
    }

    public static SceneObject Child(this Component parent, string path) => parent.Transform.Require(path).Object;
}
