using Skirrow;
using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

/// <summary>The three models as the battle asks for them: with their clips, their anchors and a "target" to aim at.</summary>
internal static class Cast
{
    /// <summary>The child that carries a model's size on the stage, since the battle sets the scale of its root object.</summary>
    private const string BodyName = "model";

    private const float BrutoiseSize = 1.25f;
    private const float TrainerSize = 1.25f;
    private const float HeldCardScale = 0.4f;

    public static SceneObject Mine()
    {
        Figure pyre = Pyre.Make();
        return Model(
            "mine", pyre, Pyre.Motions(pyre.Rig), size: 1f, targetHeight: 1.5f,
            ("lightning", "spark"), ("body", "body"), ("Jaw", "mouth"));
    }

    public static SceneObject Monster(Figure brutoise) => Model(
        "monster", brutoise, Brutoise.Motions(brutoise.Rig), BrutoiseSize, targetHeight: 2.1f,
        ("head", "brow"), ("body", "body"));

    public static SceneObject Role()
    {
        Figure trainer = Trainer.Make();
        SceneObject role = Model("role", trainer, Trainer.Motions(trainer.Rig), TrainerSize, targetHeight: 1.3f);
        Transform card = CardTemplates.Held(role.Transform.Require($"{BodyName}/{trainer.Rig["gripR"].Path}")).Transform;
        (card.LocalEulerAngles, card.LocalScale) = (new Vector3(0f, 0f, 205f), new Vector3(HeldCardScale / TrainerSize));
        PetAttachPoint anchors = role.Require<PetAttachPoint>();
        (anchors.key, anchors.eft) = (["card"], [card]);
        return role;
    }

    /// <summary>Plays a sound of the bundle at a moment of the clip.</summary>
    public static Motion Sounding(this Motion motion, float time, string sound) =>
        motion.Event(time, nameof(ClipSounds.PlaySound), sound);

    private static SceneObject Model(
        string name, Figure figure, Motion[] motions, float size, float targetHeight, params (string Key, string Bone)[] anchors)
    {
        var model = new SceneObject(name);
        Transform body = figure.Build(BodyName, model.Transform, Material.Lit(gloss: 0.14f)).Transform;
        body.LocalScale = new Vector3(size);
        new SceneObject("target", model.Transform).Transform.LocalPosition = Vector3.Up * targetHeight;
        model.Add<ClipSounds>();
        model.Add<ClipPlayer>(
            player => (player.Clips, player.PlaysAutomatically) = ([.. motions.Select(motion => motion.Build(BodyName))], true));
        model.Add<PetAttachPoint>(table =>
        {
            table.key = [.. anchors.Select(anchor => anchor.Key)];
            table.eft = [.. anchors.Select(anchor => body.Require(figure.Rig[anchor.Bone].Path))];
        });
        return model;
    }
}
