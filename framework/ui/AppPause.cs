namespace Tesk.UI;

/// <summary>Tells a script when the app is paused or resumed, and when it gains or loses the focus.</summary>
public sealed class AppPause : Component
{
    public Action<bool>? onAppPause { get; set; }
    public Action<bool>? onAppFocus { get; set; }

    protected override void OnPause(bool paused) => onAppPause?.Invoke(paused);

    protected override void OnFocus(bool focused) => onAppFocus?.Invoke(focused);
}
