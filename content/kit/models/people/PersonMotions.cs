/*
 * Provides the standing pose and the idle and run loops for any rig with a person's bone names.
 * Each motion starts from a pose, lays waves over it as a function of time, and then has the feet
 * planted or stepping, so the layers move hips and upper body and leave the legs alone. Waves run
 * a whole number of times per period, which lets the loops close.
 */
namespace Tesk.Content.Kit;

/// <summary>The poses and motions that every <see cref="Person"/> shares.</summary>
public static class PersonMotions
{
    public static readonly string[] Feet = ["footR", "footL"];

    private const float IdleSeconds = 3.2f;
    /// <summary>
    /// `RunSpeed` divides this by the time that a foot is on the ground: at a period of 0.56 that
    /// is 0.8 / (0.32 * 0.56), or about 4.46.
    /// </summary>
    private const float RunStride = 0.8f;
    /// <summary>
    /// A share of the period. The feet are half a period apart, so any value under 0.5 leaves
    /// moments with both in the air.
    /// </summary>
    private const float RunContact = 0.32f;

    /// <summary>At ease, with the arms down and the knees unlocked: the pose to start others from.</summary>
    public static Pose Standing(Rig rig) => rig.Rest()
        .Move("hips", 0f, -0.012f, 0f)
        .TurnPair("upperArm", 4f, 0f, -15f)
        .TurnPair("forearm", -18f, 0f, -6f)
        .Plant(Feet[0])
        .Plant(Feet[1]);

    public static Motion Idle(Rig rig, string name = "Idle") => new Motion(name, IdleSeconds, Standing(rig), ClipWrap.Loop)
        .Layer((pose, time) =>
        {
            float sway = Motion.Wave(time / IdleSeconds);
            float breath = Motion.Wave(2f * time / IdleSeconds);
            // The hips only sink from the standing height, by 0.016 when `breath` is -1 and by
            // nothing when it is 1.
            pose.Move("hips", 0.015f * sway, 0.008f * (breath - 1f), 0f)
                .Turn("spine", 0f, 3f * sway, 1.5f * sway)
                .Turn("head", 1.5f * Motion.Wave(2f * time / IdleSeconds - 0.15f), -5f * sway, -2f * sway)
                .TurnPair("upperArm", 0f, 0f, 2f * breath);
        })
        .Breathing("chest", 0.015f, 2)
        .Blinking(1.1f)
        .Planted(Feet);

    /// <summary>The ground speed at which the feet of a run of that period do not slide.</summary>
    public static float RunSpeed(float period) => RunStride / (RunContact * period);

    /// <summary>Two steps on the spot.</summary>
    public static Motion Run(Rig rig, string name = "Run", float period = 0.56f) =>
        new Motion(name, period, rig.Rest(), ClipWrap.Loop)
            .Layer((pose, time) =>
            {
                float swing = Motion.Wave(time / period + 0.3f);
                // Runs twice per period, once for each step, while `swing` runs once for both.
                float bounce = Motion.Wave(2f * time / period - 0.55f);
                // The turns about y add up along the spine to (-10 + 12 + 12 - 13) * `swing`, at
                // most about one degree, so the head keeps looking ahead. Change one and the
                // others must make up for it.
                pose.Move("hips", 0f, 0.04f * bounce - 0.07f, 0.05f)
                    .Turn("hips", 8f, -10f * swing)
                    .Turn("spine", 7f, 12f * swing)
                    .Turn("chest", 2f * bounce, 12f * swing)
                    .Turn("head", -12f - 3f * bounce, -13f * swing)
                    .TurnPair("upperArm", 0f, 0f, -18f)
                    .TurnPair("forearm", 0f, 0f, -22f)
                    .Turn("upperArmR", 8f + 55f * swing)
                    .Turn("upperArmL", 8f - 55f * swing)
                    .Turn("forearmR", -85f + 20f * swing)
                    .Turn("forearmL", -85f - 20f * swing);
            })
            .Stepping(Feet[0], 0f, RunStride, 0.36f, RunContact)
            .Stepping(Feet[1], 0.5f, RunStride, 0.36f, RunContact);
}
