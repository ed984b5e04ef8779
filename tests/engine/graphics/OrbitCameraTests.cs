/*
 * Checks that a camera brain takes the pose of an orbit camera, and how input and recentring
 * change the heading.
 */
namespace Tesk.Tests.Drawing;

public class OrbitCameraTests : WorldTest
{
    [Fact]
    public void TheBrainFollowsAHeadingThatTurnsByInputAndRecentresTheShortWay()
    {
        Transform view = new SceneObject("camera").Add<CameraBrain>().Transform;
        Transform target = new SceneObject("target").Transform;
        target.SetPose(new Vector3(0f, 0f, 10f), Quaternion.Euler(0f, 10f, 0f));
        OrbitCamera orbit = new SceneObject("orbit").Add<OrbitCamera>();
        (orbit.Target, orbit.Offset, orbit.Heading) = (target, Vector3.Back * 5f, 270f);
        Step();
        // Turned by 270 degrees, the offset (0, 0, -5) becomes (5, 0, 0); the target's own turn
        // plays no part.
        Near.Equal(new Vector3(5f, 0f, 10f), view.Position);
        Near.Equal(Vector3.Left, view.Forward);

        orbit.HeadingInput = 0.1f;
        StepSeconds(1f);
        Assert.Equal(300f, orbit.Heading, 0.01f);

        (orbit.HeadingInput, orbit.Recentres) = (0f, true);
        StepSeconds(3f);
        // From 300 it is 70 degrees up to the target's 10, counted on as 370.
        Assert.Equal(370f, orbit.Heading, 0.1f);
    }
}
