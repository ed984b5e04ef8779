using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A collider's shape as it stands in the world: a box of <paramref name="Half"/> extents grown by <paramref name="Radius"/>.
/// A sphere has no extents, a capsule has them along y alone, and a box has no radius.
/// </summary>
internal readonly record struct Volume(Vector3 Center, Quaternion Rotation, Vector3 Half, float Radius) : ISupportMappable
{
    public Bounds Bounds
    {
        get
        {
            Bounds core = new Bounds(Vector3.Zero, 2f * Half).Transformed(Matrix4x4.CreateFromQuaternion(Rotation));
            return new Bounds(Center, core.Size + new Vector3(2f * Radius));
        }
    }

    /// <summary>The point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 core =
            Center + Rotation.Rotate(Vector3.Clamp(Quaternion.Conjugate(Rotation).Rotate(point - Center), -Half, Half));
        return core + (point - core).ClampLength(Radius);
    }

    public bool Overlaps(in Volume other, float margin = 0f) =>
        NarrowPhase.Overlap(this with { Radius = Radius + margin }, other, Rotation, other.Rotation, Center, other.Center);

    /// <summary>The shortest move that takes this volume out of the other; zero when they are apart.</summary>
    public Vector3 WayOutOf(in Volume other) =>
        NarrowPhase.MprEpa(
            this, other, Rotation, other.Rotation, Center, other.Center, out _, out _, out JVector normal, out float depth)
            ? (Vector3)normal * -depth
            : Vector3.Zero;

    /// <summary>A ray that starts inside does not hit.</summary>
    public bool IsHitBy(in Ray ray, out float distance, out Vector3 normal)
    {
        bool hit = NarrowPhase.RayCast(this, Rotation, Center, ray.Origin, ray.Direction, out distance, out JVector found);
        normal = found;
        return hit && distance > 0f;
    }

    /// <summary>The same shape for the solver, placed relative to a body.</summary>
    public RigidBodyShape ToShape(Vector3 bodyPosition, Quaternion bodyRotation)
    {
        RigidBodyShape shape = Radius == 0f ? new BoxShape(2f * Half) : Half.Y == 0f
            ? new SphereShape(Radius)
            : new CapsuleShape(Radius, 2f * Half.Y);
        Volume local = RelativeTo(bodyPosition, bodyRotation);
        return new TransformedShape(shape, local.Center, JMatrix.CreateFromQuaternion(local.Rotation));
    }

    public Volume RelativeTo(Vector3 position, Quaternion rotation) => this with
    {
        Center = Quaternion.Conjugate(rotation).Rotate(Center - position),
        Rotation = Quaternion.Conjugate(rotation) * Rotation,
    };

    /// <summary>The same but for rounding.</summary>
    public bool Resembles(in Volume other) =>
        Vector3.Distance(Center, other.Center) + Vector3.Distance(Half, other.Half) + MathF.Abs(Radius - other.Radius) < 1e-3f
        && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 0.99999f;

    public void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.CopySign(Half, direction) + Vector3.Normalize(direction) * Radius;

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
