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
        // Scripts may ask every frame while the player types, and each reference that is kept holds a slot on the native side.
        using NativeObject activity = NativeBridge.Current.Activity;
        using NativeObject dialog = activity.Fetch("getInputDialog");
        using NativeObject window = dialog.Fetch("getWindow");
        using NativeObject inputView = window.Fetch("getDecorView");
        int inputHeight = inputView.Call<int>("getHeight");

        using NativeObject rectangles = NativeBridge.Current.RequireClass("android.graphics.Rect");
        using NativeObject visible = rectangles.Fetch(NativeBridge.Constructor);
        using NativeObject gameView = activity.Fetch("getGameView");
        gameView.Call("getWindowVisibleDisplayFrame", visible);
        return (float)(inputHeight + Screen.Height - visible.Call<int>("height")) / Screen.Height;
    }
}
