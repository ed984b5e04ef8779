namespace Mossback;

/// <summary>The arena scene's root component.</summary>
public sealed class App : App<App>, IKitGame
{
    public static string BundleName => "mossback_ab";
    public static string defaultLanguage => "jp";

    /// <summary>Empty before the scene is up and after the game's tear-down.</summary>
    public static UI ui { get; internal set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        ui = new UI();
    }

    protected override void OnStart()
    {
        GameData.Init();
        Language.Init();
        ui.Init().Forget();
    }

    protected override void OnDestroy()
    {
        ui = mono == this ? null! : ui;
        base.OnDestroy();
    }
}

public abstract class Language : Language<App>;

public abstract class Util : Util<App>;

public sealed class MiniGameHelper : MiniGameKit.MiniGameHelper
{
    public override string gameName => "mossback";

    /// <summary>
    /// The host's first word. A scene starts before its host can listen, so the arena tells of its start only once the host
    /// has spoken.
    /// </summary>
    protected override void OnLoadLevel(int level)
    {
        base.OnLoadLevel(level);
        GameMgr.instance.SendBattleStart();
    }
}
