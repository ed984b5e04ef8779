using Drevlin;
using Tesk.Content.Kit;
using LimbType = Drevlin.BoneTargetModel.Type;

namespace Tesk.Content.Runner;

/// <summary>A limb that a stunt asks for.</summary>
/// <param name="Distance">Along the road, what passes the node.</param>
/// <param name="Ahead">With <paramref name="Up"/>, where the cue's ring is from the limb: comfortably past that distance.</param>
internal readonly record struct Pull(LimbType Limb, float Distance, float Ahead, float Up = 0f);

/// <summary>A hazard, placed from where the runner stops.</summary>
internal readonly record struct Obstacle(Hazard Kind, float Ahead, float Height = 0f);

/// <summary>A bandit that far ahead of the stop. One who shoots aims at a height on the runner.</summary>
internal sealed record Foe(string Attack, float Ahead, float? AimsAt = null);

/// <summary>
/// What happens at one kind of node. The runner takes off into <paramref name="Stop"/>, the drag carries him to
/// <paramref name="Through"/> in <paramref name="Seconds"/> of the timeline, and then he falls back into his run.
/// </summary>
internal sealed record Stunt(string Name, Func<Pose, Pose> Stop, Func<Pose, Pose> Through, float Seconds, params Pull[] Pulls)
{
    public const float TakeOffSeconds = 0.5f;
    public const float RecoverySeconds = 0.6f;

    public Foe? Foe { get; init; }

    public Obstacle[] Obstacles { get; init; } = [];

    /// <summary>Negative looks on from the runner's right, which has him run to the right of the picture.</summary>
    public float CameraAngle { get; init; } = -76f;

    /// <summary>What the camera looks at: how far ahead of the stop, and how high.</summary>
    public (float Ahead, float Height) Focus { get; init; } = (1f, 1.2f);

    public bool IsMirrored { get; private init; }

    /// <summary>The side of the road that the camera is on: 1 for the right, else -1.</summary>
    public float CameraSide => -MathF.Sign(CameraAngle);

    /// <summary>With the other limbs, and seen from the other side.</summary>
    public Stunt Mirrored => this with
    {
        Name = Name + " mirrored",
        IsMirrored = true,
        CameraAngle = -CameraAngle,
        Pulls = Array.ConvertAll(Pulls, pull => pull with { Limb = Opposite(pull.Limb) }),
    };

    public Pose StopPose(Rig rig) => Posed(rig, Stop);

    public KeyframeClip Clip(Rig rig)
    {
        Pose push = Posed(rig, Poses.Stride);

        // The stretch that is dragged is linear: only then does the hips' distance from the stop measure its time.
        return new Motion(Name, TakeOffSeconds + Seconds + RecoverySeconds, push)
            .Key(0.12f, push)
            .Key(TakeOffSeconds, StopPose(rig), Ease.OutQuad)
            .Key(TakeOffSeconds + Seconds, Posed(rig, Through), Ease.Linear)
            .Key(TakeOffSeconds + Seconds + RecoverySeconds - 0.1f, Posed(rig, Poses.Landing), Ease.InCubic)
            .Build();
    }

    private static LimbType Opposite(LimbType limb) => limb switch
    {
        LimbType.leftArm => LimbType.rightArm,
        LimbType.rightArm => LimbType.leftArm,
        LimbType.leftLeg => LimbType.rightLeg,
        LimbType.rightLeg => LimbType.leftLeg,
        _ => limb,
    };

    private Pose Posed(Rig rig, Func<Pose, Pose> pose) => IsMirrored ? pose(rig.Rest()).Mirrored() : pose(rig.Rest());
}
