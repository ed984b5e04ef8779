namespace Drevlin;

/// <summary>The root of the runner's scene. No panel shows until the host names a level.</summary>
public sealed class App : App<App>, IKitGame
{
    /// <summary>The canvas under which the panels are made.</summary>
    public Transform canvasTrans = null!;

    public static string BundleName => "drevlin_ab";

    public static string defaultLanguage => "cn";

    public static UI ui { get; internal set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        ui = new UI();
    }

    protected override void OnStart()
    {
        Language.Init();
        ui.Init(canvasTrans).Forget();
    }

    protected override void OnDestroy()
    {
        if (mono == this)
        {
            ui = null!;
        }

        base.OnDestroy();
    }
}

public sealed class Language : Language<App>;

public sealed class Util : Util<App>;

public sealed class MiniGameHelper : MiniGameKit.MiniGameHelper
{
    public override string gameName => "Drevlin";

    protected override void OnLoadLevel(int level)
    {
        base.OnLoadLevel(level);
        App.ui.OpenLevel(level);
    }
}
