/*
 * Assembles in code what the runner game loads from its one bundle. Build adds the scene, then the
 * maps, levels and panels as prefab templates, and at the end the result words and sounds. Scene
 * creates the cameras, the canvas and the world, and hands their references to the game's
 * components.
 */
using Drevlin;
using Engine.UI;
using MiniGameKit;
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>The slow-motion runner's bundle: its scene, the two maps, the levels, the panels and the sounds.</summary>
internal sealed class DrevlinPack() : ContentPack("drevlin")
{
    private const float DragPlaneSide = 60f;

    public override void Build(PackOutput output)
    {
        BundleWriter bundle = output.Bundle(Drevlin.App.BundleName, Delivery.Server);
        // The path ends in the root's own name, so renaming a root object moves its prefab, and
        // roots in one folder need different names.
        void Add(string folder, SceneObject root) => bundle.Add($"Prefabs/{folder}/{root.Name}.prefab", new Template(root));

        bundle.Add(Scene());
        Add("Scenes", Desert.Build());
        Add("Scenes", Town.Build());
        var builder = new LevelBuilder();
        foreach (var (index, plan) in LevelPlans.All.Index())
        {
            // Index counts from 0 and levels from 1, so the first plan becomes level 1.
            Add("Level", builder.Build(index + 1, plan));
        }

        SceneObject[] panels = [Panels.LevelSelect(), Hud.Build(), Panels.QuitDialog(), Panels.Success(), Panels.Failure()];
        foreach (SceneObject panel in panels)
        {
            // The whole tree must be on this layer: the main camera leaves it out and the
            // interface camera draws nothing else.
            panel.SetLayerInTree(Layers.UI);
            Add("UI", panel);
        }

        ResultWords.AddTo(bundle);
        Sounds.AddTo(bundle);
    }

    private static SceneAsset Scene()
    {
        Camera view = new SceneObject("Main Camera") { Tag = Camera.MainTag }.Add<Camera>();
        (view.FieldOfView, view.ComposedAspect, view.Far, view.CullingMask) = (38f, 16f / 9f, 400f, ~Layers.Mask(Layers.UI));

        // Clearing only the depth keeps the picture already drawn, so the interface lies over the
        // world.
        Camera hudView = new SceneObject("UICamera").Add<Camera>();
        (hudView.IsOrthographic, hudView.Order, hudView.Clear, hudView.CullingMask) =
            (true, 1f, CameraClear.Depth, Layers.Mask(Layers.UI));
        Canvas canvas = Elements.NewCanvas("Canvas");
        (canvas.Camera, canvas.Object.Layer) = (hudView, Layers.UI);
        hudView.Object.Add<ResMgr>();
        hudView.Object.Add<MiniGameKit.Timer>();
        hudView.Object.Add<Drevlin.MiniGameHelper>();
        hudView.Object.Add<Drevlin.App>().canvasTrans = canvas.Transform;

        var world = new SceneObject("World");
        world.Add<GameMgr>();
        Transform targets = new SceneObject("skeletonTargetRoot", world.Transform).Transform;
        // Makes one inactive child for each name in the enum, so a new member there gets its
        // target here.
        Array.ForEach(Enum.GetNames<BoneTargetModel.Type>(), limb => new SceneObject(limb, targets).SetActive(false));
        // A sheet 60 units square and 0.01 thick in Z. As a trigger it is there to be detected,
        // and does not push bodies away.
        var plane = new SceneObject("rayHelper", world.Transform) { Layer = GameData.rayHelperLayer };
        plane.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(DragPlaneSide, DragPlaneSide, 0.01f), true));

        MyWorldMgr runner = world.Add<MyWorldMgr>();
        (runner.sceneCamera, runner.UICamera, runner.rayHelperTrans) = (view, hudView, plane.Transform);
        (runner.fx_hit, runner.fx_end) = (RunnerEffects.Hit(world.Transform), RunnerEffects.Finish(world.Transform));
        // Lists only the roots. The targets, the plane and both effects come along as children of
        // the world.
        return new SceneAsset("drevlin", view.Object, hudView.Object, canvas.Object, world);
    }
}
