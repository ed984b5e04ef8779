using Drevlin;
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>How a bandit waits, and the five attacks. In slow motion a blow lands after about four seconds.</summary>
internal static class BanditMotions
{
    private const float WaitSeconds = 1.6f;
    private const float BlowSeconds = 1.5f;
    private const float Lunge = 0.62f;
    private const float ArmReach = 0.4f;

    /// <summary>From the wind-up at 0, through a little more of it, to the end of the stroke at 1.</summary>
    private static readonly Curve s_stroke = Curve.Smooth((0f, 0f), (0.3f, -0.08f), (0.6f, 0.25f), (0.95f, 1f), (BlowSeconds, 0.95f));

    private static readonly Blow[] s_blows =
    [
        new("swing_0", From: new(-50f, 135f), To: new(-8f, -35f)),
        new("swing_1", From: new(-10f, 140f), To: new(8f, -35f), Crouch: 0.22f),
        new("attack_1", From: new(-125f, 30f), To: new(12f, -10f)),
        new("attack_0", From: new(-35f, 50f), To: new(-4f, -8f), DrawnBack: 0.62f),
    ];

    public static StateGraph Graph(Rig rig)
    {
        StateGraph graph = new StateGraph()
            .WithStates([Waiting(rig)])
            .WithStates([.. s_blows.Select(blow => Striking(rig, blow)), Shooting(rig)], MyEnemy.SpeedParameter);
        Array.ForEach(s_blows, blow => graph.After(blow.State, MyEnemy.RestState, fadeSeconds: 0.4f));
        return graph;
    }

    /// <summary>Where the pistol's muzzle is while he aims.</summary>
    public static Vector3 Muzzle(Rig rig) => Aiming(rig).PositionOf("gripR") + Weapons.Muzzle;

    private static Pose Stance(Pose pose, float step = 0f) => pose
        .Plant("footL", new Vector3(-0.06f, 0.1f * MathF.Max(0f, MathF.Sin(step * MathF.PI)), 0.2f + step * Lunge))
        .Plant("footR", new Vector3(0.08f, 0f, -0.2f + step * Lunge * 0.6f));

    private static KeyframeClip Waiting(Rig rig) => new Motion(MyEnemy.RestState, WaitSeconds, rig.Rest(), ClipWrap.Loop)
        .Layer((pose, time) =>
        {
            float bob = Motion.Wave(2f * time / WaitSeconds);
            Stance(pose.Trunk(0.69f + 0.02f * bob, 8f, 6f * Motion.Wave(time / WaitSeconds)))
                .Arm("L", 15f, 85f + 6f * bob, 30f)
                .Arm("R", 10f, 70f + 6f * bob, 35f)
                .Orient("handR", -55f - 6f * bob, 25f);
        })
        .Blinking(0.7f)
        .Build();

    private static KeyframeClip Striking(Rig rig, Blow blow) => new Motion(blow.State, BlowSeconds, rig.Rest())
        .Layer((pose, time) =>
        {
            float stroke = s_stroke.Evaluate(time);
            Vector2 aim = Vector2.Lerp(blow.From, blow.To, stroke);
            pose.Trunk(0.7f - blow.Crouch - 0.08f * stroke, 40f * blow.Crouch - 4f + 18f * stroke, float.Lerp(40f, -25f, stroke))
                .Move("hips", 0f, 0f, Lunge * stroke)
                .Arm("L", float.Lerp(25f, -30f, stroke), 90f, 40f);

            // The arm trails the weapon, which keeps the hand clear of the big head.
            Vector3 arm = Quaternion.Euler(0.55f * aim.X, 0.6f * aim.Y + 18f * (1f - stroke), 0f).Rotate(Vector3.Forward) * ArmReach;
            Vector3 hand = pose.PositionOf("upperArmR") + arm + Vector3.Back * blow.DrawnBack * (1f - stroke);
            Stance(pose, stroke).Reach("handR", hand, new Vector3(0.5f, -1f, -0.3f)).Orient("handR", aim.X, aim.Y);
        })
        .Build();

    private static Pose Aiming(Rig rig)
    {
        Pose pose = Stance(rig.Rest().Trunk(0.73f, 0f, -45f)).Arm("L", -25f, 80f, 40f);
        return pose.Reach("handR", new Vector3(-0.03f, 1.17f, 0.52f), Vector3.Down).Orient("handR", 0f);
    }

    private static KeyframeClip Shooting(Rig rig) => new Motion("shoot_0", BlowSeconds, Aiming(rig))
        .Key(0.12f, Aiming(rig).Turn("handR", -16f).Turn("spine", -3f), Ease.OutQuad)
        .Key(0.6f, Aiming(rig))
        .Build();

    /// <summary>The weapon's pitch and yaw at both ends of a stroke.</summary>
    private sealed record Blow(string State, Vector2 From, Vector2 To, float Crouch = 0f, float DrawnBack = 0f);
}
