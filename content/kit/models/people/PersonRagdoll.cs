namespace Tesk.Content.Kit;

/// <summary>Gives a built <see cref="Person"/> a body, a collider and a joint on each of its main bones.</summary>
public static class PersonRagdoll
{
    private const float Drag = 0.1f;
    private const float AngularDrag = 4f;

    /// <summary>Parents first. Masses are far closer to each other than a person's, which keeps the joints stiff.</summary>
    private static readonly Limb[] s_limbs =
    [
        new("hips", "spine", 0.16f, 6f),
        new("spine", "head", 0.16f, 7f, Swing: 28f, Twist: (-20f, 20f)),
        new("head", null, 0.25f, 3f, Swing: 22f, Twist: (-25f, 25f), Reach: new Vector3(0f, 0.5f, 0f)),
        .. Pair(new("upperArm", "forearm", 0.07f, 3f, Swing: 85f, Twist: (-45f, 45f))),
        .. Pair(new("forearm", "hand", 0.06f, 2.5f, Swing: 55f, Twist: (-30f, 30f))),
        .. Pair(new("hand", "grip", 0.07f, 2f, Swing: 180f)),
        .. Pair(new("thigh", "shin", 0.09f, 3.5f, Swing: 55f, Twist: (-15f, 15f))),
        .. Pair(new("shin", null, 0.085f, 2.5f, Swing: 0f, Twist: (-5f, 115f), Reach: new Vector3(0f, -0.38f, 0.02f))),
    ];

    /// <summary>The joints' limits count from the pose that the model is in when it first wakes.</summary>
    /// <param name="withHands">Thirteen bodies rather than eleven.</param>
    /// <returns>The bodies by the names of their bones.</returns>
    public static Dictionary<string, Body> AddTo(SceneObject model, Rig rig, bool withHands = false)
    {
        Dictionary<string, Body> bodies = [];
        foreach (Limb limb in s_limbs.Where(limb => withHands || !limb.Bone.StartsWith("hand")))
        {
            Bone bone = rig[limb.Bone];
            SceneObject node = model.Transform.Require(bone.Path).Object;
            Vector3 reach = limb.End is null ? limb.Reach : rig[limb.End].Position - bone.Position;
            CapsuleCollider capsule = node.Add<CapsuleCollider>();
            (capsule.Center, capsule.Axis, capsule.Radius, capsule.Length) =
                (reach / 2f, reach, limb.Radius, reach.Length() + limb.Radius / 2f);

            Body? parent = node.GetInParent<Body>();
            Body body = bodies[limb.Bone] = node.Add<Body>();
            (body.Mass, body.Drag, body.AngularDrag, body.Group, body.Smooth) = (limb.Mass, Drag, AngularDrag, model, true);
            if (bone.Parent is not null)
            {
                Joint joint = node.Add<Joint>();
                (joint.ConnectedBody, joint.Axis, joint.SwingLimit) =
                    (parent, limb.Swing == 0f ? Vector3.Right : reach, limb.Swing);
                (joint.TwistMin, joint.TwistMax) = limb.Twist;
            }
        }

        return bodies;
    }

    private static IEnumerable<Limb> Pair(Limb limb) =>
        new[] { Rig.Right, Rig.Left }.Select(
            side => limb with { Bone = limb.Bone + side, End = limb.End is null ? null : limb.End + side });

    /// <summary>It runs to the bone <paramref name="End"/>, or without one by <paramref name="Reach"/>.</summary>
    private sealed record Limb(
        string Bone, string? End, float Radius, float Mass, float Swing = 0f, (float Min, float Max) Twist = default,
        Vector3 Reach = default);
}
