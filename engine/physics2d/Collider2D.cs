using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Solver = nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// A flat shape that blocks, or as a trigger only reports. Without a <see cref="Body2D"/> on its object it is static. It takes
/// its object's scale when its shape is set.
/// </summary>
public abstract class Collider2D : Component
{
    private protected const float Thinnest = 0.01f;

    [Authored]
    public bool IsTrigger { get; set => SetShapeValue(ref field, value); }

    [Authored]
    public float Friction { get; set => SetShapeValue(ref field, value); } = 0.4f;

    /// <summary>The share of speed that a bounce keeps. Of two colliders the bouncier decides.</summary>
    [Authored]
    public float Bounciness { get; set => SetShapeValue(ref field, value); }

    /// <summary>Its convex parts, as of the last physics step.</summary>
    internal List<Shape> Parts { get; } = [];

    /// <summary>The solver's body that carries it: its object's, or else a static one of its own.</summary>
    internal Solver.Body? Carrier { get; set; }

    internal bool ShapeChanged { get; set; }

    /// <summary>Whether the two overlap or have less than <paramref name="gap"/> between them.</summary>
    internal bool IsWithin(float gap, Collider2D other)
    {
        if (Carrier is null || other.Carrier is null)
        {
            return false;
        }

        var query = new DistanceInput { UseRadii = true };
        (query.TransformA, query.TransformB) = (Carrier.GetTransform(), other.Carrier.GetTransform());
        foreach (Shape own in Parts)
        {
            own.ComputeAABB(out AABB reach, ref query.TransformA, 0);
            reach = new AABB(reach.Center, reach.Width + 2f * gap, reach.Height + 2f * gap);
            foreach (Shape theirs in other.Parts)
            {
                theirs.ComputeAABB(out AABB box, ref query.TransformB, 0);
                if (AABB.TestOverlap(ref reach, ref box))
                {
                    (query.ProxyA, query.ProxyB) = (new DistanceProxy(own, 0), new DistanceProxy(theirs, 0));
                    Distance.ComputeDistance(out DistanceOutput apart, out _, query);
                    if (apart.Distance < gap)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    internal abstract IEnumerable<Shape> MakeParts(Vector2 scale);

    protected override void OnEnable() => World.System<PhysicsWorld2D>().Add(this);

    protected override void OnDisable() => World.System<PhysicsWorld2D>().Remove(this);

    private protected static PolygonShape Convex(IEnumerable<Vector2> corners) =>
        new(new Vertices(corners.Select(Physics2D.ToSolver)), 1f);

    private protected void SetShapeValue<T>(ref T member, T value)
    {
        member = value;
        ShapeChanged = true;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    [Authored]
    public float Radius { get; set => SetShapeValue(ref field, value); } = 0.5f;

    internal override IEnumerable<Shape> MakeParts(Vector2 scale) =>
        [new CircleShape(MathF.Max(Thinnest, Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y))), 1f)];
}

public sealed class BoxCollider2D : Collider2D
{
    [Authored]
    public Vector2 Size { get; set => SetShapeValue(ref field, value); } = Vector2.One;

    internal override IEnumerable<Shape> MakeParts(Vector2 scale)
    {
        Vector2 half = Vector2.Max(Vector2.Abs(Size * scale) / 2f, new Vector2(Thinnest));
        return [Convex([-half, half.WithY(-half.Y), half, half.WithX(-half.X)])];
    }
}

/// <summary>An outline that may be concave and may run either way round. Whatever of it has no area blocks nothing.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>In its object's space. Assign a new array to change it.</summary>
    [Authored]
    public Vector2[] Path { get; set => SetShapeValue(ref field, value); } = [];

    internal override IEnumerable<Shape> MakeParts(Vector2 scale) =>
        Triangulation.Of(Path.Select(point => point * scale)).Select(Convex);
}
