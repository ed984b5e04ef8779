/*
 * Shapes the runner for each moment of a stunt by chaining trunk, leg and arm settings onto the
 * pose it is given. A Stunt holds two of these functions, for its stop and its through, and calls
 * them on a fresh rest pose; it also plays Stride and Landing around them in each clip. The poses
 * are written for the unmirrored runner, since Stunt mirrors the finished pose itself. Limbs that
 * strike or reach here have to agree with the limbs that the stunt's pulls ask for.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>The runner's key poses, each made from the rest pose.</summary>
internal static class Poses
{
    public static Pose Stride(Pose pose) =>
        pose.Trunk(0.72f, 16f, 15f).Leg("L", 75f, 75f).Leg("R", -10f, 45f).Arm("R", 45f, 85f).Arm("L", -45f, 70f);

    public static Pose Landing(Pose pose) =>
        pose.Trunk(0.64f, 24f).Leg("R", 70f, 70f).Leg("L", 15f, 85f).Arm("R", -20f, 60f, 40f).Arm("L", 40f, 70f, 40f);

    public static Pose Sliding(Pose pose) =>
        pose.Trunk(0.24f, -60f).Leg("R", 24f, 8f).Leg("L", 62f, 95f).Arm("R", -65f, 25f, 40f).Arm("L", 5f, 60f, 35f);

    public static Pose SlidingFlat(Pose pose) =>
        pose.Trunk(0.22f, -68f).Leg("R", 18f, 4f).Leg("L", 42f, 60f).Arm("R", -45f, 20f, 55f).Arm("L", -10f, 40f, 50f);

    /// <summary>
    /// Shares its trunk height of 1.4 with Hurdling, so the linear drag between them keeps the hips
    /// level while the legs change over.
    /// </summary>
    public static Pose Leaping(Pose pose) =>
        pose.Trunk(1.4f, 12f, 20f).Leg("L", 95f, 85f).Leg("R", -25f, 70f).Arm("R", 75f, 60f).Arm("L", -60f, 45f);

    public static Pose Hurdling(Pose pose) =>
        pose.Trunk(1.4f, 22f, -15f).Leg("R", 100f, 25f).Leg("L", -30f, 85f).Arm("L", 95f, 25f).Arm("R", -55f, 50f, 30f);

    /// <summary>Curled up at a height.</summary>
    public static Func<Pose, Pose> Tucked(float height) => pose =>
        pose.Trunk(height, 22f).Leg("R", 120f, 125f).Leg("L", 108f, 130f).Arm("R", 30f, 40f, 70f).Arm("L", 30f, 40f, 70f);

    public static Pose KickDrawn(Pose pose) =>
        pose.Trunk(1.1f, -18f, -20f).Leg("L", 85f, 110f).Leg("R", -20f, 100f).Arm("R", -40f, 70f, 35f).Arm("L", 30f, 100f, 30f);

    /// <summary>
    /// The left leg carries the blow: its second angle drops from 110 in KickDrawn to 5 here, so
    /// Kick has to pull leftLeg.
    /// </summary>
    public static Pose Kicking(Pose pose) =>
        pose.Trunk(1.1f, -38f, 15f).Leg("L", 58f, 5f).Leg("R", 10f, 125f).Arm("R", -70f, 30f, 50f).Arm("L", 10f, 90f, 45f);

    /// <summary>The fist is near the middle of the road: a drag keeps that distance, and must not pass the bandit by.</summary>
    public static Pose PunchDrawn(Pose pose) =>
        pose.Trunk(0.92f, 8f, 55f).Leg("L", 50f, 100f).Leg("R", -25f, 55f).Arm("L", 35f, 85f)
        .Reach("handR", new Vector3(0.18f, 1.2f, -0.42f), Vector3.Down);

    public static Pose Punching(Pose pose) =>
        pose.Trunk(0.92f, 4f, -60f).Leg("L", 15f, 90f).Leg("R", -30f, 25f).Arm("R", 95f, 5f, 35f).Arm("L", -45f, 95f, 25f);

    public static Pose LegsTrailing(Pose pose) =>
        pose.Trunk(1.5f, 5f).Leg("R", -30f, 55f).Leg("L", 45f, 70f).Arm("R", 130f, 30f, 40f).Arm("L", 130f, 30f, 40f);

    public static Pose LegsAhead(Pose pose) =>
        pose.Trunk(1.5f, -8f).Leg("R", 70f, 35f).Leg("L", 85f, 25f).Arm("R", 30f, 20f, 60f).Arm("L", 30f, 20f, 60f);

    /// <summary>
    /// Serves Split and Star as both stop and through, so the pose stays the same during their 0.1
    /// second drag.
    /// </summary>
    public static Pose LegsGathered(Pose pose) =>
        pose.Trunk(1.5f, 6f).Leg("L", 80f, 90f).Leg("R", -5f, 75f).Arm("R", -70f, 40f, 40f).Arm("L", 30f, 50f, 60f);

    public static Pose DiveDrawn(Pose pose) =>
        pose.Trunk(1.32f, 62f).Leg("R", 0f, 25f).Leg("L", 20f, 65f).Arm("R", -45f, 15f, 25f).Arm("L", 60f, 30f, 20f);

    public static Pose Diving(Pose pose) =>
        pose.Trunk(1.32f, 78f).Leg("R", -5f, 10f).Leg("L", 5f, 30f).Arm("R", 155f, 10f, 35f).Arm("L", 155f, 10f, 35f);
}
