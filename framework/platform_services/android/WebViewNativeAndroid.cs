namespace Tesk.PlatformServices.Internal;

/// <summary>The web views' native calls. Frames travel as fractions of the screen.</summary>
public sealed class WebViewNativeAndroid
{
    public const string ClassName = "com.brackwell.framework.webview.WebViewHandler";

    private readonly NativeObject? _plugin = AndroidUtils.GetInstance(ClassName);

    public void Create(string tag, Rect frame) => _plugin?.Call("createNativeWebView", [tag, .. Fractions(frame)]);

    public void SetFrame(string tag, Rect frame) => Call("setFrame", tag, Fractions(frame));

    public void ClearCache() => _plugin?.Call("clearCache");

    /// <summary>Every other call has the web view's tag as its last argument.</summary>
    public void Call(string method, string tag, params object?[] arguments) => _plugin?.Call(method, [.. arguments, tag]);

    private static object?[] Fractions(Rect frame) =>
        [frame.X / Screen.Width, frame.Y / Screen.Height, frame.Width / Screen.Width, frame.Height / Screen.Height];
}
