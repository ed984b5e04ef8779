/*
 * Records the calls the facade makes on its native singletons and compares them as text, argument
 * by argument and in order. OnNativeInstalled swaps in the recorders after the native side is
 * installed and before the facade fetches its singletons; any later and the facade would hold the
 * real objects. Each recorder appends to one of three lists, and Answer plays the native side's
 * replies. A changed name, argument type or order fails here.
 */
using Engine.UI;
using Tesk.Desktop;
using Tesk.PlatformServices.Internal;
using Tesk.Utils;

namespace Tesk.Tests.Native;

/// <summary>What the framework says to the native classes, word for word, as the app's native layer hears it.</summary>
public sealed class WireTests : PlatformTest
{
    private const string Page = "https://pages.tesk.example/news";

    private readonly List<string> _notifications = [];
    private readonly List<string> _webViews = [];
    private readonly List<string> _utilities = [];

    [Fact]
    public void ANotificationIsSentWithItsMembersInOrderAndDueAnHourLater()
    {
        Start();
        // Maps the framework's key names to those sent. "content-text" goes out as "content_text"
        // and "notification-tag" as "tag", while a key not listed, such as "fire-date", keeps its
        // name.
        const string KeyMap = """{"user-info":"user_info","ticker-text":"ticker_text","content-title":"content_""" +
            """title","content-text":"content_text","notification-tag":"tag"}""";
        Assert.Equal([Said("initialize", """[""]""", KeyMap, false, true, false)], _notifications);

        // The due time is taken from the clock inside the call, so it can only be held between a
        // reading before and one after.
        long early = Time.UtcNow.AddHours(1).ToJavaTimeFromDateTime();
        string id = Platform.ScheduleLocalNotification("gift", "Come back", 3600);
        long late = Time.UtcNow.AddHours(1).ToJavaTimeFromDateTime();

        Assert.True(Guid.TryParseExact(id, "D", out _));
        // Cuts off the method name and its blank, which leaves the argument array. Its one element
        // is a string that holds JSON itself and is parsed a second time.
        var sent = (List<object?>)JsonTree.Parse(_notifications[1]["scheduleLocalNotification ".Length..])!;
        Dictionary<string, object?> payload = JsonTree.ParseObject((string?)Assert.Single(sent));
        Assert.Equal(
            ["content_text", "user_info", "fire-date", "repeat-interval", "custom-sound", "content_title", "ticker_text", "tag",
                "large-icon", "badge"],
            payload.Keys);
        Assert.Equal($$"""{"data":"gift","np-notification-identifier":"{{id}}"}""", JsonTree.Write(payload["user_info"]));
        Assert.InRange((long)payload["fire-date"]!, early, late);
        Assert.Equal(("Come back", 0L, ""), (payload["content_text"], payload["repeat-interval"], payload["ticker_text"]));
    }

    [Fact]
    public void AWebViewIsMadeSetAndFramedInFractionsOfTheScreen()
    {
        Start();
        // The size is fixed first because the frame is sent as a fraction of it: x = 10 on a width
        // of 1080 becomes 10/1080.
        Screen.Resize(1080, 1920);
        string tag = $"{Platform.ShowWebViewFrom(Page, 10, 20, 300, 400)}";
        Assert.Equal(
            [
                Said("createNativeWebView", tag, 0f, 0f, 1f, 1f),
                Said("setCanHide", true, tag),
                Said("setCanBounce", true, tag),
                Said("setControlType", "NONE", tag),
                Said("setShowLoadingSpinner", false, tag),
                Said("setAutoShowWhenLoadComplete", false, tag),
                Said("setScalesPageToFit", true, tag),
                Said("setBackgroundColor", 0f, 0f, 0f, 0f, tag),
                Said("setFrame", 10f / 1080, 20f / 1920, 300f / 1080, 400f / 1920, tag),
                Said("loadRequest", Page, tag),
                Said("showWebViewWithTag", tag),
            ],
            _webViews);
    }

    [Fact]
    public void AHiddenWebViewIsReusedWithItsCloseButtonAndWithoutItsCallbacks()
    {
        Start();
        int handle = Platform.ShowAdvanceWebViewFrom(Page, RectangleTransform.Create("place", null), Hear, Hear, Hear, Hear);
        string tag = $"{handle}";
        Platform.HideWebView(handle);
        // The native confirmation is played by hand, as the recorder only listens. The hide-all
        // after it must send nothing more for a view that is already hidden.
        Answer("WebViewDidHide", tag);
        Platform.HideWebViewAll();
        Assert.Single(_webViews, Said("hideWebViewWithTag", tag));
        Assert.Equal(handle, Platform.ShowWebViewFrom(Page));

        Platform.HideWebView(handle);
        Answer("WebViewDidHide", tag);
        Assert.Equal(handle, Platform.ShowWebViewFrom(Page, 0, 0, 50, 50));
        // Three shows send the control type only twice. The framed call sends "NONE" for a new
        // view, as the test above shows, but not for this reused one, which therefore keeps its
        // close button.
        Assert.Equal(
            [Said("setControlType", "NONE", tag), Said("setControlType", "CLOSE_OPTION", tag)],
            _webViews.Where(static call => call.StartsWith("setControlType", StringComparison.Ordinal)));

        // The view now belongs to a caller without callbacks, so its events may not reach those
        // given at the first show.
        Answer("WebViewDidStartLoad", tag);
        Answer("WebViewDidFailLoadWithError", $$"""{"tag":"{{tag}}","error":"gone"}""");
        Assert.Empty(Heard);
    }

    [Fact]
    public void TheSupportDeskHearsOfThePlayerOnceAndTheCommunityEachTimeItIsReady()
    {
        Start("taptap_client_id=world", "taptap_client_id_cn=china", "FlavorRegion=taptap");
        Platform.Lan = "cn";
        SettingsStore.SetInt("AIHELP_UNREAD_OPERATION", 5);
        SettingsStore.SetString("!NOTIFICATION_DEVICE_TOKEN", "push");
        // Of the three ready messages only the first sends the user, the push token and the start
        // of polling; each one starts the community again. The language at that moment picks the
        // client id: "china" twice, then "world".
        Answer("NotifyAIHelpInitOver", "ready");
        Answer("NotifyAIHelpInitOver", "again");
        Platform.Lan = "en";
        Answer("NotifyAIHelpInitOver", "");
        // Text that is no number replaces the stored 5 with 0.
        Answer("NotifyAIHelpUnReadOperation", "abc");
        Platform.RequestPermissions();

        // Calls outside this list are ignored. "TryRequestInitToutiao" is in it although no such
        // call is expected, so sending one would fail the comparison.
        string[] told = ["SetUserInfo", "SendDeviceToken", "StartAIHelpUnreadMsgPolling", "InitTapMoment", "RequestPermissions",
            "TryRequestInitToutiao"];
        Assert.Equal(
            [
                Said("SetUserInfo", "", "unknown", "zh_CN" + string.Concat(Enumerable.Repeat("\u0001unknown", 5)), 0),
                Said("SendDeviceToken", "push"),
                Said("StartAIHelpUnreadMsgPolling"),
                Said("InitTapMoment", "china", true),
                Said("InitTapMoment", "china", true),
                Said("InitTapMoment", "world", false),
                Said("RequestPermissions"),
            ],
            _utilities.Where(call => told.Contains(call[..call.IndexOf(' ')])));
        Assert.Equal(0, SettingsStore.GetInt("AIHELP_UNREAD_OPERATION"));
    }

    protected override void OnNativeInstalled()
    {
        Overhear(NotificationServiceAndroid.ClassName, _notifications);
        Overhear(WebViewNativeAndroid.ClassName, _webViews);
        // The utility calls are passed on because their results are needed; the other two
        // recorders answer null.
        Overhear(UtilServiceAndroid.ClassName, _utilities, answering: true);
    }

    private static string Said(string method, params object?[] arguments) => $"{method} {JsonTree.Write(arguments)}";

    /// <summary>Puts a recorder in the native singleton's place, which passes each call on when it is to be answered.</summary>
    private static void Overhear(string className, List<string> calls, bool answering = false)
    {
        // The real singleton has to be fetched before Register puts the recorder under the same
        // class name, or the recorder would be given itself.
        NativeObject? answerer = answering ? AndroidUtils.GetClass(className)?.Call<NativeObject>("getInstance") : null;
        NativeBridge.Current.Register(className, new NativeTable { ["getInstance"] = () => new Recorder(calls, answerer) });
    }

    /// <summary>A native object that hears every call.</summary>
    private sealed class Recorder(List<string> calls, NativeObject? answerer) : NativeObject
    {
        protected override object? Invoke(string member, object?[] arguments)
        {
            calls.Add(Said(member, arguments));
            return answerer?.Call<object>(member, arguments);
        }
    }
}
