namespace Skirrow;

/// <summary>The root of the battle's scene: it fills the service slots, and at its first frame sets the battle up.</summary>
public sealed class App : App<App>, IKitGame
{
    public static string BundleName => "skirrow_ab";

    public static string defaultLanguage => "en";

    public static string PictureExtension => "";

    /// <summary>A promise kept after so many seconds, unless the battle has been left by then.</summary>
    internal static Task Wait(float seconds) => timer.SetTimeOut(seconds);

    /// <summary>Something to do later, beside the sequence that asks for it.</summary>
    internal static void After(float seconds, Action action) => timer.SetTimeOut(action, seconds);

    protected override void OnStart()
    {
        GameMgr.instance.Init();
        GameMgr.instance.uiView.StartGame();
    }
}

public sealed class Language : Language<App>;

public sealed class Util : Util<App>;

public sealed class MiniGameHelper : MiniGameKit.MiniGameHelper
{
    public override string gameName => "skirrow";
}
