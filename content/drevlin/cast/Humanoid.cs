using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>What the runner and the bandits have in common.</summary>
internal static class Humanoid
{
    /// <summary>Builds a figure with its ragdoll, its inverse kinematics and a state machine.</summary>
    public static SceneObject Build(string name, Figure figure, StateGraph graph)
    {
        SceneObject model = figure.Build(name, null, Material.Lit());
        Transform Bone(string bone) => model.Transform.Require(figure.Rig[bone].Path);
        Limb Arm(string side) => Limb("upperArm" + side, "forearm" + side, "hand" + side, Vector3.Back);
        Limb Leg(string side) => Limb("thigh" + side, "shin" + side, "foot" + side, Vector3.Forward);
        Limb Limb(string upper, string lower, string end, Vector3 bend) =>
            new() { Upper = Bone(upper), Lower = Bone(lower), End = Bone(end), BendsTowards = bend };

        model.Add<Ragdoll>().Bodies = [.. PersonRagdoll.AddTo(model, figure.Rig).Values];
        model.Add<StateMachine>().Graph = graph;
        FullBodyIK ik = model.Add<FullBodyIK>();
        (ik.Pelvis, ik.Spine, ik.Head) = (Bone("hips"), Bone("spine"), Bone("head"));
        (ik.LeftArm, ik.RightArm, ik.LeftLeg, ik.RightLeg) = (Arm(Rig.Left), Arm(Rig.Right), Leg(Rig.Left), Leg(Rig.Right));
        return model;
    }

    extension(Pose pose)
    {
        /// <summary>Puts the hips at a height and tips the whole body forwards; the head goes on looking ahead.</summary>
        public Pose Trunk(float height, float pitch, float twist = 0f) => pose
            .Move("hips", 0f, height - pose.Rig["hips"].Position.Y, 0f)
            .Turn("hips", pitch)
            .Turn("spine", 0f, twist / 2f)
            .Turn("chest", 0f, twist / 2f)
            .Turn("head", -0.6f * pitch, -0.7f * twist);

        /// <summary>Lifts a thigh forwards and bends its knee, in degrees from hanging straight.</summary>
        public Pose Leg(string side, float lift, float bend) =>
            pose.Turn("thigh" + side, -lift).Turn("shin" + side, bend).Turn("foot" + side, 15f);

        /// <summary>Lifts an arm forwards, bends its elbow, and holds it that far out from the body.</summary>
        public Pose Arm(string side, float lift, float bend, float spread = 15f)
        {
            const float restSpread = 38f;
            float sign = side == Rig.Right ? 1f : -1f;
            return pose.Turn("upperArm" + side, -lift, 0f, sign * (spread - restSpread))
                .Turn("forearm" + side, -bend, 0f, -sign * bend / 5f);
        }
    }
}
