using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine;

/// <summary>
/// Ties the body on its object to another at one point, and limits how it may turn there. The limits count from the pose in
/// which the two stood when the joint was created. Joined bodies do not collide with each other.
/// </summary>
public sealed class Joint : Component
{
    private const float Softness = 1e-5f;
    private const float Stiffness = 0.5f;

    public Body? ConnectedBody;

    /// <summary>The point, in its own object's space.</summary>
    public Vector3 Anchor;

    /// <summary>What it twists about, in its own object's space: along a limb, or across it for a hinge.</summary>
    public Vector3 Axis = Vector3.Up;

    /// <summary>Degrees that <see cref="Axis"/> may lean; 0 makes a hinge and 180 leaves it free.</summary>
    public float SwingLimit = 45f;

    /// <summary>Degrees about <see cref="Axis"/>, as <c>Quaternion.Around</c> counts them.</summary>
    public float TwistMin = -20f;
    public float TwistMax = 20f;

    private readonly List<Constraint> _constraints = [];
    private Vector3? _connectedAnchor;
    private Quaternion _restTurn;
    private (int Own, int Connected)? _madeFor;

    /// <summary>
    /// The point in the connected object's space: where <see cref="Anchor"/> was when the joint was created, until set.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor ??= ConnectedBody?.Transform.PointToLocal(Transform.PointToWorld(Anchor)) ?? default;
        set => (_connectedAnchor, _madeFor) = (value, null);
    }

    internal void HandToSolver(Jitter2.World solver)
    {
        if (Get<Body>() is not { Solver: { } own } body || ConnectedBody is not { Solver: { } connected } parent)
        {
            return;
        }

        if (_madeFor == (body.Revision, parent.Revision))
        {
            return;
        }

        Release(solver);
        _madeFor = (body.Revision, parent.Revision);

        // The solver takes the pose in which a constraint is made as its rest, so the body stands in that pose meanwhile.
        var (position, orientation) = (own.Position, own.Orientation);
        Quaternion parentTurn = connected.Orientation;
        Quaternion rest = parentTurn * _restTurn;
        Vector3 point =
            (Vector3)connected.Position + parentTurn.Rotate(ConnectedAnchor * parent.Transform.WorldScale - parent.MassOffset);
        (own.Position, own.Orientation) = (point - rest.Rotate(Anchor * Transform.WorldScale - body.MassOffset), rest);
        Constrain(solver, connected, own, point, rest.Rotate(Axis.Normalized));
        (own.Position, own.Orientation) = (position, orientation);
    }

    internal void Release(Jitter2.World solver)
    {
        foreach (Constraint constraint in _constraints.Where(constraint => constraint.IsValid))
        {
            solver.Remove(constraint);
        }

        _constraints.Clear();
        _madeFor = null;
    }

    protected override void OnCreate()
    {
        if (ConnectedBody is not null)
        {
            _connectedAnchor = ConnectedAnchor;
            _restTurn = Quaternion.Conjugate(ConnectedBody.Transform.Rotation) * Transform.Rotation;
        }
    }

    protected override void OnEnable() => World.System<PhysicsWorld>().Add(this);

    protected override void OnDisable() => World.System<PhysicsWorld>().Remove(this);

    private void Constrain(Jitter2.World solver, RigidBody connected, RigidBody own, Vector3 point, Vector3 axis)
    {
        BallSocket socket = Make<BallSocket>();
        socket.Initialize(point);
        (socket.Softness, socket.Bias) = (Softness, Stiffness);
        var twist = AngularLimit.FromDegree(TwistMin, TwistMax);
        if (SwingLimit <= 0f)
        {
            Make<HingeAngle>().Initialize(axis, twist);
        }
        else if (SwingLimit < 180f)
        {
            Make<ConeLimit>().Initialize(axis, AngularLimit.FromDegree(0f, SwingLimit));
            Make<TwistAngle>().Initialize(axis, axis, twist);
        }

        T Make<T>()
            where T : Constraint, new()
        {
            T constraint = solver.CreateConstraint<T>(connected, own);
            _constraints.Add(constraint);
            return constraint;
        }
    }
}
