/*
 * Holds the settings of 3D colliders and turns them into a world-space Volume on demand. Reading
 * Volume or Bounds calls Measure, which has the subclass's Place build the volume again only if
 * the transform's version or a setting has changed. FindBody keeps Body up to date when the
 * collider is enabled, its parent changes, or a body above it is enabled or disabled.
 */
namespace Engine;

/// <summary>
/// A shape that blocks, or as a trigger only reports. It belongs to the nearest <see cref="Engine.Body"/> on or above its object,
/// and without one it is static, though code may still move it.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>
    /// The least half-size or radius, so that a size of zero still leaves a solid 0.002 thick.
    /// </summary>
    private protected const float Thinnest = 1e-3f;

    private Volume _volume;
    private Bounds _bounds;
    /// <summary>
    /// The transform's version that _volume and _bounds were made for; null, which equals no
    /// version, forces a new measurement.
    /// </summary>
    private uint? _measuredAt;

    [Authored]
    public Vector3 Center { get; set => SetShapeValue(ref field, value); }

    [Authored]
    public bool IsTrigger { get; set => SetShapeValue(ref field, value); }

    public Body? Body { get; private set; }

    public Bounds Bounds
    {
        get
        {
            Measure();
            return _bounds;
        }
    }

    /// <summary>
    /// The reference is to the cached field, so a later measurement changes what its holder sees;
    /// copy the value to keep it.
    /// </summary>
    internal ref readonly Volume Volume
    {
        get
        {
            Measure();
            return ref _volume;
        }
    }

    /// <summary>What the solver has for it, while it is solid.</summary>
    internal Solid? Solid { get; set; }

    /// <summary>The nearest point on or in it.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Volume.ClosestPoint(point);

    /// <summary>
    /// Bodies that are not active and enabled are passed over, so a collider under a disabled body
    /// belongs to the next enabled one further up.
    /// </summary>
    internal void FindBody()
    {
        Body = null;
        for (Transform? node = Transform; node is not null && Body is null; node = node.Parent)
        {
            Body = node.Get<Body>() is { IsActiveAndEnabled: true } body ? body : null;
        }
    }

    protected override void OnEnable()
    {
        FindBody();
        World.System<PhysicsWorld>().Add(this);
    }

    protected override void OnDisable() => World.System<PhysicsWorld>().Remove(this);

    protected override void OnParentChanged() => FindBody();

    private protected void SetShapeValue<T>(ref T member, T value)
    {
        member = value;
        _measuredAt = null;
    }

    /// <summary>
    /// Takes centre and rotation in world space and a scale without signs. The volume is given as
    /// half-sizes of a core and a radius around it.
    /// </summary>
    private protected abstract Volume Place(Vector3 center, Quaternion rotation, Vector3 scale);

    private void Measure()
    {
        if (_measuredAt != Transform.Version)
        {
            _measuredAt = Transform.Version;
            // Without Abs, a mirrored sphere with a scale of -2 on each axis would shrink to
            // Thinnest.
            _volume = Place(Transform.PointToWorld(Center), Transform.Rotation, Vector3.Abs(Transform.WorldScale));
            _bounds = _volume.Bounds;
        }
    }
}

public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Size { get; set => SetShapeValue(ref field, value); } = Vector3.One;

    private protected override Volume Place(Vector3 center, Quaternion rotation, Vector3 scale) =>
        new(center, rotation, Vector3.Max(Size * scale / 2f, new Vector3(Thinnest)), 0f);
}

public sealed class SphereCollider : Collider
{
    [Authored]
    public float Radius { get; set => SetShapeValue(ref field, value); } = 0.5f;

    /// <summary>
    /// A sphere stays round, so the largest scale decides: radius 0.5 at scale (1, 3, 2) becomes
    /// 1.5.
    /// </summary>
    private protected override Volume Place(Vector3 center, Quaternion rotation, Vector3 scale) =>
        new(center, rotation, Vector3.Zero, MathF.Max(Thinnest, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}

public sealed class CapsuleCollider : Collider
{
    [Authored]
    public float Radius { get; set => SetShapeValue(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Length { get; set => SetShapeValue(ref field, value); } = 2f;

    /// <summary>The direction of its length, in its object's space.</summary>
    [Authored]
    public Vector3 Axis { get; set => SetShapeValue(ref field, value); } = Vector3.Up;

    private protected override Volume Place(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        Vector3 axis = Axis.Normalized;
        Quaternion turn = Quaternion.Between(Vector3.Up, axis);
        // The larger stretch of the two directions across the axis. With the default settings and
        // scale (1, 3, 2) it is 2, so the radius is 1 and the half-length 2 * 3 / 2 - 1 = 2, which
        // makes 6 from tip to tip. A length shorter than the two round ends leaves a sphere.
        float across = MathF.Max((turn.Rotate(Vector3.Right) * scale).Length(), (turn.Rotate(Vector3.Forward) * scale).Length());
        float radius = MathF.Max(Thinnest, Radius * across);
        return new Volume(
            center, rotation * turn, Vector3.Up * MathF.Max(0f, Length * (axis * scale).Length() / 2f - radius), radius);
    }
}
