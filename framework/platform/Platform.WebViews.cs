using Engine.UI;
using Tesk.PlatformServices;
using Tesk.PlatformServices.Internal;

namespace Tesk;

public sealed partial class Platform
{
    private readonly Dictionary<int, WebView> _webViews = [];
    private readonly List<WebView> _freeWebViews = [];
    private SceneObject? _webViewParent;

    public WebViewNative WebViewNative => _webview;

    /// <summary>Shows an HTML text in a frame, measured in pixels from the top left. Gives the web view's handle.</summary>
    public static int ShowWebView(string content, float x, float y, float w, float h) =>
        Present(new Rect(x, y, w, h), view => view.LoadHTMLString(content));

    public static int ShowWebView(string content, RectangleTransform transform) =>
        Present(TransformToCoords(transform), view => view.LoadHTMLString(content));

    public static int ShowWebViewFrom(string url) => Present(new Rect(0f, 0f, Screen.Width, Screen.Height), view =>
    {
        view.ControlType = eWebviewControlType.CLOSE_BUTTON;
        view.LoadRequest(url);
    });

    public static int ShowWebViewFrom(string url, float x, float y, float w, float h) =>
        Present(new Rect(x, y, w, h), view => view.LoadRequest(url));

    public static int ShowWebViewFrom(string url, RectangleTransform transform) =>
        Present(TransformToCoords(transform), view => view.LoadRequest(url));

    public static int ShowAdvanceWebViewFrom(
        string url,
        RectangleTransform transform,
        Action<string?>? startLoad,
        Action<string?>? loadFinish,
        Action<string?>? loadFail,
        Action<string?>? notifyCallback)
    {
        int handle = ShowWebViewFrom(url, transform);
        Instance._webViews[handle].SetCallbacks(startLoad, loadFinish, loadFail, notifyCallback);
        return handle;
    }

    public static void MoveWebView(int uuid, float x, float y)
    {
        if (Instance._webViews.TryGetValue(uuid, out WebView? view))
        {
            view.Frame = new Rect(x, y, view.Frame.Width, view.Frame.Height);
        }
    }

    public static void HideWebView(int uuid) => Instance._webViews.GetValueOrDefault(uuid)?.Hide();

    public static void HideWebViewAll()
    {
        foreach (WebView view in Instance._webViews.Values.Except(Instance._freeWebViews))
        {
            view.Hide();
        }
    }

    public static void EvaluateWebViewJavaScript(int uuid, string script, Action<string?>? callback)
    {
        if (Instance._webViews.TryGetValue(uuid, out WebView? view))
        {
            view.SetScriptCallback(callback);
            view.EvaluateJavaScriptFromString(script);
        }
    }

    private static int Present(Rect frame, Action<WebView> load)
    {
        WebView view = Instance.GetFreeWebView();
        view.Frame = frame;
        load(view);
        view.Show();
        Log.Info($"[WebViewService] ShowWebView. Has {Instance._webViews.Count} instances.");
        return view.Id;
    }

    private static Rect TransformToCoords(RectangleTransform transform)
    {
        Camera? camera = transform.Object.GetInParent<Canvas>()?.EventCamera;
        Rect local = transform.Rect;
        Vector2[] corners = [local.Min, local.Max, new(local.Min.X, local.Max.Y), new(local.Max.X, local.Min.Y)];
        corners = Array.ConvertAll(corners, corner => transform.LocalToScreen(corner, camera));
        Vector2 min = corners.Aggregate(Vector2.Min), max = corners.Aggregate(Vector2.Max);
        return new Rect(min.X, Screen.Height - max.Y, max.X - min.X, max.Y - min.Y);
    }

    private WebView GetFreeWebView()
    {
        _freeWebViews.RemoveAll(static free => free.IsDestroyed);
        if (_freeWebViews is [.., var last])
        {
            _freeWebViews.Remove(last);
            return last;
        }

        _webViewParent ??= new SceneObject("_WebViews", Transform);
        WebView view = new SceneObject("_WebView", _webViewParent.Transform).Add<WebView>();
        view.Object.Name = $"_WebView [{view.Id}]";
        return _webViews[view.Id] = view;
    }

    private void OnWebViewHidden(WebView view)
    {
        if (_webViews.ContainsKey(view.Id) && !_freeWebViews.Contains(view))
        {
            _freeWebViews.Add(view);
        }
    }
}
