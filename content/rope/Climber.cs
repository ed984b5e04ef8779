/*
 * Makes the climber's figure, poses it, gives it ragdoll bodies and hands all of it to a Role,
 * then builds a handle to fit her. The order matters: the model is placed, scaled and posed before
 * the bodies and the fist are read from it, and the handle's shape follows from the fist. Role and
 * handle are separate roots that start from the same waiting place, tied together by the grips.
 */
using Rope;
using Tesk.Content.Kit;

namespace Tesk.Content.RopeGame;

/// <summary>The climber in her hanging pose, and the pulley handle that fits it.</summary>
internal static class Climber
{
    /// <summary>From a person's size to one whose raised hands reach the handle's grips.</summary>
    private const float Size = 1.08f;

    /// <summary>Her soles are below the root, which leaves her helmet room under the pulley.</summary>
    private const float Sag = -0.03f;

    /// <summary>Enough for her legs to trail behind, and for a swing to die away.</summary>
    private const float Drag = 0.7f;

    /// <summary>Degrees. With more, her big head sinks on to her chest and hides her face.</summary>
    private const float NeckGive = 5f;

    /// <summary>
    /// At a height of 30 this is far above the field, whose rock ends at 17.5, so she waits out of
    /// view.
    /// </summary>
    private static readonly Vector3 s_waiting = Stage.At(-9.5f, 30f);
    private static readonly Color s_steel = Color.Hex(0xDDE6F2);
    private static readonly Color s_gold = Color.Hex(0xFFC928);

    private static readonly Person s_person = new()
    {
        Hair = Hair.Ponytail,
        HairColour = Color.Hex(0x8A4320),
        Hat = Hat.Helmet,
        HatColour = s_gold,
        Eyes = Color.Hex(0x2FA56B),
        Jacket = Color.Hex(0xFF7A2E),
        Shirt = Color.Hex(0xFFF4DC),
        Trousers = Color.Hex(0x2F6FD6),
        Shoes = Color.Hex(0x8C5430),
        Gloves = Color.White,
        HasLongSleeves = true,
        HasLongTrousers = false,
        HeadSize = 1.05f,
        Triangles = 3000,
    };

    public static Role Build(out SceneObject handle)
    {
        Figure figure = s_person.Make();
        // The pack has to be attached before the figure is built from its parts.
        figure.Attach(Pack(), "chest");
        Pose hanging = figure.Rig.Rest().TurnPair("upperArm", 0f, 0f, 100f).TurnPair("forearm", 0f, 0f, 32f)
            .Turn("thighR", -16f).Turn("shinR", 24f).Turn("shinL", 10f).TurnPair("foot", 24f);

        Role role = new SceneObject("Role").Add<Role>();
        role.Transform.Position = s_waiting - new Vector3(0f, Role.HangingDepth, Role.HangingSetback);
        SceneObject model = figure.Build("figure", role.Transform, Material.Lit(gloss: 0.12f));
        // Adding the setback here cancels the one taken from the role's position, so the figure
        // hangs straight under the waiting place while the role's root stays behind it.
        model.Transform.LocalPosition = new Vector3(0f, Sag, Role.HangingSetback);
        model.Transform.LocalScale = new Vector3(Size);
        hanging.ApplyTo(model.Transform);
        model.SetLayerInTree(GameLayers.Role);

        Dictionary<string, Body> bodies = PersonRagdoll.AddTo(model, figure.Rig, withHands: true);
        // False sorts before true, so the bodies whose names start with "hand" come first and the
        // rest keep their order. The grips below rely on the hands being at 0 and 1.
        role._bones = [.. bodies.OrderBy(bone => !bone.Key.StartsWith("hand")).Select(bone => bone.Value)];
        Array.ForEach(role._bones, bone => bone.Drag = Drag);
        Joint neck = bodies["head"].Require<Joint>();
        (neck.SwingLimit, neck.TwistMin, neck.TwistMax) = (NeckGive, -NeckGive, NeckGive);
        LevelParts.Play(model, Blinking(figure.Rig));
        role.SetAllBonesIsKine(true);
        (role._figure, role._model) = (model.Transform, model.GetInChildren<SkinnedMeshRenderer>()!);
        role._ragdollBlender = role.Object.Add<RagdollBlender>();
        role._ragdollBlender.bones = role._bones;

        // An offset from the waiting place, where the handle's origin also lies, so it serves as a
        // point in the handle's own space. The right fist is enough, as the yoke is mirrored.
        Vector3 fist = model.Transform.Require(figure.Rig["gripR"].Path).Position - s_waiting;
        handle = Handle(fist);
        role.dragTween = handle.Require<HandleTween>();
        role._dragTrans = [Grip(handle, role._bones[0]), Grip(handle, role._bones[1])];
        return role;
    }

    /// <summary>
    /// Box and roll are put together about the box's middle and then moved as one to her back. The
    /// sizes are for the figure before Size enlarges it.
    /// </summary>
    private static Piece Pack() =>
        Piece.Box(new Vector3(0.3f, 0.34f, 0.2f), 0.07f).Painted(Color.Hex(0x2E9E7A), Color.Hex(0x53D1A0))
        .Add(Piece.Cylinder(0.07f, 0.36f, 8).Turned(0f, 0f, 90f).Moved(0.18f, -0.22f, 0f).Painted(Color.Hex(0xF2DDB0)))
        .Moved(0f, 1.04f, -0.22f);

    /// <summary>Her eyes are all that physics does not move.</summary>
    private static KeyframeClip Blinking(Rig rig)
    {
        // This motion is never played itself. It is only sampled for the scale of the two eyes, so
        // the finished clip holds no track for a bone that physics moves.
        Motion blinks = new Motion("blink", 5f, rig.Rest(), ClipWrap.Loop).Blinking(1.4f, 4.1f, 4.45f);
        return new[] { rig[Eye.BoneName + Rig.Right], rig[Eye.BoneName + Rig.Left] }
            .Aggregate(new ClipBuilder("blink", 5f, ClipWrap.Loop),
                (clip, eye) => clip.Scale(eye.Path, time => blinks.At(time).Joints[eye.Index].Scale))
            .Build();
    }

    /// <summary>
    /// The grip is placed at the hand's position in the world but is a child of the handle, so it
    /// marks where that hand belongs as the handle moves. Both must still be in their starting
    /// places when this runs.
    /// </summary>
    private static Transform Grip(SceneObject handle, Body hand)
    {
        Transform grip = new SceneObject($"grip_{hand.Name}", handle.Transform).Transform;
        grip.Position = hand.Transform.Position;
        return grip;
    }

    /// <summary>A wheel on the line, and a yoke that comes down either side of her head to her fists.</summary>
    private static SceneObject Handle(Vector3 fist)
    {
        var handle = new SceneObject("dragRoot");
        handle.Transform.Position = s_waiting;
        Material paint = Material.Lit(gloss: 0.35f);
        // One arm only: out to the side, down past her head, then nearly straight into the fist.
        // OnBothSides makes the other.
        Piece arm = Piece.Tube(
            [new(0f, -0.06f, 0f), new(fist.X * 0.7f, -0.14f, 0f), fist + new Vector3(0.02f, 0.2f, 0f), fist], _ => 0.04f, 6, 8);
        // A cylinder stands on its base, so the grip runs from 0.12 below the fist to 0.18 above
        // it.
        Piece grip = Piece.Cylinder(0.055f, 0.3f, 8).Moved(fist - new Vector3(0f, 0.12f, 0f));
        arm.Painted(s_steel).Add(grip.Painted(Palette.Ink)).OnBothSides().Build("yoke", handle.Transform, paint);

        // The profile narrows from 0.29 at the rims to 0.2 in the middle, a groove for the line.
        // The crossed boxes are 0.235 thick against the wheel's 0.22, so they show on both faces.
        Piece wheel = Piece.Lathe(
            14, (0f, -0.08f), (0.27f, -0.11f), (0.29f, -0.07f), (0.2f, 0f), (0.29f, 0.07f), (0.27f, 0.11f), (0f, 0.08f))
            .Painted(s_gold)
            .Add(Piece.Box(new Vector3(0.4f, 0.235f, 0.07f)).Add(Piece.Box(new Vector3(0.07f, 0.235f, 0.4f)))
                .Painted(Hue.Orange.Lip))
            .Add(Piece.Sphere(0.09f, 8).Scaled(1f, 1.8f, 1f).Painted(s_steel));
        handle.Add<HandleTween>().wheel = wheel.Turned(90f, 0f, 0f).Build("wheel", handle.Transform, paint).Transform;
        handle.Require<HandleTween>().wheel.LocalPosition = Vector3.Up * 0.12f;
        return handle;
    }
}
