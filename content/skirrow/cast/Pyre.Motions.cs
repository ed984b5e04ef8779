/*
 * Makes the dragon's seven clips, which Cast.Mine builds onto the model. Each clip sets whole
 * poses at key times, and most then add Flying, a layer that beats the wings over whatever the
 * keys do. The pose helpers begin with a new pose on each call and change it in place, so turns
 * add up along a chain of calls. Times are in seconds from the start of the clip, and bone names
 * must match those in Skeleton.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

internal static partial class Pyre
{
    /// <summary>
    /// Idle lasts four of these beats. The tail sways at half the rate of the wings, so the loop
    /// needs an even number of beats to close without a jump.
    /// </summary>
    private const float WingBeatSeconds = 0.8f;

    /// <summary>How far the ground is below the model.</summary>
    private const float HoverHeight = 1.3f;

    public static Motion[] Motions(Rig rig) =>
        [Idle(rig), Lightning(rig), Shield(rig), FireRay(rig), Claws(rig), Hit(rig), Dead(rig)];

    /// <summary>
    /// The base of the living poses. It opens the jaw by 11 degrees, which is why poses with a shut
    /// mouth turn it by -11.
    /// </summary>
    private static Pose Hovering(Rig rig) =>
        rig.Rest().Turn("body", 10f).Turn("head", -5f).Turn("jaw", 11f).TurnPair("leg", 8f).TurnPair("arm", 8f, -12f);

    private static Pose Curled(Rig rig) => Hovering(rig)
        .Move("body", 0f, -0.15f, -0.15f).Turn("chest", 16f).Turn("neck", 12f).Turn("head", 14f).Turn("jaw", -11f)
        .TurnPair("arm", -10f, -40f).TurnPair("leg", -45f).TurnPair("wing", 0f, -40f, -10f).TurnPair("wingTip", 0f, -45f)
        .Turn("tail0", -25f).Squint(0.9f);

    /// <summary>
    /// Turns add to those of Hovering: the body ends at 10 - 18 = -8 degrees and the jaw at 11 + 30
    /// = 41.
    /// </summary>
    private static Pose Spread(Rig rig) => Hovering(rig)
        .Move("body", 0f, 0.3f, 0f).Turn("body", -18f).Turn("chest", -8f).Turn("jaw", 30f).Scale("crest", 1.35f)
        .TurnPair("arm", -25f, 45f, 35f).TurnPair("leg", 10f, 0f, 18f).TurnPair("wing", 0f, 5f, 14f).Turn("tail0", 20f);

    private static Motion Idle(Rig rig) => new Motion("Idle", 4f * WingBeatSeconds, Hovering(rig), ClipWrap.Loop)
        .Swaying(["neck", "head"], new Vector3(0f, 4f, 2f))
        .Breathing("chest", 0.02f, 2)
        .Blinking(2.1f)
        .Flying();

    /// <summary>The bolt leaves at a fifth of the clip.</summary>
    private static Motion Lightning(Rig rig) => new Motion("Lightning", 2.2f, Hovering(rig))
        .Key(0.3f, Curled(rig))
        .Key(0.55f, Spread(rig).Turn("head", 22f), Ease.OutBack)
        .Key(1.6f, Spread(rig).Turn("head", 28f))
        .Key(2.2f, Hovering(rig))
        .Layer((pose, time) => pose.Turn("chest", 0f, 0f, time is > 0.5f and < 1.6f ? 2f * Motion.Wave(time * 11f) : 0f))
        .Sounding(0.42f, BattleSounds.Thunder)
        .Flying(0.45f);

    /// <summary>
    /// Curled is keyed at 0.16 and again at 0.28 to hold the crouch before the body bursts open.
    /// </summary>
    private static Motion Shield(Rig rig) => new Motion("Shield", 1.1f, Hovering(rig))
        .Key(0.16f, Curled(rig), Ease.OutQuad)
        .Key(0.28f, Curled(rig))
        .Key(0.6f, Spread(rig), Ease.OutBack)
        .Key(1.1f, Hovering(rig))
        .Sounding(0.14f, BattleSounds.Shield)
        .Flying(0.3f);

    /// <summary>It is played at half speed, and the flame leaves the still mouth from 0.325 on.</summary>
    private static Motion FireRay(Rig rig)
    {
        Pose inhale = Hovering(rig).Move("body", 0f, 0.15f, -0.35f).Turn("body", -22f).Turn("neck", -14f).Turn("head", -12f)
            .Scale("chest", 1.12f).Turn("jaw", -11f).TurnPair("arm", 0f, 35f, 20f).Squint(0.8f);
        // The turns nearly cancel along the spine: body 10 + 24, neck 8 and head -5 - 38 come to
        // -1 degree. The head thus stays level while the body leans forward, and a change to one
        // of them needs a matching change in another.
        Pose breathe = Hovering(rig).Move("body", 0f, 0.1f, 0.1f).Turn("body", 24f).Turn("neck", 8f).Turn("head", -38f)
            .Turn("jaw", 36f)
            .Scale("crest", 1.4f).TurnPair("arm", 35f, 25f).TurnPair("leg", 25f).Turn("tail0", 10f).Squint(0.25f);
        // The breathing pose is reached at 0.31, just before the flame, and held until 1.08. A bob
        // of zero keeps the wing beats from moving the mouth. The beats are 2.5 times as fast,
        // which at half speed looks like 1.25 times.
        return new Motion("FireLasier", 1.3f, Hovering(rig))
            .Key(0.21f, inhale)
            .Key(0.31f, breathe, Ease.OutCubic)
            .Key(1.08f, breathe)
            .Key(1.3f, Hovering(rig))
            .Flying(0.7f, WingBeatSeconds / 2.5f, bob: 0f);
    }

    /// <summary>The left paw strikes at 0.3 of the clip and the right at 0.56.</summary>
    private static Motion Claws(Rig rig)
    {
        // Both poses are written for the right arm, and the left strike uses their mirror images.
        Pose raised = Hovering(rig).Move("body", 0.15f, 0.3f, -0.2f).Turn("body", -8f, 35f, 12f).Turn("head", 0f, -28f)
            .Turn("armR", -70f, 55f, 40f).Scale("forearmR", 1.25f).Squint(0.3f);
        Pose struck = Hovering(rig).Move("body", -0.2f, -0.05f, 1.1f).Turn("body", 22f, -48f, -14f).Turn("head", -14f, 32f)
            .Turn("jaw", 24f)
            .Turn("armR", 5f, -50f).Scale("forearmR", 1.4f).Turn("armL", 30f, -30f).Turn("tail0", 0f, 30f);
        // The strikes fall at 0.6 and 1.12 seconds, inside the two fast moves that end at 0.68 and
        // 1.2. For the second wind-up the body's z is -0.2 + 0.7 = 0.5, so the dragon stays
        // forward between blows. Copy keeps that extra move out of raised itself.
        return new Motion("ClawAttack", 2f, Hovering(rig))
            .Key(0.48f, raised.Mirrored())
            .Key(0.68f, struck.Mirrored(), Ease.OutBack)
            .Key(1.02f, raised.Copy().Move("body", 0f, 0f, 0.7f))
            .Key(1.2f, struck, Ease.OutBack)
            .Key(1.45f, struck)
            .Key(2f, Hovering(rig))
            .Sounding(0.52f, BattleSounds.Slash)
            .Sounding(1.04f, BattleSounds.Slash)
            .Flying(0.7f);
    }

    private static Motion Hit(Rig rig) => new Motion("Hit", 0.8f, Hovering(rig))
        .Key(0.12f, Reeling(rig), Ease.OutCubic)
        .Key(0.45f, Pose.Blend(Hovering(rig), Curled(rig), 0.5f))
        .Key(0.8f, Hovering(rig))
        .Flying(0.5f);

    /// <summary>
    /// The recoil shared by Hit and Dead.
    /// </summary>
    private static Pose Reeling(Rig rig) => Hovering(rig)
        .Move("body", 0f, 0.15f, -0.8f).Turn("body", -38f, 0f, 10f).Turn("neck", 15f).Turn("jaw", 28f)
        .TurnPair("arm", -40f, 20f).TurnPair("leg", -40f).TurnPair("wing", 0f, -35f).Squint(1f);

    private static Motion Dead(Rig rig)
    {
        // Starts from the rest pose, so none of Hovering's turns are included. The body drops by
        // 1.95 from its height of 1.15 to -0.8, which is 0.5 above the ground at -1.3.
        Pose down = rig.Rest().Move("body", 0f, -0.65f - HoverHeight, -0.5f).Turn("body", 82f).Turn("neck", -15f)
            .Turn("head", -50f, 0f, 15f)
            .Turn("jaw", 12f).TurnPair("arm", -40f, 50f).TurnPair("wing", 0f, -25f, -20f).TurnPair("wingTip", 0f, -20f)
            .Turn("tail0", -70f).Turn("tail1", -30f).Scale("crest", 0.6f).Squint(1f);
        // Flying is left out, so that the wings stop beating.
        return new Motion("Dead", 1.4f, Hovering(rig)).Key(0.15f, Reeling(rig), Ease.OutCubic).Key(0.35f, Reeling(rig))
            .Key(1.4f, down, Ease.OutBounce);
    }

    /// <summary>Wing beats, with the body riding on them and the limbs, tail and crest trailing behind.</summary>
    private static Motion Flying(
        this Motion motion, float strength = 1f, float beatSeconds = WingBeatSeconds, float bob = 0.1f) =>
        motion.Layer((pose, time) =>
        {
            // The lag is counted in beats. Parts farther from the wing root get larger lags, so
            // the motion seems to travel outwards.
            float Beat(float lag) => strength * Motion.Wave(time / beatSeconds - lag);
            // The minus sign lowers the body as the wave rises. Strength scales only the terms
            // with Beat: the constant wing angles and the sideways sway of crest and tail stay in
            // full even in a gentle clip.
            pose.Move("body", 0f, -bob * Beat(0.1f), 0f)
                .TurnPair("wing", 0f, 6f + 20f * Beat(0.05f), 24f * Beat(0f) - 8f)
                .TurnPair("wingTip", 0f, 24f * Beat(0.2f), 16f * Beat(0.16f))
                .TurnPair("leg", 6f * Beat(0.3f))
                .TurnPair("foot", 10f * Beat(0.42f))
                .TurnPair("forearm", 7f * Beat(0.35f))
                .Turn("crest", 5f * Beat(0.35f), 0f, 3f * Motion.Wave(2f * time / beatSeconds));
            for (int i = 0; i < s_tailBones.Length; i++)
            {
                // Each bone follows the one before it by 0.14 of a beat, with lags of 0.3, 0.44
                // and 0.58, which sends a ripple down the tail.
                pose.Turn(s_tailBones[i], 7f * Beat(0.3f + 0.14f * i), 11f * Motion.Wave(time / beatSeconds / 2f - 0.13f * i));
            }
        });
}
