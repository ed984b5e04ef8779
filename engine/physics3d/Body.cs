using Jitter2.Dynamics;

namespace Engine;

/// <summary>The movements that a body is denied, in the world's axes.</summary>
[Flags]
public enum BodyLocks
{
    None = 0,
    MoveX = 1,
    MoveY = 2,
    MoveZ = 4,
    TurnX = 8,
    TurnY = 16,
    TurnZ = 32,
    Turning = TurnX | TurnY | TurnZ,
}

/// <summary>
/// Lets physics move its object, or, when kinematic, lets its object push others. Code may move either kind through the
/// transform. The centre of mass is that of its solid colliders.
/// </summary>
public sealed partial class Body : Component
{
    public float Mass = 1f;

    /// <summary>How fast speed is lost, a second.</summary>
    public float Drag;
    public float AngularDrag = 0.05f;
    public float Friction = 0.6f;
    public float Bounciness;
    public bool UseGravity = true;
    public BodyLocks Locks;

    /// <summary>
    /// Bridges the gap between physics steps and frames, for a body that is watched closely or that others hang from.
    /// </summary>
    public bool Smooth;

    /// <summary>Bodies of one group, such as the bones of a ragdoll, pass through each other.</summary>
    public SceneObject? Group;

    /// <summary>Changing it also stops the body.</summary>
    [Authored]
    public bool IsKinematic
    {
        get;
        set
        {
            if (field != value && Solver is not null)
            {
                Velocity = AngularVelocity = Vector3.Zero;
                _mustJump = true;
            }

            field = value;
        }
    }

    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal RigidBody? Solver { get; private set; }

    public void AddImpulse(Vector3 impulse) => Velocity += IsKinematic ? Vector3.Zero : impulse / Mass;

    /// <summary>Moves it and stops it at walls at once, so that no frame between two steps shows it sunk into one.</summary>
    public void Walk(Vector3 step)
    {
        Transform.Position += step;
        World.System<PhysicsWorld>().PushOutOfWalls(this);
    }

    protected override void OnEnable()
    {
        Solver = World.System<PhysicsWorld>().Add(this);
        _mustJump = true;
        Object.GetAllInChildren<Collider>().ForEach(static collider => collider.FindBody());
    }

    protected override void OnDisable()
    {
        World.System<PhysicsWorld>().Remove(this);
        Solver = null;
        Object.GetAllInChildren<Collider>().ForEach(static collider => collider.FindBody());
    }
}
