namespace Tesk.Content.Kit;

/// <summary>Makes a built <see cref="Person"/> a ragdoll.</summary>
public static class PersonBodies
{
    private const float LimbDrag = 0.1f;
    private const float LimbAngularDrag = 2f;

    /// <summary>
    /// Gives the hips, the spine, the head and both bones of each limb a dynamic body, a capsule and a joint to the one above.
    /// The forearms reach over the fists and the shins over the feet. Joints count their limits from the pose in which the
    /// model is created, so it must be stored at rest.
    /// </summary>
    /// <returns>The eleven bodies, the hips first and parents before their children.</returns>
    public static Body[] Add(SceneObject model, float mass = 40f, float girth = 1f, float headSize = 1f)
    {
        List<Body> bodies = [];

        Body Part(string path, float massShare, Vector3 from, Vector3 to, float radius)
        {
            SceneObject bone = model.Transform.Require(path).Object;
            Body body = bone.Add<Body>(made =>
                (made.Mass, made.Group, made.Drag, made.AngularDrag) = (mass * massShare, model, LimbDrag, LimbAngularDrag));
            bone.Add<CapsuleCollider>(capsule => (capsule.Center, capsule.Axis, capsule.Radius, capsule.Length) =
                ((from + to) / 2f, (to - from).Normalized, radius, Vector3.Distance(from, to) + 2f * radius));
            bodies.Add(body);
            return body;
        }

        Body Limb(string path, string next, float massShare, float radius, float reach) =>
            Part(path, massShare, Vector3.Zero, model.Transform.Require($"{path}/{next}").LocalPosition * reach, radius * girth);

        Body hips = Part("hips", 0.16f, new(-0.04f, 0f, 0f), new(0.04f, 0f, 0f), 0.135f * girth);
        Body spine = Part("hips/spine", 0.2f, new(0f, 0.1f, 0f), new(0f, 0.23f, 0f), 0.155f * girth);
        Join(spine, hips, Vector3.Up, 30f, -25f, 25f);
        Body head = Part("hips/spine/chest/head", 0.12f, new(0f, 0.23f * headSize, 0f), new(0f, 0.27f * headSize, 0f), 0.24f * headSize);
        Join(head, spine, Vector3.Up, 30f, -40f, 40f);

        foreach (string side in (string[])[Rig.Right, Rig.Left])
        {
            string shoulder = $"hips/spine/chest/upperArm{side}";
            Body upperArm = Limb(shoulder, "forearm" + side, 0.05f, 0.06f, 1f);
            Body forearm = Limb($"{shoulder}/forearm{side}", "hand" + side, 0.05f, 0.065f, 1.35f);
            Vector3 arm = forearm.Transform.LocalPosition.Normalized;
            Join(upperArm, spine, arm, 150f, -60f, 60f);
            Join(forearm, upperArm, Vector3.Cross(arm, Vector3.Back), 0f, -130f, 5f);

            Body thigh = Limb($"hips/thigh{side}", "shin" + side, 0.09f, 0.085f, 1f);
            Body shin = Limb($"hips/thigh{side}/shin{side}", "foot" + side, 0.07f, 0.085f, 1.15f);
            Join(thigh, hips, Vector3.Down, 85f, -25f, 25f);
            Join(shin, thigh, Vector3.Right, 0f, -5f, 135f);
        }

        return [.. bodies];
    }

    private static void Join(Body part, Body parent, Vector3 axis, float swing, float twistMin, float twistMax) =>
        part.Object.Add<Joint>(joint =>
            (joint.ConnectedBody, joint.Axis, joint.SwingLimit, joint.TwistMin, joint.TwistMax) = (parent, axis, swing, twistMin, twistMax));
}
