/*
 * Imitates the Android activity, window and views with native tables, so that questions about
 * insets, the visible frame and the input box get desktop answers. The constructor builds the
 * tables and hands them to the bridge. They read the properties at the time of each call, so later
 * changes show in the next answer. A new Cutout is also pushed to the listener registered last.
 */
namespace Tesk.Desktop;

/// <summary>
/// The activity, its window and their views. A desktop has no cut-out and no keyboard on screen, unless they are set.
/// </summary>
public sealed class NativeWindow
{
    private const int ApiLevel = 34;

    private readonly NativeTable _decorView;
    private NativeObject? _listener;

    public NativeWindow(NativeBridge bridge)
    {
        _decorView = new NativeTable
        {
            ["getRootWindowInsets"] = WindowInsets,
            ["onApplyWindowInsets"] = (NativeObject insets) => insets,
            ["setOnApplyWindowInsetsListener"] = (NativeObject listener) => _listener = listener,
        };
        var inputView = new NativeTable { ["getHeight"] = () => InputBoxHeight };
        // Fills the caller's rectangle with the area above the keyboard: a 1080 high screen with a
        // 300 high keyboard gives a bottom of 780.
        var gameView = new NativeTable
        {
            ["getWindowVisibleDisplayFrame"] = (NativeObject frame) =>
                frame.Call("set", 0, 0, Screen.Width, Screen.Height - KeyboardHeight),
        };
        NativeTable activity = Showing(_decorView);
        activity["getInputDialog"] = () => Showing(inputView);
        activity["getGameView"] = () => gameView;
        bridge.Activity = activity;
        bridge.Register("android.os.Build$VERSION", new NativeTable { ["SDK_INT"] = () => ApiLevel });
        bridge.Register("android.graphics.Rect", new NativeTable { [NativeBridge.Constructor] = NewRectangle });
    }

    public int KeyboardHeight
    {
        get;
        set
        {
            field = value;
            Device.Current.IsKeyboardOnScreen = value > 0;
        }
    }

    public int InputBoxHeight { get; set; }

    public Insets? Cutout
    {
        get;
        set
        {
            field = value;
            // Before a listener is registered the value is only stored, to be read through
            // getRootWindowInsets.
            _listener?.Call("onApplyWindowInsets", _decorView, WindowInsets());
        }
    }

    private static NativeTable Showing(NativeObject view) =>
        new() { ["getWindow"] = () => new NativeTable { ["getDecorView"] = () => view } };

    /// <summary>
    /// Each rectangle has its own captured height, which is 0 until "set" is called.
    /// </summary>
    private static NativeTable NewRectangle()
    {
        int height = 0;
        return new NativeTable
        {
            ["set"] = (int left, int top, int right, int bottom) => height = bottom - top,
            ["height"] = () => height
        };
    }

    /// <summary>
    /// A null cut-out means the screen has none. A table already given out keeps the insets it was
    /// made with.
    /// </summary>
    private NativeTable WindowInsets() => new()
    {
        ["getDisplayCutout"] = () => Cutout is not { } cutout ? null : new NativeTable
        {
            ["getSafeInsetLeft"] = () => cutout.left,
            ["getSafeInsetTop"] = () => cutout.top,
            ["getSafeInsetRight"] = () => cutout.right,
            ["getSafeInsetBottom"] = () => cutout.bottom,
        },
    };
}
