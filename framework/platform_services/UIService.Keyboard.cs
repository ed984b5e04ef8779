namespace Tesk.PlatformServices;

public partial class UIService
{
    /// <summary>Scripts call this on every platform; this one's input box cannot be hidden.</summary>
    public void KeyboardHideInput(bool hide)
    {
    }

    public bool GetKeyboardVisible() => Device.Current.IsKeyboardOnScreen;

    /// <summary>The share of the screen's height that the keyboard and the input box above it cover.</summary>
    public float GetKeyboardHeightRatio()
    {
        using NativeObject activity = NativeBridge.Current.Activity;
        int inputHeight = activity.Fetch("getInputDialog").Fetch("getWindow").Fetch("getDecorView").Call<int>("getHeight");

        using NativeObject rectangles = NativeBridge.Current.RequireClass("android.graphics.Rect");
        using NativeObject visible = rectangles.Fetch(NativeBridge.Constructor);
        activity.Fetch("getGameView").Call("getWindowVisibleDisplayFrame", visible);
        return (float)(inputHeight + Screen.Height - visible.Call<int>("height")) / Screen.Height;
    }
}
