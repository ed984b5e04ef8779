namespace Tesk.Content.Shell;

/// <summary>All that the client shows before the scripts run, and the texts of the sheet "MENU".</summary>
internal sealed class ShellPack() : ContentPack("shell")
{
    public override void Build(PackOutput output)
    {
        var art = new LoadingArt();
        var screen = new LoadingScreen(art);
        output.BuiltIn
            .Add(new SceneAsset(Setup.SceneName, StartUpObject()))
            .Add(screen.CanvasSet("_Canvases", Edition.World))
            .Add(screen.CanvasSet("_Canvases_en", Edition.English))
            .Add(screen.CanvasSet("_Canvases_jp", Edition.Japanese))
            .Add(AgreementDialog.Build())
            .Add(DeveloperPanel.Build())
            .Add(LogOverlay.Build());

        // The same art again in the archives, where an update can replace it without a new app.
        output.Bundle("prelude", Delivery.App).Add(art.Build("Prelude", Edition.World))
            .Add(art.Build("Prelude_en", Edition.English));
        output.Bundle("prelude_jp", Delivery.App).Add(art.Build("Prelude_jp", Edition.Japanese));

        MenuTables.Write(output);
    }

    private static SceneObject StartUpObject()
    {
        var root = new SceneObject(Setup.SceneName);
        root.Add<Setup>();
        root.Add<DeviceChange>();
        root.Add<AndroidSafeArea>();
        root.Add<AppsFlyerObjectScript>();
        new SceneObject("_Camera", root.Transform).Add<Camera>(camera =>
            (camera.IsOrthographic, camera.CullingMask, camera.AntiAliasing) = (true, 0, false));
        return root;
    }
}
