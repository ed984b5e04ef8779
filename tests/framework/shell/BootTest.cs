using System.Diagnostics;
using Engine.UI;
using Tesk.Desktop;
using Tesk.Localization;
using Tesk.Tests.Resources;

namespace Tesk.Tests.Shell;

/// <summary>
/// The real start-up scene, loading screen and native side, booting through real sockets. The archives are a few files made here:
/// the package holds version 1 and the servers version 2.
/// </summary>
public abstract class BootTest : WorldTest
{
    protected const string Launched = "launched";

    private const float BriefFrame = 0.001f;
    private const float LongFrame = 0.05f;

    protected BootTest()
    {
        BuiltContent.RegisterTypes();
        BuildSettings[Prelude.BalanceHostSetting] = $"{Servers.BalanceAddress.Address}";
        BuildSettings[Prelude.BalancePortSetting] = $"{Servers.BalanceAddress.Port}";
        SettingsStore.SetString("!SETTINGS_USER_LAN", "en");
        Content().WriteTo(App.StreamingAssetsPath, 1);
        Servers.Publish(Update, 2);
    }

    protected override string BuiltInPath => BuiltContent.Default.BuiltIn;

    protected ScriptedServers Servers { get; } = new();

    /// <summary>What the servers hold: the package's files and two more.</summary>
    protected StoredContent Update { get; } = new(Content()) { ["game"] = new byte[3000], ["empty"] = [] };

    protected List<string> OpenedLinks { get; } = [];

    protected static PreludeCanvas? Canvas => SceneObject.FindAll<PreludeCanvas>().SingleOrDefault();
    protected static bool AlertIsOpen => Canvas?.Transform.Require("alert").Object.ActiveSelf == true;
    protected static bool IsBooting => SceneObject.FindAll<Prelude>() is [{ status: PreludeStatus.RUNNING }];
    protected int Launches => LogLines.Count(line => line == Launched);

    public override void Dispose()
    {
        Servers.Dispose();
        base.Dispose();
    }

    protected static StoredContent Content(string main = $"return function() print('{Launched}') end") => new StoredContent
    {
        ["menu.spi.bytes"] = StoredContent.TextTable("HELLO"),
        ["menu.en.spt.bytes"] = StoredContent.TextTable("Hello"),
        ["menu_patch.spi.bytes"] = StoredContent.TextTable(),
        ["menu.en_patch.spt.bytes"] = StoredContent.TextTable(),
    }.Script("Main.lua", main);

    protected static string Menu(string key) =>
        LocalizationManager.Instance!.GetText("LC_MENU_" + key) ?? throw new KeyNotFoundException(key);

    protected void Start()
    {
        DesktopNative.Install();
        Device.Current.OpenUrl = OpenedLinks.Add;
        Scenes.Load(Setup.SceneName);
    }

    /// <summary>Ends the app and starts it again on the same data.</summary>
    protected void StartAgain()
    {
        RestartWorld();
        Start();
    }

    /// <summary>
    /// Game time hurries through the intro and all but stands still during the boot, so that no socket times out.
    /// </summary>
    protected void Until(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30,
                $"The boot went no further than this:\n{string.Join('\n', LogLines.TakeLast(12))}");
            World.Step(IsBooting ? BriefFrame : LongFrame);
            Thread.Sleep(1);
        }
    }

    protected void UntilLogged(string text) => Until(() => LogLines.Any(line => line.Contains(text)));

    protected void UntilLaunched(int times = 1)
    {
        int earlier = Failures().Count();
        Until(() => Failures().Count() > earlier || (Launches == times && SceneObject.FindAll<Prelude>() is []));
        Assert.Empty(Failures().Skip(earlier));

        IEnumerable<string> Failures() => LogLines.Where(line => line.StartsWith("Got error code"));
    }

    /// <summary>Waits for an alert and gives its text, which must lie on the screen and fit its box.</summary>
    protected string ReadAlert()
    {
        Until(() => AlertIsOpen);
        StepSeconds(0.5f);
        TextGraphic label = Canvas!.Transform.Part<TextGraphic>("alert/mid/content/text");
        Assert.True(
            label.IsActiveAndEnabled && (label.ShrinkToFit || label.PreferredHeight <= label.Rectangle.Rect.Height), label.Value);
        Assert.DoesNotContain("LC_MENU", label.Value);
        return label.Value;
    }

    /// <summary>Clicks with the pointer, so a button that is hidden or covered does nothing.</summary>
    protected void Press(Transform root, string path)
    {
        Step(2);
        RectangleTransform box = root.Part<Button>(path).Rectangle;
        Vector2 middle = box.LocalToScreen(box.Rect.Center, box.GetInParent<Canvas>()?.EventCamera);
        Input.Enqueue(InputEvent.Down(middle));
        Input.Enqueue(InputEvent.Up(middle));
        Step();
    }

    protected void PressInAlert(string path) => Press(Canvas!.Transform, "alert/mid/content/" + path);
}
