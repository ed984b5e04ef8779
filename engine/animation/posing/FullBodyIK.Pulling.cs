namespace Engine;

public sealed partial class FullBodyIK
{
    private const int Passes = 6;

    // How near the ground a pull may bring the pelvis, and a hand or foot.
    private const float PelvisClearance = 0.2f;
    private const float LimbClearance = 0.1f;

    // Degrees by which the trunk gives way, for each unit of a pull and at most.
    private const float BodyLeanRate = 45f;
    private const float LimbLeanRate = 110f;
    private const float MaxLean = 32f;

    /// <summary>The share of the trunk's lean that the head takes back, to go on looking where it looked.</summary>
    private const float HeadSteadiness = 0.6f;

    // The share of the body's move that a free hand or foot goes along with. Feet stay put until the legs run out.
    private const float HandCarry = 0.7f;
    private const float FootCarry = 0.35f;

    private void Pull()
    {
        Span<Vector3> goals = stackalloc Vector3[_limbs.Length];
        for (int i = 0; i < goals.Length; i++)
        {
            goals[i] = _limbs[i].End.Position;
        }

        var (pelvis, gaze) = (Pelvis.Position, Head.Rotation);
        Vector3 shift = AboveGround(Body.GoalFrom(pelvis), pelvis, PelvisClearance) - pelvis;
        Pelvis.Position += shift;

        // The trunk trails a sideways pull and curls over a downward one.
        Lean(Spine, Head.Position, Transform.Forward * MathF.Max(0f, -shift.Y) - shift.WithY(0f) / 2f, BodyLeanRate);

        for (int i = 0; i < goals.Length; i++)
        {
            Limb limb = _limbs[i];
            Vector3 free = goals[i] + shift * (IsArm(limb) ? HandCarry : FootCarry);
            goals[i] = AboveGround(limb.Effector.GoalFrom(free), goals[i], LimbClearance);
            Lean(IsArm(limb) ? Spine : Pelvis, limb.Upper.Position,
                limb.Shortfall(goals[i]) * limb.Effector.Strength, LimbLeanRate);
        }

        Vector3 drawn = DrawAfterLimbs(goals, pelvis);
        Head.Rotation = Quaternion.Slerp(Head.Rotation, gaze, HeadSteadiness);
        for (int i = 0; i < goals.Length; i++)
        {
            Limb limb = _limbs[i];
            Vector3 carried = drawn * (IsArm(limb) ? HandCarry : FootCarry) * (1f - limb.Effector.Strength);
            limb.Reach(AboveGround(goals[i] + carried, goals[i], LimbClearance));
        }
    }

    /// <summary>Moves the pelvis until the pulled limbs reach their goals or balance each other, and returns the move.</summary>
    private Vector3 DrawAfterLimbs(ReadOnlySpan<Vector3> goals, Vector3 animatedPelvis)
    {
        Vector3 from = Pelvis.Position;
        for (int pass = 0; pass < Passes; pass++)
        {
            Vector3 sum = Vector3.Zero;
            float strengths = Body.Strength;
            for (int i = 0; i < goals.Length; i++)
            {
                sum += _limbs[i].Shortfall(goals[i]) * _limbs[i].Effector.Strength;
                strengths += _limbs[i].Effector.Strength;
            }

            Pelvis.Position = AboveGround(Pelvis.Position + sum / MathF.Max(1f, strengths), animatedPelvis, PelvisClearance);
        }

        return Pelvis.Position - from;
    }

    private bool IsArm(Limb limb) => limb == LeftArm || limb == RightArm;

    /// <summary>A pull takes nothing into the ground, though the animation may.</summary>
    private Vector3 AboveGround(Vector3 point, Vector3 animated, float clearance) =>
        point.WithY(MathF.Max(point.Y, MathF.Min(animated.Y, Transform.Position.Y + clearance)));

    /// <summary>Turns a bone as a pull on a point that it carries would.</summary>
    private static void Lean(Transform bone, Vector3 carried, Vector3 pull, float degreesPerUnit)
    {
        Vector3 torque = Vector3.Cross((carried - bone.Position).Normalized, pull);
        if (torque.LengthSquared() > 1e-8f)
        {
            float degrees = MaxLean * MathF.Tanh(torque.Length() * degreesPerUnit / MaxLean);
            bone.Rotation = Quaternion.Around(torque.Normalized, degrees) * bone.Rotation;
        }
    }
}
