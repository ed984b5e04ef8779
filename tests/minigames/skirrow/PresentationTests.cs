/*
 * Checks four small presentation components, each alone on a scene object: a typewriter, a camera
 * shake, a camera-facing card and a position follower. A test sets the component up, steps frames
 * and reads the text or transform that results. For the typewriter and the shake it also watches
 * the returned task, which has to stay open until the effect is over.
 */
using Engine.UI;
using Skirrow;

namespace Tesk.Tests.CardBattle;

public sealed class PresentationTests : WorldTest
{
    [Theory]
    [InlineData("<color=#1e375f>A B </color><color=#334bca>C</color>", "<color=#1e375f>A   </color><color=#334bca> </color>", 5)]
    [InlineData("abc", "", 4)]
    public void The_typewriter_shows_a_character_a_frame_and_keeps_its_promise_after_a_pause(
        string text, string firstShown, int frames)
    {
        Text box = RectangleTransform.Create("log").Object.Add<Text>();
        Task typed = box.Object.Add<Printer>().SetText(text);
        List<string> shown = [box.Value];
        while (box.Value != text)
        {
            // Ends the loop with the texts shown so far if the full text never appears.
            Assert.True(shown.Count <= text.Length, string.Join('\n', shown));
            Step();
            shown.Add(box.Value);
        }

        Assert.Equal((firstShown, frames), (shown[0], shown.Count));
        // The task has to complete between 0.45 and 0.55 s after the last character.
        StepSeconds(0.45f);
        Assert.False(typed.IsCompleted);
        StepSeconds(0.1f);
        Assert.True(typed.IsCompleted);
    }

    [Fact]
    public void A_shake_keeps_to_its_plane_and_its_reach_and_ends_when_its_time_is_up()
    {
        var origin = new Vector3(1f, 2f, 3f);
        ShakeCamera shake = new SceneObject("camera").Add<ShakeCamera>();
        shake.Transform.LocalPosition = origin;
        Task shaken = shake.StartShake(2f);
        for (int frame = 0; frame < 115; frame++)
        {
            Step();
            Vector3 offset = shake.Transform.LocalPosition - origin;
            Assert.Equal((0f, false), (offset.Z, shaken.IsCompleted));
            Assert.InRange(offset.Length(), 0f, shake.ShakeAmount);
        }

        // A camera still off its origin shows that the range check above was not met by standing
        // still.
        Assert.NotEqual(origin, shake.Transform.LocalPosition);
        StepSeconds(0.2f);
        Assert.True(shaken.IsCompleted);
    }

    [Fact]
    public void A_card_facing_the_camera_backwards_takes_its_yaw_turned_about_and_keeps_its_own_tilt()
    {
        new SceneObject("camera") { Tag = Camera.MainTag }.Add<Camera>().Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        FaceCamera card = new SceneObject("card").Add<FaceCamera>(facing => facing.faceDirection = FaceDirection.ny);
        card.Transform.LocalEulerAngles = new Vector3(10f, 0f, 5f);
        Step();
        // Only the yaw comes from the camera, 30 + 180 = 210; the card's pitch of 10 and roll of 5
        // stay.
        Near.Equal(new Vector3(10f, 210f, 5f), card.Transform.LocalEulerAngles, 1e-3f);
    }

    [Fact]
    public void An_effect_keeps_its_distance_from_what_it_follows_and_following_wins_over_sitting_on()
    {
        Transform target = new SceneObject("target").Transform;
        Transform other = new SceneObject("other").Transform;
        SyncPos effect = new SceneObject("effect").Add<SyncPos>();
        // Set before following begins, this puts the effect one unit above the target, so a target
        // at y = 2 takes it to y = 3.
        effect.Transform.Position = Vector3.Up;
        effect.SetTarget(other);
        effect.SetFollowTarget(target);
        (target.Position, other.Position) = (new Vector3(5f, 2f, -3f), new Vector3(-8f, 0f, 0f));
        Step();
        Near.Equal(new Vector3(5f, 3f, -3f), effect.Transform.Position);
    }
}
