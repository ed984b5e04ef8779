using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A world's 3D physics. Solids live in the solver, on one thread so that replays repeat. Triggers never enter it: they are
/// tested against the few colliders that have a body, so a field of idle ones costs a comparison of boxes each.
/// </summary>
internal sealed partial class PhysicsWorld : WorldSystem, IBroadPhaseFilter, INarrowPhaseFilter
{
    private const int Substeps = 4;

    /// <summary>A body that is pushed out of a wall is left this deep in it, so that the two still count as touching.</summary>
    private const float ContactSkin = 0.005f;

    private readonly Jitter2.World _solver = new()
    {
        SubstepCount = Substeps,
        SolverIterations = (8, 3),
        AllowDeactivation = false,
        Gravity = Physics.Gravity,
    };

    private readonly List<Body> _bodies = [];
    private readonly List<Joint> _joints = [];
    private readonly List<Bounds> _boxes = [];
    private readonly Contacts _contacts = new();

    public PhysicsWorld() => (_solver.BroadPhaseFilter, _solver.NarrowPhaseFilter) = (this, this);

    public List<Collider> Colliders { get; } = [];

    /// <summary>After the animation, which may have moved the kinematic bodies.</summary>
    protected internal override int Order => 100;

    public RigidBody Add(Body body)
    {
        // Parents before their children: placing a parent moves all that hangs under it.
        int firstBelow = _bodies.FindIndex(other => other.Transform.IsUnder(body.Transform));
        _bodies.Insert(firstBelow < 0 ? _bodies.Count : firstBelow, body);
        body.ShapesChanged = true;
        return _solver.CreateRigidBody();
    }

    public void Remove(Body body)
    {
        Colliders.FindAll(collider => collider.Solid?.Owner == body).ForEach(DropSolid);
        _bodies.Remove(body);
        _solver.Remove(body.Solver!);
    }

    public void Add(Collider collider) => Colliders.Add(collider);

    public void Remove(Collider collider)
    {
        DropSolid(collider);
        Colliders.Remove(collider);
    }

    public void Add(Joint joint) => _joints.Add(joint);

    public void Remove(Joint joint)
    {
        joint.Release(_solver);
        _joints.Remove(joint);
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (a, b) = (_colliderOf[proxyA], _colliderOf[proxyB]);
        return (a.Body is { IsKinematic: false } || b.Body is { IsKinematic: false })
            && !ShareGroup(a, b) && !IsJoined(a.Body, b.Body) && !IsJoined(b.Body, a.Body);
    }

    bool INarrowPhaseFilter.Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector a, ref JVector b, ref JVector normal, ref float depth)
    {
        _contacts.Report(_colliderOf[shapeA], _colliderOf[shapeB]);
        return true;
    }

    protected internal override void OnPhysicsStep()
    {
        _contacts.EndParted();
        SyncSolids();
        foreach (Body body in _bodies)
        {
            if (!body.IsKinematic && body.WasMovedByCode)
            {
                PushOutOfWalls(body);
            }
        }

        _bodies.ForEach(static body => body.HandToSolver(body.Solver!));
        foreach (Joint joint in _joints)
        {
            joint.HandToSolver(_solver);
        }

        _solver.Step(Time.PhysicsStep, multiThread: false);
        foreach (Body body in _bodies)
        {
            body.TakeFromSolver(body.Solver!);
            body.ShowPose(fromSolver: !body.IsKinematic, 0f);
        }

        FindTriggerTouches();
    }

    protected internal override void OnContacts() => _contacts.DeliverBegun();

    protected internal override void OnAnimate()
    {
        // A move by code has yet to reach the solver, and must not be painted over.
        if (!_bodies.Exists(static body => body is { Smooth: true, IsKinematic: false })
            || _bodies.Exists(static body => body is { Smooth: true, IsKinematic: false, WasMovedByCode: true }))
        {
            return;
        }

        foreach (Body body in _bodies)
        {
            body.HoldPose();
        }

        foreach (Body body in _bodies)
        {
            body.ShowPose(fromSolver: body is { Smooth: true, IsKinematic: false }, Time.PhysicsBlend * Time.PhysicsStep);
        }
    }

    protected internal override void OnStop() => _solver.Dispose();

    private static bool ShareGroup(Collider a, Collider b) =>
        a.Body == b.Body || (a.Body?.Group is { } group && group == b.Body?.Group);

    private static bool IsJoined(Body? child, Body? parent) => parent is not null && child?.Get<Joint>()?.ConnectedBody == parent;

    /// <summary>
    /// The solver would let a body that code walks into a wall sink in and then drift; this stops it at the surface.
    /// </summary>
    public void PushOutOfWalls(Body body)
    {
        foreach (Collider own in Colliders)
        {
            for (int i = 0; own.Solid?.Owner == body && body.Group is null && i < Colliders.Count; i++)
            {
                if (Colliders[i] is { Solid.Owner: null } wall && wall.Bounds.Overlaps(own.Bounds))
                {
                    Vector3 wayOut = own.Volume.WayOutOf(wall.Volume);
                    body.Transform.Position += (wayOut - wayOut.ClampLength(ContactSkin)) * body.FreeAxes;
                }
            }
        }
    }

    private void FindTriggerTouches()
    {
        _boxes.Clear();
        foreach (Collider collider in Colliders)
        {
            _boxes.Add(collider.Bounds);
        }

        for (int i = 0; i < Colliders.Count; i++)
        {
            Collider mover = Colliders[i];
            for (int j = 0; mover.Body is not null && j < _boxes.Count; j++)
            {
                if (_boxes[i].Overlaps(_boxes[j]) && Colliders[j] is var other && (mover.IsTrigger || other.IsTrigger)
                    && !ShareGroup(mover, other) && !_contacts.AreTouching(mover, other) && mover.Volume.Overlaps(other.Volume))
                {
                    _contacts.Report(mover, other);
                }
            }
        }
    }
}
