using Solver = nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>For a component on a 2D collider's object. At least one of the two objects must have a body.</summary>
public interface ICollisionListener2D
{
    /// <summary>Two solid colliders have begun to touch. A change of shape under a resting body is no new touch.</summary>
    void OnCollisionEnter(Collider2D other);
}

/// <summary>For a component on a 2D trigger's object.</summary>
public interface ITriggerListener2D
{
    /// <summary>After every physics step, for each solid collider of another object that the trigger overlaps.</summary>
    void OnTriggerStay(Collider2D other);
}

public static class Physics2D
{
    public static Vector2 Gravity => Physics.Gravity.XY;

    internal static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    internal static Vector2 ToVector(this SolverVector vector) => new(vector.X, vector.Y);

    internal static void Place(Solver.Body solid, Transform transform) =>
        solid.SetTransform(transform.Position.XY.ToSolver(), MathF.Atan2(transform.Right.Y, transform.Right.X));
}
