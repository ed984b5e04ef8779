using Engine.UI;
using Tesk.Desktop;
using Tesk.PlatformServices;

namespace Tesk.Tests.Native;

public sealed class PanelTests : PlatformTest
{
    private const string Buttons = "dimming/panel/buttons";

    [Fact]
    public void AnAlertAnswersWithThePressedLabel()
    {
        Start();
        // The first label is left empty, and pressing that button answers "Ok".
        Platform.ShowAlertDialog("Title", "Message", "", "Later", Hear);
        Click(Panel("dialog")!.Require(Buttons).Child(0));
        Assert.Equal(["Ok"], Heard);
        Assert.Null(Panel("dialog"));
    }

    [Fact]
    public void ALoginPromptHandsOverWhatWasTypedAndShowsNoPassword()
    {
        Start();
        Service<UIService>()
            .ShowLoginPromptDialog("", "", "", "", ["Go"], (button, name, password) => Hear($"{button} {name} {password}"));
        // Typed before any click, so the name field must have the focus when the dialog opens.
        // Click steps once before it presses, so "ann" is taken in before the focus moves to the
        // second field.
        Input.Enqueue(InputEvent.Typed("ann"));
        Transform field = Panel("dialog")!.Require("dimming/panel/field1");
        Click(field);
        Input.Enqueue(InputEvent.Typed("hush"));
        Step();
        // Four dots stand for the four letters of "hush"; the real text appears only in the
        // answer.
        Assert.Equal("••••", field.Part<Text>("view/text").Value);
        Click(Panel("dialog")!.Require(Buttons).Child(0));
        Assert.Equal(["Go ann hush"], Heard);
    }

    [Fact]
    public void ANotificationAppearsAtItsTimeEvenAfterARestartUnlessCancelled()
    {
        Start();
        Platform.Instance.CancelLocalNotification(Platform.ScheduleLocalNotification("k", "cancelled", 5));
        Platform.ScheduleLocalNotification("k", "due", 10);
        // The pending notification has to outlive the world, so it must come from storage and not
        // from an object in memory.
        RestartWorld();
        Start();
        // Nine seconds stay short of the ten asked for; two more pass them. The frames spent
        // waiting in between must allocate nothing.
        StepSeconds(9f);
        Assert.Null(Panel("notification"));
        Assert.Equal(0, AllocatedBy(10));
        StepSeconds(2f);
        Assert.Equal("due", Panel("notification")!.Part<Text>("card/text").Value);
        StepSeconds(10f);
        Assert.Null(Panel("notification"));
        // The message must occur exactly once, which also shows that the cancelled notification
        // never arrived.
        Assert.Single(Warnings, "[NotificationService] Received new local notification.");
    }

    [Fact]
    public void PushRegistrationStoresItsTokenOrAnEmptyOne()
    {
        Start("test_account=ann");
        Platform.RegisterNotification();
        Step(3);
        Assert.Equal("test-push-ann", Platform.DeviceToken);
        // Without the test account a registration still finishes, and its empty token replaces the
        // stored one.
        BuildSettings.Remove("test_account");
        Platform.RegisterNotification();
        Step(3);
        Assert.Equal("", Platform.DeviceToken);
    }

    [Fact]
    public void RegistrationsThatComeAroundTheEndOfTheFirstFrameAreStoredInTheirOrder()
    {
        Start();
        Answer("DidRegisterRemoteNotification", "first");
        // The first token is not yet stored after its own frame. The later one must still win, so
        // a delayed store may not overwrite it.
        Assert.Equal("", Platform.DeviceToken);
        Answer("DidRegisterRemoteNotification", "second");
        Step();
        Assert.Equal("second", Platform.DeviceToken);
    }

    [Fact]
    public void AWebViewFetchesRunsAndPassesOnEveryMessage()
    {
        Start();
        Web.Files["page"] =
            "<title>News</title><p id=a>Old</p><script>Tesk.postMessage('1'); Tesk.postMessage('2')</script>"u8.ToArray();
        int view = Platform.ShowAdvanceWebViewFrom(
            $"{Web.Address}/page", RectangleTransform.Create("place", null), Hear, Hear, Hear, Hear);
        // All four callbacks are the same Hear, so the list shows the order across them: start,
        // both page messages, then success.
        StepUntil(() => Heard.Count == 4);
        Assert.Equal(["start_load", "1", "2", "success"], Heard);
        Assert.Equal("News", Ask(
            done => Platform.EvaluateWebViewJavaScript(view, "document.getElementById('a').textContent = document.title", done)));
        Assert.Equal("News", Panel("web_view")!.Part<Text>("frame/page/view/content/text").Value);
        // Endless recursion in a page's script must end in an empty answer instead of taking the
        // process down.
        Assert.Equal("", Ask(done => Platform.EvaluateWebViewJavaScript(view, "(function f() { f(); })()", done)));
        // Both callbacks given here are done, and Ask accepts one answer only, so a missing page
        // may not report through the two of them.
        Assert.Contains("404", Ask(done =>
            Platform.ShowAdvanceWebViewFrom(
                $"{Web.Address}/gone", RectangleTransform.Create("place", null), null, done, done, null)));
    }

    [Fact]
    public void AWebViewHiddenTwiceIsReusedOnce()
    {
        Start();
        int view = Show();
        // The view is hidden twice on purpose. If it were put up for reuse twice, both calls of
        // Show below would return the same handle.
        Platform.HideWebView(view);
        Platform.HideWebViewAll();
        Step();
        Assert.Equal(view, Show());
        Assert.NotEqual(view, Show());

        static int Show() => Platform.ShowWebView("<p>Hello", 0, 0, 100, 100);
    }

    [Fact]
    public void AScreenshotReachesThePicturesFolder()
    {
        Start($"pictures_path={Folder}/album");
        using var display = new HeadlessDisplay((320, 180));
        display.Attach();
        Platform.TakeScreenshotToAlbum("", "shot", Hear);
        // The request comes first because the picture is taken from a frame rendered after it.
        display.StepAndCapture(FrameTime);
        StepUntil(() => Heard.Count > 0);
        Assert.Equal(320, Texture.Decode(File.ReadAllBytes($"{Folder}/album/shot.png"))!.Width);
    }
}
