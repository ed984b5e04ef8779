/*
 * Animates the panda by building a graph of six clips for one rig. A few stances, made from the
 * rest pose, serve as starting points; clips set such poses at given times and lay continuous
 * movement over them. The attacks lead back to "Idle" by themselves, while "Idle" and "Run" loop
 * and "HitFly" has no successor here. State names are looked up as text, so the names in the clips
 * and in Graph must agree. An attack's event has to stay on the same time as the pose that
 * strikes.
 */
using Mossback;
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

/// <summary>The panda's six states. Each attack lands at the moment that the fight's rules give its grade.</summary>
internal static class PandaMotions
{
    /// <summary>
    /// Taken from the method itself, so a renamed handler keeps its link to the clips.
    /// </summary>
    private const string BlowEvent = nameof(RoleAniEvent.OnAtkAniEvent);
    private const float IdleSeconds = 2.8f;

    private static readonly string[] s_feet = ["footR", "footL"];

    /// <summary>
    /// Only the run's period is passed in; the other clips last equally long for all grades.
    /// </summary>
    public static StateGraph Graph(Rig rig, float runPeriod)
    {
        Motion[] motions = [Idle(rig), Run(rig, runPeriod), Punch(rig), Slam(rig), SpinningPunch(rig), HitFly(rig)];
        return new StateGraph().WithStates(motions.Select(motion => motion.Build()))
            .After("Attack", "Idle").After("Attack_1", "Idle").After("Attack_2", "Idle");
    }

    private static Pose Standing(Rig rig) =>
        rig.Rest().Move("hips", 0f, -0.02f, 0f).TurnPair("arm", 0f, 0f, -12f).TurnPair("forearm", -25f);

    private static Pose Guarding(Rig rig) => rig.Rest().Move("hips", 0f, -0.08f, 0f).Turn("chest", 6f)
        .TurnPair("arm", -30f, -25f).TurnPair("forearm", -75f, -20f).Squint(0.25f);

    /// <summary>
    /// Turns add to those of the guard: the forearm's 70 nearly undoes its -75, which leaves the
    /// arm almost straight at -5. The head turns 28 against the chest's -35, and so keeps facing
    /// the opponent.
    /// </summary>
    private static Pose Jabbing(Rig rig, float lunge) =>
        Guarding(rig).Move("hips", 0f, 0f, lunge).Turn("chest", 8f, -35f).Turn("head", -8f, 28f)
        .Turn("armR", -10f, -30f, 25f).Turn("forearmR", 70f, 20f);

    private static Motion Idle(Rig rig) => new Motion("Idle", IdleSeconds, Standing(rig), ClipWrap.Loop)
        .Layer((pose, time) =>
        {
            // One sway and two breaths fit in a loop. Whole numbers of waves make the end meet the
            // beginning; another factor has to be whole as well.
            float sway = Motion.Wave(time / IdleSeconds), breath = Motion.Wave(2f * time / IdleSeconds);
            pose.Move("hips", 0.02f * sway, 0.015f * breath, 0f).Turn("head", 2f * breath - 3f, 8f * sway, -4f * sway)
                .TurnPair("arm", 0f, 0f, 5f * breath).TurnPair("ear", 0f, 0f, 5f * breath);
        })
        .Breathing("chest", 0.02f, 2)
        .Swaying(["streamer"], new Vector3(6f, 14f, 0f), 2)
        .Swaying(["cape"], new Vector3(3f, 0f, 2f))
        .Blinking(1.2f)
        .Planted(s_feet);

    /// <summary>
    /// The feet step half a cycle apart. Times are shares of the period, so a slower grade gets the
    /// same gait stretched out.
    /// </summary>
    private static Motion Run(Rig rig, float period) => new Motion("Run", period, rig.Rest(), ClipWrap.Loop)
        .Layer((pose, time) =>
        {
            // Arms and chest swing once per cycle, but the body bounces twice, once for each step.
            // Hips and chest twist in opposite directions to balance each other.
            float swing = Motion.Wave(time / period + 0.3f), bounce = Motion.Wave(2f * time / period - 0.55f);
            pose.Move("hips", 0.03f * swing, 0.05f * bounce - 0.03f, 0.04f).Turn("hips", 10f, -9f * swing, 5f * swing)
                .Turn("chest", 4f, 20f * swing).Turn("head", -12f - 4f * bounce, -10f * swing, -5f * swing)
                .Turn("armR", 55f * swing).Turn("armL", -55f * swing).TurnPair("forearm", -55f)
                .TurnPair("ear", -12f * bounce).Turn("streamer", 20f + 14f * bounce, 18f * swing).Turn("cape", 22f + 7f * bounce);
        })
        .Stepping(s_feet[0], 0f, 0.62f, 0.24f, 0.3f)
        .Stepping(s_feet[1], 0.5f, 0.62f, 0.24f, 0.3f);

    /// <summary>Two jabs, a wind-up and a straight right.</summary>
    private static Motion Punch(Rig rig)
    {
        // Drawn back 0.16 with the chest at 50 degrees; the last punch then goes to 0.28 and -35,
        // a swing of 85 degrees.
        Pose wound = Guarding(rig).Move("hips", 0f, -0.04f, -0.16f).Turn("chest", -14f, 50f).Turn("head", 8f, -40f)
            .Turn("armR", 40f, 30f, 30f);
        // The jabs are for show: only the straight right at 1.1 raises the event. The second jab
        // is the first one mirrored. The wound pose is set twice, at 0.88 and 1, to hold it as a
        // warning.
        return new Motion("Attack", 1.5f, Guarding(rig))
            .Key(0.2f, Jabbing(rig, 0.08f), Ease.InBack)
            .Key(0.32f, Guarding(rig))
            .Key(0.46f, Jabbing(rig, 0.08f).Mirrored(), Ease.InQuad)
            .Key(0.88f, wound, Ease.OutBack)
            .Key(1f, wound)
            .Key(1.1f, Jabbing(rig, 0.28f), Ease.InQuad)
            .Key(1.25f, Jabbing(rig, 0.22f))
            .Key(1.5f, Standing(rig))
            .Event(1.1f, BlowEvent)
            .Planted(s_feet);
    }

    /// <summary>A leap, and both paws brought down on the ground.</summary>
    private static Motion Slam(Rig rig)
    {
        // The feet are planted after the hips have been lowered, so the legs bend to reach the
        // ground.
        Pose crouched = Guarding(rig).Move("hips", 0f, -0.12f, 0f).Turn("chest", 18f).Plant(s_feet[0]).Plant(s_feet[1]);
        Pose aloft = rig.Rest().Move("hips", 0f, 0.8f, 0.05f).Turn("hips", -18f).TurnPair("arm", -150f, 0f, -10f)
            .TurnPair("thigh", -35f).TurnPair("shin", 70f).Turn("cape", 30f);
        Pose landed = rig.Rest().Move("hips", 0f, -0.16f, 0.15f).Turn("hips", 22f).Turn("chest", 20f).Turn("head", -25f)
            .TurnPair("arm", -70f, -30f).Turn("cape", 45f).Squint(0.6f).Plant(s_feet[0]).Plant(s_feet[1]);
        // The rise takes 0.34 seconds and slows down, the drop 0.18 and speeds up, which gives it
        // weight. The event falls on the landing at 0.7, and the pose then holds until 0.95.
        return new Motion("Attack_1", 1.3f, Standing(rig))
            .Key(0.18f, crouched)
            .Key(0.52f, aloft, Ease.OutQuad)
            .Key(0.7f, landed, Ease.InCubic)
            .Key(0.95f, landed)
            .Key(1.3f, Standing(rig))
            .Event(0.7f, BlowEvent);
    }

    /// <summary>A whole turn in the air that ends in a straight right.</summary>
    private static Motion SpinningPunch(Rig rig)
    {
        Pose crouched = Guarding(rig).Move("hips", 0f, -0.1f, -0.08f).Turn("chest", 10f, 45f).Plant(s_feet[0]).Plant(s_feet[1]);
        Pose aloft = rig.Rest().Move("hips", 0f, 0.4f, 0f).TurnPair("arm", 0f, 0f, 40f).TurnPair("shin", 50f).Turn("cape", 55f);
        // The right foot steps forward by 0.3, as far as the hips lunge, so the body stays over
        // its feet.
        Pose struck = Jabbing(rig, 0.3f).Turn("cape", 35f).Plant(s_feet[0], Vector3.Forward * 0.3f).Plant(s_feet[1]);
        // The turn is laid over the keys: -180 degrees at 0.55 and the full -360 from 0.85, just
        // before the blow at 0.9. A whole turn equals none, so the later poses face forwards
        // again.
        return new Motion("Attack_2", 1.4f, Standing(rig))
            .Key(0.25f, crouched)
            .Key(0.58f, aloft, Ease.OutQuad)
            .Key(0.9f, struck, Ease.InCubic)
            .Key(1.1f, struck)
            .Key(1.4f, Standing(rig))
            .Layer((pose, time) => pose.Turn("hips", 0f, -360f * Maths.SmoothStep(0.25f, 0.85f, time)))
            .Event(0.9f, BlowEvent);
    }

    /// <summary>Head over heels through the air, and a bounce onto its back.</summary>
    private static Motion HitFly(Rig rig)
    {
        // Flight and bounce end at 1.05, which leaves 0.15 seconds of lying still in the clip.
        const float flight = 0.8f, bounce = 0.25f;
        Pose sprawled = rig.Rest().TurnPair("arm", -30f, 0f, 55f).TurnPair("thigh", -35f, 0f, 20f).Turn("head", 18f).Squint(1f);
        return new Motion("HitFly", 1.2f, Guarding(rig))
            .Key(0.12f, sprawled, Ease.OutBack)
            .Layer((pose, time) =>
            {
                // Each share stays at 0 before its phase and at 1 after it, so the two phases
                // follow on without a jump.
                float flown = Maths.Clamp01(time / flight), bounced = Maths.Clamp01((time - flight) / bounce);
                // Halfway through the flight, at 0.4 seconds, the hips are 1.675 up; the bounce
                // peaks at 0.15. The turn of -445 degrees is a whole somersault and 85 more, which
                // lays the body on its back.
                float height = 1.7f * Arc(flown) + 0.2f * Arc(bounced) - 0.05f * flown;
                pose.Move("hips", 0f, height, -0.8f * flown - 0.1f * bounced).Turn("hips", -445f * Ease.OutSine.Apply(flown));
            });

        // A parabola that is 0 at both ends and 1 in the middle, so it adds nothing outside its
        // phase.
        static float Arc(float share) => 4f * share * (1f - share);
    }
}
