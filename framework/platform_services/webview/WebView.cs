using Tesk.PlatformServices.Internal;

namespace Tesk.PlatformServices;

/// <summary>One native web view laid over the game.</summary>
public sealed partial class WebView : Component
{
    /// <summary>The tag by which the native side knows it.</summary>
    public string UniqueID => $"{Id}";

    /// <summary>The address of the last finished load.</summary>
    public string? URL { get; private set; }

    private static WebViewNative? Native => Platform.Instance?.WebViewNative;

    public void Show() => Call("showWebViewWithTag");

    public void Hide()
    {
        DropCallbacks();
        Call("hideWebViewWithTag");
    }

    /// <summary>Destroys the native view. Its object goes when the native side has answered.</summary>
    public void Destroy() => Call("destoryWebViewWithTag");

    public void Reload() => Call("reloadWebViewWithTag");

    public void StopLoading() => Call("stopLoadingWebViewWithTag");

    public void LoadRequest(string? _URL) =>
        CallIf(_URL?.Contains("://") == true, "Load request failed, please use a valid URL", "loadRequest", _URL);

    public void LoadHTMLString(string? _HTMLString, string? _baseURL = null) => CallIf(
        !string.IsNullOrEmpty(_HTMLString), $"Failed to load HTML contents, HTMLString={_HTMLString}", "loadHTMLString",
        _HTMLString, _baseURL);

    public void LoadHTMLStringWithJavaScript(string? _HTMLString, string? _javaScript, string? _baseURL = null) =>
        LoadHTMLString(string.IsNullOrEmpty(_HTMLString) ? _HTMLString : _HTMLString + _javaScript, _baseURL);

    public void LoadData(byte[]? data, string mimeType, string encodingName, string? baseURL = null) =>
        CallIf(data is not null, "Load data failed", "loadData", data, data?.Length, mimeType, encodingName, baseURL);

    public void EvaluateJavaScriptFromString(string _javaScript) => Call("evaluateJavaScriptFromString", _javaScript);

    public void AddNewURLSchemeName(string? _URLSchemeName) =>
        CallIf(!string.IsNullOrEmpty(_URLSchemeName), "Failed to add URL scheme", "addNewScheme", _URLSchemeName);

    public void SetFullScreenFrame() => Frame = new Rect(0f, 0f, Screen.Width, Screen.Height);

    public void ClearCache() => Native?.Platform.ClearCache();

    protected override void OnCreate()
    {
        m_frame = Resolved(m_frame);
        Native?.Register(this);
        Native?.Platform.Create(UniqueID, m_frame);
        SendProperties();
    }

    private void Call(string method, params object?[] arguments) => Native?.Platform.Call(method, UniqueID, arguments);

    private void CallIf(bool isValid, string refusal, string method, params object?[] arguments)
    {
        if (isValid)
        {
            Call(method, arguments);
        }
        else
        {
            Log.Info($"[WebView] {refusal}");
        }
    }
}
