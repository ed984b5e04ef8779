/*
 * Assembles the "mossback" content: one bundle that receives the stage, the prefab templates, the
 * interface, the words and the sounds.
 */
using Mossback;
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

internal sealed class MossbackPack() : ContentPack("mossback")
{
    public override void Build(PackOutput output)
    {
        BundleWriter bundle = output.Bundle(Mossback.App.BundleName, Delivery.Server);
        // The stage and the fighter templates are built from this same instance.
        var fighters = new Fighters();
        bundle.Add(Stage.Build(fighters));
        AddTemplates(GameMgr.PrefabFolder, [fighters.Player(), fighters.Rival(), Pickups.Multiplier(), .. ArenaEffects.All()]);
        AddTemplates(
            Mossback.UI.Folder, [Menus.Start(), Hud.Fight(), Menus.Dialog(), Hud.Rank(), Menus.Success(), Menus.Failure()]);
        ResultWords.AddTo(bundle);
        Menus.AddWords(bundle);
        ArenaSounds.AddTo(bundle);

        // Files each template under its root's name, so renaming a root object changes its path.
        void AddTemplates(string folder, SceneObject[] roots) =>
            Array.ForEach(roots, root => bundle.Add($"{folder}{root.Name}.prefab", new Template(root)));
    }
}
