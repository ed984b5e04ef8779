/*
 * Passes a web view's events on in two ways: as static events, and to callbacks kept as tags in
 * Platform's callback cache. The Did methods raise their event through Announce, and those with a
 * callback then call TellScript, which uses up the tag unless told to keep it. SetCallbacks and
 * SetScriptCallback exchange tags through Replace, and hiding the view drops those that
 * SetCallbacks manages.
 */
namespace Tesk.PlatformServices;

public sealed partial class WebView
{
    /// <summary>
    /// These fields hold tags from Platform.CacheCallback, not the callbacks. A used tag stays in
    /// its field until Replace overwrites it.
    /// </summary>
    private string? startLoadCallbackInstance;
    private string? finishLoadCallbackInstance;
    private string? loadErrorCallbackInstance;
    private string? scriptCallbackInstance;
    private string? onJsNotifyCallbackInstance;

    /// <summary>
    /// The events are static, so a subscriber hears from every view, tells them apart by the
    /// argument, and stays referenced until it unsubscribes.
    /// </summary>
    public static event Action<WebView>? DidShowEvent;
    public static event Action<WebView>? DidHideEvent;
    public static event Action<WebView>? DidDestroyEvent;
    public static event Action<WebView>? DidStartLoadEvent;
    public static event Action<WebView>? DidFinishLoadEvent;
    public static event Action<WebView, string?>? DidFailLoadWithErrorEvent;
    public static event Action<WebView, string?>? DidFinishEvaluatingJavaScriptEvent;
    public static event Action<WebView, WebViewMessage>? DidReceiveMessageEvent;
    public static event Action<WebView, string?>? DidReceiveScriptMessageEvent;

    /// <summary>
    /// The first three are called once each; <paramref name="notify"/> gets every message until the view is hidden.
    /// </summary>
    internal void SetCallbacks(
        Action<string?>? startLoad, Action<string?>? loadFinish, Action<string?>? loadFail, Action<string?>? notify)
    {
        Replace(ref startLoadCallbackInstance, startLoad);
        Replace(ref finishLoadCallbackInstance, loadFinish);
        Replace(ref loadErrorCallbackInstance, loadFail);
        Replace(ref onJsNotifyCallbackInstance, notify);
    }

    /// <summary>
    /// Kept apart from SetCallbacks, so neither hiding the view nor new load callbacks discard the
    /// callback of a script that is still running.
    /// </summary>
    internal void SetScriptCallback(Action<string?>? callback) => Replace(ref scriptCallbackInstance, callback);

    internal void DidShow() => Announce("showing web view", () => DidShowEvent?.Invoke(this));

    internal void DidHide()
    {
        // The player may have closed it, and its next user must not inherit the callbacks.
        DropCallbacks();
        // Raised after the drop, so callbacks that a handler sets here for the next use survive.
        Announce("dismissed web view", () => DidHideEvent?.Invoke(this));
    }

    internal void DidDestroy() => Announce("destroyed web view", () => DidDestroyEvent?.Invoke(this));

    internal void DidReceiveMessage(WebViewMessage message) =>
        Announce("web view message", () => DidReceiveMessageEvent?.Invoke(this, message));

    internal void DidStartLoad()
    {
        Announce("webpage loading started", () => DidStartLoadEvent?.Invoke(this));
        TellScript(startLoadCallbackInstance, "start_load", "start loading request.");
    }

    internal void DidFinishLoad(string? url)
    {
        // Set first, so that event handlers and the callback already read the new address.
        URL = url;
        Announce("webpage loading finished", () => DidFinishLoadEvent?.Invoke(this));
        TellScript(finishLoadCallbackInstance, "success", "finish loading request.");
    }

    internal void DidFailLoad(string? error)
    {
        Announce("webpage loading failed", () => DidFailLoadWithErrorEvent?.Invoke(this, error));
        TellScript(loadErrorCallbackInstance, error, $"fail with error: {error}");
    }

    internal void DidEvaluate(string? result)
    {
        Announce("JavaScript execution finished", () => DidFinishEvaluatingJavaScriptEvent?.Invoke(this, result));
        TellScript(scriptCallbackInstance, result, $"evaluating java script {result}");
    }

    internal void DidReceiveScriptMessage(string? body)
    {
        Announce("web view script message", () => DidReceiveScriptMessageEvent?.Invoke(this, body));
        // Keeping the tag lets the same callback answer the next message too; the load and script
        // callbacks are used up by their first call.
        TellScript(onJsNotifyCallbackInstance, body, $"receive script message {body}", keep: true);
    }

    private static void Replace(ref string? tag, Action<string?>? callback)
    {
        // The returned callback is ignored on purpose: consuming the tag only frees the old entry,
        // which would otherwise stay cached if its event never came.
        Platform.ConsumeCallback(tag);
        tag = Platform.CacheCallback(callback);
    }

    private static void Announce(string what, Action raise)
    {
        Log.Info($"[WebView] Received {what} event.");
        Log.Guard(raise);
    }

    private void TellScript(string? tag, string? text, string logged, bool keep = false)
    {
        // While the view is disabled the tag is not consumed, so its callback can still answer a
        // later event once the view is enabled. The static event has been raised by then in either
        // case.
        if (Enabled)
        {
            Log.Guard(Platform.ConsumeCallback(tag, keep), text);
            Log.Info($"Webview did {logged}");
        }
    }

    private void DropCallbacks() => SetCallbacks(null, null, null, null);
}
