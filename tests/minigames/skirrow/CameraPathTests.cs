/*
 * Checks how a path moves the main camera, by stepping simulated time and reading the camera's
 * transform and the returned task. The constructor builds the camera and three waypoints and steps
 * one frame. The tests then start plays and look just before and after an expected arrival.
 */
using Skirrow;

namespace Tesk.Tests.CardBattle;

public sealed class CameraPathTests : WorldTest
{
    private readonly Transform _camera;
    private readonly Vrel_CameraPath _path;

    public CameraPathTests()
    {
        // Waypoint i lies at x = 10i with a yaw of 40i degrees, so position and turn both tell how
        // far a play has come.
        static Vrel_Point Point(int i) => new(new Vector3(10f * i, 0f, 0f), Quaternion.Euler(0f, 40f * i, 0f));
        _camera = new SceneObject("camera") { Tag = Camera.MainTag }.Add<Camera>().Transform;
        _path = new SceneObject("path").Add<Vrel_CameraPath>(path => path.points = [Point(0), Point(1), Point(2)]);
        Step();
    }

    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, 0f)]
    public void A_play_shares_its_time_among_the_segments_and_ends_on_a_waypoint(bool looped, float endX)
    {
        (_path.looped, _path.afterLoop) = (looped, Vrel_EAfterLoop.Stop);
        Task play = _path.PlayPath(3f);
        // Three seconds make two segments of 1.5 s, or three of 1 s when the way back to the first
        // waypoint counts, so either step ends at waypoint 1.
        StepSeconds(looped ? 1f : 1.5f);
        Near.Equal(new Vector3(10f, 0f, 0f), _camera.Position, 0.1f);
        Assert.Equal(40f, _camera.EulerAngles.Y, 0.1f);
        StepSeconds(looped ? 1.9f : 1.4f);
        Assert.False(play.IsCompleted);
        StepSeconds(0.2f);
        Assert.True(play.IsCompleted);
        Near.Equal(new Vector3(endX, 0f, 0f), _camera.Position);
    }

    [Fact]
    public void A_pause_holds_the_camera_and_a_replaced_or_endless_play_never_ends()
    {
        Task replaced = _path.PlayPath(1f);
        StepSeconds(0.2f);
        _path.PausePath();
        Vector3 held = _camera.Position;
        StepSeconds(2f);
        Assert.Equal((held, true, false), (_camera.Position, _path.IsPaused(), _path.IsPlaying()));

        _path.looped = true;
        Task endless = _path.PlayPath(1f);
        StepSeconds(5f);
        Assert.Equal((false, false, true), (replaced.IsCompleted, endless.IsCompleted, _path.IsPlaying()));
    }

    [Fact]
    public void An_empty_path_ends_at_once_and_a_play_of_no_time_crosses_a_segment_a_frame()
    {
        Assert.True(new SceneObject("empty").Add<Vrel_CameraPath>().PlayPath(1f).IsCompleted);

        // The call itself crosses the first segment, before a frame passes; the task ends one
        // frame after the last waypoint is reached.
        Task quick = _path.PlayPath(0f);
        Near.Equal(new Vector3(10f, 0f, 0f), _camera.Position);
        Step();
        Assert.Equal((new Vector3(20f, 0f, 0f), false), (_camera.Position, quick.IsCompleted));
        Step();
        Assert.True(quick.IsCompleted);
    }
}
