using Solver = nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>
/// Lets 2D physics move its object in the plane of x and y, with the colliders of that same object as its shape. Between
/// physics steps the transform shows a pose between the last two; code may move the body through the transform.
/// </summary>
public sealed class Body2D : Component
{
    /// <summary>Turns smaller than this between two quaternions are rounding, not a move by code.</summary>
    private const float SameRotation = 1e-6f;

    public float AngularDrag = 0.05f;
    public float GravityScale = 1f;

    /// <summary>Sweeps it against moving bodies too, so that it passes through nothing however fast it is.</summary>
    public bool IsContinuous;

    /// <summary>How fast speed is lost, a second.</summary>
    public float Drag;

    private (Vector2 Position, float Angle) _before;
    private (Vector3 Position, Quaternion Rotation) _shown;

    [Authored]
    public float Mass
    {
        get;
        set
        {
            field = value;
            MassChanged = true;
        }
    } = 1f;

    /// <summary>Zero while it is not enabled.</summary>
    public Vector2 Velocity
    {
        get => Solid?.LinearVelocity.ToVector() ?? default;
        set => Solid?.LinearVelocity = value.ToSolver();
    }

    /// <summary>Radians a second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Solid?.AngularVelocity ?? 0f;
        set => Solid?.AngularVelocity = value;
    }

    internal Solver.Body? Solid { get; private set; }

    internal bool MassChanged { get; set; }

    private bool WasMovedByCode => Transform.Position != _shown.Position
        || MathF.Abs(Quaternion.Dot(Transform.Rotation, _shown.Rotation)) < 1f - SameRotation;

    /// <summary>Acts on the centre of mass during the next physics step.</summary>
    public void AddForce(Vector2 force) => Solid?.ApplyForce(force.ToSolver());

    /// <summary>Acts during the next physics step, counter-clockwise.</summary>
    public void AddTorque(float torque) => Solid?.ApplyTorque(torque);

    /// <summary>The velocity that a point of the world would have if it were part of the body.</summary>
    public Vector2 VelocityAt(Vector2 point) => Solid?.GetLinearVelocityFromWorldPoint(point.ToSolver()).ToVector() ?? default;

    internal void HandToSolver()
    {
        Solver.Body solid = Solid!;
        if (WasMovedByCode)
        {
            Physics2D.Place(solid, Transform);
            solid.Awake = true;
        }

        (solid.LinearDamping, solid.AngularDamping, solid.IsBullet) = (Drag, AngularDrag, IsContinuous);
        if (solid.Awake)
        {
            AddForce(Physics2D.Gravity * ((GravityScale - 1f) * solid.Mass));
        }

        _before = (solid.Position.ToVector(), solid.Rotation);
    }

    /// <summary>Puts the transform <paramref name="share"/> of the way through the last step.</summary>
    internal void Show(float share)
    {
        Vector2 position = Vector2.Lerp(_before.Position, Solid!.Position.ToVector(), share);
        float angle = float.Lerp(_before.Angle, Solid.Rotation, share);
        Transform.SetPose(position.WithZ(Transform.Position.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        _shown = (Transform.Position, Transform.Rotation);
    }

    /// <summary>A move by code has yet to reach the solver, and is not painted over.</summary>
    internal void ShowBetweenSteps()
    {
        if (!WasMovedByCode)
        {
            Show(Time.PhysicsBlend);
        }
    }

    protected override void OnEnable()
    {
        Solid = World.System<PhysicsWorld2D>().Add(this);
        _before = (Solid.Position.ToVector(), Solid.Rotation);
        _shown = (Transform.Position, Transform.Rotation);
    }

    protected override void OnDisable()
    {
        World.System<PhysicsWorld2D>().Remove(this);
        Solid = null;
    }
}
