/*
 * Checks the passage from a fallen ragdoll back to animation on a model of two bones, built in
 * code. The clip turns the upper bone and does not touch the lower, so the blender must find a
 * target for both: the clip's pose for one, the pose it was built with for the other. The test
 * sets the fallen pose by hand, starts the blend and looks once halfway and once after its end.
 */
using Rope;
using Tesk.Content.Kit;

namespace Tesk.Tests.MiniGames;

public sealed class RagdollBlenderTests : WorldTest
{
    [Fact]
    public void ARagdollGoesOverToTheAnimationInItsTimeAndABoneThatNoClipMovesToItsBuiltPose()
    {
        var model = new SceneObject("model");
        Transform upper = Bone("upper", model.Transform);
        Transform lower = Bone("lower", upper);
        Quaternion raised = Quaternion.Euler(90f, 0f, 0f);
        // The clip holds the same rotation throughout, so the target does not depend on the moment
        // it is read.
        ClipPlayer player = model.Add<ClipPlayer>(
            player => player.Clips = [new ClipBuilder("raise", 1f, ClipWrap.Loop).Rotation("upper", _ => raised).Build()]);
        RagdollBlender blender = model.Add<RagdollBlender>(
            blender => (blender.bones, blender.blendSeconds) = ([upper.Require<Body>(), lower.Require<Body>()], 0.5f));

        // Where physics has left them.
        var (upperFallen, lowerFallen) = (Quaternion.Euler(0f, 0f, 70f), Quaternion.Euler(0f, 40f, 30f));
        Vector3 lowerFell = new(0.4f, -0.6f, 0.2f);
        (upper.LocalRotation, lower.LocalRotation, lower.LocalPosition) = (upperFallen, lowerFallen, lowerFell);
        player.Play("raise");
        blender.BlendToAnimation();

        // Half of the 0.5 seconds, so both bones should be midway between fallen and target.
        StepSeconds(0.25f);
        AssertTurned(Quaternion.Slerp(upperFallen, raised, 0.5f), upper.LocalRotation);
        AssertTurned(Quaternion.Slerp(lowerFallen, Quaternion.Identity, 0.5f), lower.LocalRotation);
        Near.Equal(Vector3.Lerp(lowerFell, Vector3.Down, 0.5f), lower.LocalPosition, 0.01f);

        // 0.55 seconds in all, just past the end. The bodies must then be kinematic, or physics
        // would pull the bones out of the pose again.
        StepSeconds(0.3f);
        AssertTurned(raised, upper.LocalRotation);
        AssertTurned(Quaternion.Identity, lower.LocalRotation);
        Near.Equal(Vector3.Down, lower.LocalPosition);
        Assert.Equal((false, true, true),
            (blender.IsBlending, upper.Require<Body>().IsKinematic, lower.Require<Body>().IsKinematic));
    }

    /// <summary>
    /// The offset of one unit down is the built pose to which the lower bone has to return.
    /// </summary>
    private static Transform Bone(string name, Transform parent)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = Vector3.Down;
        bone.Add<SphereCollider>(sphere => sphere.Radius = 0.2f);
        bone.Add<Body>();
        return bone.Transform;
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the dot product may be 1 or -1.
    /// </summary>
    private static void AssertTurned(Quaternion expected, Quaternion actual) =>
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(expected, actual)), 5);
}
