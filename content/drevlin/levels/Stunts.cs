/*
 * Defines, as shared static values, the stunts that LevelPlans strings together. Each pairs a stop
 * pose with a through pose from Poses, the seconds that the drag between them takes, the limbs to
 * pull, and the foe or obstacles placed around the stop. Initializers run from top to bottom, so a
 * stunt derived by a with expression has to stay below the one it copies, which would otherwise
 * still be null. Mirrored versions come from Stunt.Mirrored and need no entry here.
 */
using static Drevlin.BoneTargetModel.Type;

namespace Tesk.Content.Runner;

/// <summary>The kinds of node that the levels are made of.</summary>
internal static class Stunts
{
    /// <summary>Where a bandit stands whose blow, with its lunge, just reaches a runner who waits.</summary>
    private const float BlowRange = 1.9f;

    /// <summary>
    /// Nearly twice BlowRange, for the bandits who shoot and need not reach the runner.
    /// </summary>
    private const float ShotRange = 3.6f;

    public static Stunt Slide { get; } = new("slide", Poses.Sliding, Poses.SlidingFlat, 0.45f, new Pull(body, 1.6f, 2.2f))
    {
        Obstacles = [new(Hazard.Ball, 1.2f, 1.75f)],
    };

    public static Stunt Duck { get; } = new("duck", Poses.Stride, Poses.SlidingFlat, 0.4f, new Pull(body, 1.5f, 2f, -0.55f))
    {
        Obstacles = [new(Hazard.Ball, 1.9f, 1.8f), new(Hazard.Ball, 2.9f, 1.7f)],
        Focus = (1.3f, 1.2f),
    };

    public static Stunt Leap { get; } = new("leap", Poses.Leaping, Poses.Hurdling, 0.45f, new Pull(body, 1.6f, 2.2f))
    {
        Obstacles = [new(Hazard.Spikes, 0.5f), new(Hazard.Spikes, 1.7f)],
    };

    /// <summary>
    /// Stands the bandit at 1.9 + 0.2 = 2.1 ahead. Tucked(2.1f) runs once, here, and hands back the
    /// function that later makes the pose.
    /// </summary>
    public static Stunt Vault { get; } = new("vault", Poses.Stride, Poses.Tucked(2.1f), 0.35f, new Pull(body, 1.3f, 1.75f, 1.45f))
    {
        Foe = new("swing_1", BlowRange + 0.2f),
        Focus = (1f, 1.45f),
    };

    public static Stunt Tackle { get; } = new("tackle", Poses.Stride, Poses.Sliding, 0.25f, new Pull(body, 1.6f, 1.6f, -0.55f))
    {
        Foe = new("swing_0", BlowRange + 0.1f),
    };

    public static Stunt Kick { get; } = new("kick", Poses.KickDrawn, Poses.Kicking, 0.3f, new Pull(leftLeg, 1.7f, 1.65f, 0.1f))
    {
        Foe = new("attack_1", BlowRange),
    };

    public static Stunt Punch { get; } =
        new("punch", Poses.PunchDrawn, Poses.Punching, 0.3f, new Pull(rightArm, 2.25f, 2.2f, 0.05f))
        {
            Foe = new("attack_0", BlowRange - 0.1f),
        };

    /// <summary>
    /// Copies all of Kick but the foe, so the name, poses, pull and timing stay those of Kick.
    /// </summary>
    public static Stunt KickTheClubman { get; } = Kick with { Foe = new("swing_0", BlowRange) };

    public static Stunt PunchTheSwordsman { get; } = Punch with { Foe = new("attack_1", BlowRange) };

    /// <summary>
    /// The shot is aimed at 1.3 while SlidingFlat brings the trunk down to 0.22, so it passes above
    /// him.
    /// </summary>
    public static Stunt UnderTheShot { get; } =
        new("under", Poses.Stride, Poses.SlidingFlat, 0.25f, new Pull(body, 1f, 1.3f, -0.55f))
        {
            Foe = new("shoot_0", ShotRange, AimsAt: 1.3f),
            CameraAngle = -70f,
            Focus = (1.6f, 1.2f),
        };

    public static Stunt OverTheShot { get; } =
        new("over", Poses.Stride, Poses.Tucked(1.7f), 0.2f, new Pull(body, 0.8f, 1f, 1.15f))
        {
            Foe = new("shoot_0", ShotRange, AimsAt: 0.65f),
            CameraAngle = -70f,
            Focus = (1.6f, 1.35f),
        };

    public static Stunt Tuck { get; } = new(
        "tuck", Poses.LegsTrailing, Poses.LegsAhead, 0.2f, new Pull(leftLeg, 0.5f, 0.9f, 0.75f),
            new Pull(rightLeg, 0.7f, 1.15f, -0.05f))
    {
        Obstacles = [new(Hazard.Saw, 0.8f)],
        Focus = (0.5f, 1.3f),
    };

    /// <summary>
    /// Pulls the legs apart: the right leg's negative distance and ring lie behind the limb,
    /// against the run.
    /// </summary>
    public static Stunt Split { get; } = new(
        "split", Poses.LegsGathered, Poses.LegsGathered, 0.1f, new Pull(leftLeg, 0.3f, 0.8f, 0.3f),
            new Pull(rightLeg, -0.25f, -0.7f, 0.2f))
    {
        Obstacles = [new(Hazard.Saw, 0.1f)],
        Focus = (0.1f, 1.3f),
    };

    public static Stunt Dive { get; } = new(
        "dive", Poses.DiveDrawn, Poses.Diving, 0.2f, new Pull(leftArm, 0.4f, 0.9f, -0.05f),
        new Pull(rightArm, 0.8f, 1.35f, 0.15f))
    {
        Obstacles = [new(Hazard.Saw, 1.3f), new(Hazard.Ball, 1.3f, 2.75f)],
        Focus = (0.6f, 1.5f),
    };

    public static Stunt Star { get; } = Split with
    {
        Name = "star",
        Pulls = [new(rightArm, 0.4f, 0.8f, 0.3f), new(leftLeg, 0.25f, 0.55f, 0.1f), new(rightLeg, -0.15f, -0.6f, 0.2f)],
        Obstacles = [new(Hazard.Spikes, -0.55f), new(Hazard.Saw, 1f)],
    };
}
