using Tesk.Utils;

namespace Tesk.PlatformServices.Internal;

/// <summary>Keeps the web views by tag, and hands each native answer to the one that it is about.</summary>
public sealed class WebViewNative : Component
{
    private readonly Dictionary<string, WebView> m_webviewCollection = [];

    public WebViewNativeAndroid Platform { get; } = new();

    internal void Register(WebView view) => m_webviewCollection[view.UniqueID] = view;

    private WebView? Find(string? tag) => m_webviewCollection.GetValueOrDefault(tag ?? "");

    private void Route(string json, Action<WebView, IDictionary> handle)
    {
        Dictionary<string, object?> answer = JsonTree.ParseObject(json);
        if (Find(answer.GetIfAvailable<string>("tag")) is { } view)
        {
            handle(view, answer);
        }
    }

    // The native side calls these by name.
    private void WebViewDidShow(string tag) => Find(tag)?.DidShow();

    private void WebViewDidHide(string tag) => Find(tag)?.DidHide();

    private void WebViewDidStartLoad(string tag) => Find(tag)?.DidStartLoad();

    private void WebViewDidDestroy(string tag)
    {
        if (Find(tag) is { } view)
        {
            view.DidDestroy();
            m_webviewCollection.Remove(tag);
            view.Object.Destroy();
        }
    }

    private void WebViewDidFinishLoad(string json) =>
        Route(json, static (view, answer) => view.DidFinishLoad(answer.GetIfAvailable<string>("url")));

    private void WebViewDidFailLoadWithError(string json) =>
        Route(json, static (view, answer) => view.DidFailLoad(answer.GetIfAvailable<string>("error")));

    private void WebViewDidFinishEvaluatingJS(string json) =>
        Route(json, static (view, answer) => view.DidEvaluate(answer.GetIfAvailable<string>("result")));

    private void WebViewDidReceiveScriptMessage(string json) =>
        Route(json, static (view, answer) => view.DidReceiveScriptMessage(answer.GetIfAvailable<string>("body")));

    private void WebViewDidReceiveMessage(string json) => Route(json, static (view, answer) =>
    {
        Dictionary<string, object?> data = answer["message-data"] as Dictionary<string, object?> ?? [];
        Dictionary<string, object?> arguments = data.GetValueOrDefault("arguments") as Dictionary<string, object?> ?? [];
        view.DidReceiveMessage(new WebViewMessage(
            data.GetIfAvailable<string>("url"),
            data.GetIfAvailable<string>("url-scheme"),
            data.GetIfAvailable<string>("host"),
            arguments.Keys.ToDictionary(name => name, arguments.GetIfAvailable<string>)));
    });
}
