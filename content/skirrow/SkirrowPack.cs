/*
 * Gathers what the card battle loads at run time into one bundle. Build collects the templates
 * from their makers and adds them, then the sounds, the result words and the scene. The scene
 * itself holds just the cameras, the sun, an empty canvas and the app object.
 */
using Skirrow;
using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

/// <summary>The card battle: its scene, and every template, picture and sound that it asks for by name.</summary>
internal sealed class SkirrowPack() : ContentPack("skirrow")
{
    public override void Build(PackOutput output)
    {
        // The global prefix is needed because a bare Skirrow means this namespace,
        // Tesk.Content.Skirrow, here.
        BundleWriter bundle = output.Bundle(global::Skirrow.App.BundleName, Delivery.Server);
        // Made once and shared, so the monster template and the card templates use the same figure
        // and skin.
        Figure brutoise = Brutoise.Make();
        SceneObject[] templates =
        [
            Cast.Mine(), Cast.Monster(brutoise), Cast.Role(), Meadow.Build(), Shots.Build(), BattleScreen.Build(),
            .. SkillEffects.All(), .. BlowEffects.All(), .. CaptureEffects.All(), .. CardTemplates.All(brutoise.Skin),
        ];
        Array.ForEach(templates, template => bundle.Add(template));
        foreach (AudioClip clip in BattleSounds.All())
        {
            bundle.Add(clip);
        }

        ResultWords.AddTo(bundle);
        bundle.Add(Scene());
    }

    private static SceneAsset Scene()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Add<Camera>(lens => (lens.ComposedAspect, lens.Far) = (16f / 9f, 400f));
        camera.Add<global::Skirrow.MiniGameHelper>();

        var closeUp = new SceneObject("SecCamera");
        closeUp.Add<Camera>(lens => (lens.Clear, lens.Near, lens.Order) = (CameraClear.Color, 0.1f, -1f));
        closeUp.Add<ShakeCamera>(shake => (shake.ShakeAmount, shake.ShakeSpeed) = (0.05f, 8f));

        var app = new SceneObject("App");
        app.Add<MiniGameKit.ResMgr>();
        app.Add<MiniGameKit.Timer>();
        app.Add<global::Skirrow.App>();
        return new SceneAsset("skirrow", camera, closeUp, Meadow.Sun(), Elements.NewCanvas("Canvas").Object, app);
    }
}
