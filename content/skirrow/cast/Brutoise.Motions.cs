/*
 * Animates the creature in four clips, built from key poses on the rig that the other half of the
 * class defines. Each clip starts from Standing and blends between keys; layers, sways and blinks
 * then add movement on top, and planting holds the feet to the ground while the body moves. Poses
 * are changed in place by Move and Turn, so each key gets a pose of its own. Bone names must match
 * the skeleton's, where paired bones end in R or L.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

internal static partial class Brutoise
{
    private static readonly string[] s_hindFeet = ["footHindR", "footHindL"];
    private static readonly string[] s_foreFeet = ["footForeR", "footForeL"];
    private static readonly string[] s_tailBones = ["tail", "club"];

    public static Motion[] Motions(Rig rig) => [Idle(rig), Attack(rig), Hit(rig), Collapse(rig)];

    /// <summary>
    /// Builds a new pose at each call, so callers may go on changing the result.
    /// </summary>
    private static Pose Standing(Rig rig) => rig.Rest().Move("body", 0f, -0.05f, 0f).Turn("jaw", 3f);

    /// <summary>
    /// Shared by Hit and Collapse, which therefore open with the same recoil.
    /// </summary>
    private static Pose Flinching(Rig rig) => Standing(rig)
        .Move("body", 0f, -0.12f, -0.32f).Turn("body", -6f, 0f, 4f).Move("neck", 0f, 0f, -0.3f).Turn("neck", -12f)
        .Turn("head", -10f, 14f, 10f).Turn("jaw", 24f).Turn("tail", 30f).Squint(1f);

    private static Motion Idle(Rig rig)
    {
        const float seconds = 3.6f;
        return new Motion("Idle", seconds, Standing(rig), ClipWrap.Loop)
            .Layer((pose, time) =>
            {
                // Two breaths fill the clip, a whole number, so the loop closes without a jump. A
                // breath lasts 1.8 seconds, so the neck's lag of 0.15 follows the body by 0.27
                // seconds and the jaw's by 0.54.
                float Breath(float lag) => Motion.Wave(2f * time / seconds - lag);
                pose.Move("body", 0f, 0.05f * Breath(0f), 0f).Turn("neck", 3f * Breath(0.15f)).Turn("jaw", 3f * Breath(0.3f));
            })
            .Swaying(["body"], new Vector3(0f, 0f, 1.5f))
            .Swaying(["neck", "head"], new Vector3(0f, 5f, 0f))
            .Swaying(s_tailBones, new Vector3(0f, 16f, 0f), 2)
            .Blinking(1.3f)
            .Planted([.. s_foreFeet, .. s_hindFeet]);
    }

    /// <summary>It rears up, and crashes down with a roar at the middle of the clip.</summary>
    private static Motion Attack(Rig rig)
    {
        Pose crouched = Standing(rig).Move("body", 0f, -0.25f, -0.1f).Turn("body", 4f).Turn("neck", 14f).Squint(0.4f);
        Pose reared = Standing(rig).Move("body", 0f, 0.5f, -0.45f).Turn("body", -30f).Turn("neck", 4f).Turn("head", 6f)
            .Turn("jaw", 28f).Turn("tail", 45f);
        Pose landed = Standing(rig).Move("body", 0f, -0.3f, 0.3f).Turn("body", 6f).Move("neck", 0f, 0f, 0.25f).Turn("neck", 14f)
            .Turn("head", -22f).Turn("jaw", 34f).Turn("tail", 30f).Turn("club", 25f);
        // Timing: crouch until 0.3, rear up until 0.8, hang there until 0.94 and strike at 1.1.
        // The key at 1.7 changes a copy of the landed pose, since moving the pose itself would
        // alter the strike too.
        return new Motion("Attack", 2.2f, Standing(rig))
            .Key(0.3f, crouched)
            .Key(0.8f, reared, Ease.OutBack)
            .Key(0.94f, reared)
            .Key(1.1f, landed, Ease.InQuad)
            .Key(1.7f, landed.Copy().Move("body", 0f, 0.18f, -0.05f), Ease.OutBack)
            .Key(2.2f, Standing(rig))
            .Layer((pose, time) =>
            {
                // The second step has its edges reversed, so it falls: the roar is full from 1.2
                // to 1.5, half at 1.7 and gone at 1.9. It scales a head shake of 7 degrees, five
                // times a second.
                float roar = Maths.SmoothStep(1.05f, 1.2f, time) * Maths.SmoothStep(1.9f, 1.5f, time);
                pose.Turn("head", 0f, 0f, 7f * roar * Motion.Wave(time * 5f));
                foreach (string foot in s_foreFeet)
                {
                    // The fore feet leave the ground once their shoulders have risen out of reach.
                    string shoulder = rig[foot].Parent!.Parent!.Name;
                    // Two parents up from the foot is the thigh bone. Its height over the rest
                    // pose is the lift, cut off at zero so that a crouch doesn't push the foot
                    // into the ground. A lift of 0.5 raises the foot by 0.65 and moves it 0.05
                    // forward.
                    float lift = MathF.Max(0f, pose.PositionOf(shoulder).Y - rig[shoulder].Position.Y);
                    pose.Plant(foot, new Vector3(0f, 1.3f * lift, 0.1f * lift));
                }
            })
            .Sounding(1.08f, BattleSounds.Stomp)
            .Planted(s_hindFeet);
    }

    /// <summary>The battle fades back to standing at the middle of the clip.</summary>
    private static Motion Hit(Rig rig) => new Motion("Hit", 1.8f, Standing(rig))
        .Key(0.15f, Flinching(rig), Ease.OutBack)
        .Key(0.85f, Flinching(rig))
        .Key(1.8f, Standing(rig))
        .Swaying(["neck", "head"], new Vector3(0f, 6f, 0f), 7)
        .Planted([.. s_foreFeet, .. s_hindFeet]);

    /// <summary>It sinks onto its belly, worn out, and stays there.</summary>
    private static Motion Collapse(Rig rig)
    {
        Pose spent = Standing(rig).Move("body", 0f, -0.52f, 0f).Turn("body", 4f, 0f, -3f).Turn("neck", 26f)
            .Turn("head", -20f, 0f, 14f)
            .Turn("jaw", 13f).Turn("tail", -8f).Squint(0.62f);
        // The last key is the spent pose and not Standing, so the clip ends on the ground. The
        // flinch is held until 0.9, and the bounce belongs to the fall after it.
        return new Motion("HitDead", 2f, Standing(rig))
            .Key(0.15f, Flinching(rig), Ease.OutBack)
            .Key(0.9f, Flinching(rig))
            .Key(2f, spent, Ease.OutBounce)
            .Planted([.. s_foreFeet, .. s_hindFeet]);
    }
}
