/*
 * Writes the game's content into two bundles, the main one for scene, result words and levels, the
 * other for sound.
 */
using Rope;
using Tesk.Content.Kit;

namespace Tesk.Content.RopeGame;

internal sealed class RopePack() : ContentPack("rope")
{
    public override void Build(PackOutput output)
    {
        BundleWriter main = output.Bundle(ResMgr.MainBundle, Delivery.Server);
        main.Add(Stage.Build());
        ResultWords.AddTo(main, FormBase.PictureFolder);
        var parts = new LevelParts();
        // Levels count from 1 and Levels.Build picks course level - 1 out of 16, so a larger
        // maxLevel would index past the end.
        foreach (int level in Enumerable.Range(1, GameCtrl.maxLevel))
        {
            main.Add(GameCtrl.LevelPath(level), new Template(Levels.Build(level, parts)));
        }

        RopeSounds.AddTo(output.Bundle(ResMgr.AudioBundle, Delivery.Server));
    }
}
