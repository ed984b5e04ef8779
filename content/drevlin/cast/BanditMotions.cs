using Drevlin;
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>How a bandit waits, and the five attacks. In slow motion a blow lands after about four seconds.</summary>
internal sealed class BanditMotions(Rig rig, bool isLeftHanded)
{
    /// <summary>
    /// How high a bandit's origin is above his feet. A hit pushes him towards his origin, so this sends him flying instead of
    /// into the ground.
    /// </summary>
    public const float OriginHeight = 1.6f;

    private const float WaitSeconds = 1.6f;
    private const float BlowSeconds = 1.5f;
    private const float Lunge = 0.62f;
    private const float ArmReach = 0.4f;

    /// <summary>From the wind-up at 0, through a little more of it, to the end of the stroke at 1.</summary>
    private static readonly Curve s_stroke =
        Curve.Smooth((0f, 0f), (0.3f, -0.08f), (0.6f, 0.25f), (0.95f, 1f), (BlowSeconds, 0.95f));

    private static readonly Blow[] s_blows =
    [
        new("swing_0", From: new(-45f, 150f), To: new(-8f, -35f)),
        new("swing_1", From: new(-12f, 155f), To: new(8f, -35f), Crouch: 0.22f),
        new("attack_1", From: new(-130f, -10f), To: new(12f, -10f)),
        new("attack_0", From: new(-6f, 8f), To: new(-4f, -8f), DrawnBack: 0.5f),
    ];

    /// <summary>The bone that holds the weapon.</summary>
    public string Grip => isLeftHanded ? "gripL" : "gripR";

    /// <summary>Where the pistol's muzzle is while he aims.</summary>
    public Vector3 Muzzle => Finished(Aiming(0f)).PositionOf(Grip) + Weapons.Muzzle;

    public Pose Rest => Finished(rig.Rest());

    public StateGraph Graph()
    {
        KeyframeClip[] attacks =
        [
            .. s_blows.Select(blow => Clip(blow.State, BlowSeconds, time => Striking(blow, s_stroke.Evaluate(time)))),
            Clip("shoot_0", BlowSeconds, Aiming),
        ];
        StateGraph graph = new StateGraph()
            .WithStates([Clip(MyEnemy.RestState, WaitSeconds, Waiting, ClipWrap.Loop)])
            .WithStates(attacks, MyEnemy.SpeedParameter);
        Array.ForEach(s_blows, blow => graph.After(blow.State, MyEnemy.RestState, fadeSeconds: 0.4f));
        return graph;
    }

    private static Pose Stance(Pose pose, float step = 0f) => pose
        .Plant("footL", new Vector3(-0.06f, 0.1f * MathF.Max(0f, MathF.Sin(step * MathF.PI)), 0.2f + step * Lunge))
        .Plant("footR", new Vector3(0.08f, 0f, -0.2f + step * Lunge * 0.6f));

    private KeyframeClip Clip(string state, float seconds, Func<float, Pose> poseAt, ClipWrap wrap = ClipWrap.Once) =>
        Motion.Sampled(state, seconds, time => Finished(poseAt(time)), wrap);

    /// <summary>Poses are written for a right-handed bandit who stands on his origin.</summary>
    private Pose Finished(Pose pose) => (isLeftHanded ? pose.Mirrored() : pose).Move("hips", 0f, -OriginHeight, 0f);

    private Pose Waiting(float time)
    {
        float bob = Motion.Wave(2f * time / WaitSeconds);
        return Stance(rig.Rest().Trunk(0.69f + 0.02f * bob, 8f, 6f * Motion.Wave(time / WaitSeconds)))
            .Arm("L", 15f, 85f + 6f * bob, 30f)
            .Arm("R", 10f, 70f + 6f * bob, 35f)
            .Orient("handR", -55f - 6f * bob, 25f);
    }

    private Pose Striking(Blow blow, float stroke)
    {
        Vector2 aim = Vector2.Lerp(blow.From, blow.To, stroke);
        Pose pose = rig.Rest()
            .Trunk(0.7f - blow.Crouch - 0.08f * stroke, 40f * blow.Crouch - 8f + 22f * stroke, float.Lerp(20f, -25f, stroke))
            .Move("hips", 0f, 0f, Lunge * stroke)
            .Arm("L", -35f, 55f, 45f);

        // The arm trails the weapon, which keeps the hand clear of the big head.
        Vector3 arm = Quaternion.Euler(0.4f * aim.X, 0.5f * aim.Y + 50f * (1f - stroke), 0f).Rotate(Vector3.Forward) * ArmReach;
        Vector3 hand = pose.PositionOf("upperArmR") + arm + Vector3.Back * blow.DrawnBack * (1f - stroke);
        return Stance(pose, stroke).Reach("handR", hand, new Vector3(0.5f, -1f, -0.3f)).Orient("handR", aim.X, aim.Y);
    }

    private Pose Aiming(float time)
    {
        float recoil = Maths.SmoothStep(0f, 0.12f, time) * Maths.SmoothStep(0.6f, 0.12f, time);
        return Stance(rig.Rest().Trunk(0.73f, -3f * recoil, -45f)).Arm("L", -25f, 80f, 40f)
            .Reach("handR", new Vector3(-0.03f, 1.17f, 0.52f), Vector3.Down)
            .Orient("handR", -16f * recoil);
    }

    /// <summary>The weapon's pitch and yaw at both ends of a stroke.</summary>
    private sealed record Blow(string State, Vector2 From, Vector2 To, float Crouch = 0f, float DrawnBack = 0f);
}
