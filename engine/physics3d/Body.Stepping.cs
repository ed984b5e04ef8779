using Jitter2.Dynamics;

namespace Engine;

public sealed partial class Body
{
    /// <summary>A kinematic body that code moves further than this in a step was put there; it did not travel.</summary>
    private const float LongestStride = 1.5f;

    private const float Unmoved = 1e-4f;

    // Where the transform was last left or seen, to tell the moves of code from the solver's own.
    private Vector3 _seenPosition;
    private Quaternion _seenRotation;
    private double _seenAt;
    private Vector3 _pace;
    private bool _mustJump;
    private (Vector3 Position, Quaternion Rotation) _held;

    /// <summary>From the transform's origin to the centre of mass, which is the solver's origin, in the body's axes.</summary>
    internal Vector3 MassOffset { get; private set; }

    internal Vector3 MassCenter => Transform.Position + Transform.Rotation.Rotate(MassOffset);
    internal bool ShapesChanged { get; set; } = true;

    /// <summary>Grows whenever the solver's body changes in a way that its joints must be made again for.</summary>
    internal int Revision { get; private set; }

    internal bool WasMovedByCode => _mustJump
        || Vector3.Distance(Transform.Position, _seenPosition) > Unmoved * (1f + _seenPosition.Length())
        || MathF.Abs(Quaternion.Dot(Transform.Rotation, _seenRotation)) < 1f - Unmoved / 100f;

    /// <summary>1 along the axes on which it may move, else 0.</summary>
    internal Vector3 FreeAxes => new(Free(BodyLocks.MoveX), Free(BodyLocks.MoveY), Free(BodyLocks.MoveZ));

    internal void SetShapes(Vector3 massOffset)
    {
        (MassOffset, ShapesChanged, _mustJump) = (massOffset, false, true);
        Revision++;
    }

    internal void HandToSolver(RigidBody solver)
    {
        MotionType motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (solver.MotionType != motion)
        {
            solver.MotionType = motion;
        }

        MotionAxes allowed = IsKinematic ? MotionAxes.All : MotionAxes.All & ~(MotionAxes)Locks;
        if (solver.AllowedMotion != allowed)
        {
            solver.AllowedMotion = allowed;
        }

        solver.AffectedByGravity = UseGravity;
        (solver.Friction, solver.Restitution) = (Friction, Bounciness);
        solver.Damping = IsKinematic
            ? (0f, 0f)
            : (1f - MathF.Exp(-Drag * Time.PhysicsStep), 1f - MathF.Exp(-AngularDrag * Time.PhysicsStep));
        if (IsKinematic ? _mustJump || Vector3.Distance(MassCenter, solver.Position) > LongestStride : WasMovedByCode)
        {
            (solver.Position, solver.Orientation) = (MassCenter, Transform.Rotation);
            (_pace, _seenPosition, _seenAt) = (Vector3.Zero, Transform.Position, Time.PreviousNow);
        }

        if (IsKinematic)
        {
            HeadForTransform(solver);
        }

        (solver.Velocity, solver.AngularVelocity) = (Velocity, AngularVelocity);
        _mustJump = false;
        HoldPose();
        (_seenPosition, _seenRotation) = _held;
    }

    internal void TakeFromSolver(RigidBody solver) => (Velocity, AngularVelocity) = (solver.Velocity, solver.AngularVelocity);

    /// <summary>Notes where it stands, before bodies above it in the tree are placed and drag it along.</summary>
    internal void HoldPose() => _held = (Transform.Position, Transform.Rotation);

    /// <summary>Puts it where the solver has it <paramref name="ahead"/> seconds on, or else back where it was held.</summary>
    internal void ShowPose(bool fromSolver, float ahead)
    {
        if (fromSolver)
        {
            Solver!.PredictPose(ahead, out var center, out var rotation);
            (_seenPosition, _seenRotation) = _held = ((Vector3)center - ((Quaternion)rotation).Rotate(MassOffset), rotation);
        }

        if (_held != (Transform.Position, Transform.Rotation))
        {
            Transform.SetPose(_held.Position, _held.Rotation);
        }
    }

    private float Free(BodyLocks axis) => (Locks & axis) == 0 ? 1f : 0f;

    private void HeadForTransform(RigidBody solver)
    {
        // Frames and steps are out of phase, so a steady move reaches the steps in uneven shares unless it is carried on in time.
        if (Smooth && Time.PreviousNow > _seenAt)
        {
            _pace = (Transform.Position - _seenPosition) / (float)(Time.PreviousNow - _seenAt);
            _seenAt = Time.PreviousNow;
        }

        Quaternion turn = Transform.Rotation * Quaternion.Conjugate(solver.Orientation);
        Velocity = (MassCenter + _pace * Time.StepLead - (Vector3)solver.Position) / Time.PhysicsStep;
        AngularVelocity = new Vector3(turn.X, turn.Y, turn.Z) * (MathF.CopySign(2f, turn.W) / Time.PhysicsStep);
    }
}
