/*
 * Reports the screen area clear of the display cut-out, using insets kept by a native listener.
 * OnStart installs that listener once and stores it in the world's Installation, where the static
 * safeArea finds it. Without a listener, safeArea is the whole screen.
 */
namespace Tesk;

/// <summary>
/// The part of the screen that the display's cut-out leaves free. The first one to start installs the listener.
/// </summary>
public sealed class AndroidSafeArea : Component
{
    private const int FirstLevelWithCutouts = 28;

    /// <summary>In screen pixels, from the bottom left.</summary>
    public static Rect safeArea
    {
        get
        {
            if (World.System<Installation>().Listener is not { SafeInset: var inset })
            {
                return new Rect(0f, 0f, Screen.Width, Screen.Height);
            }

            // Insets count native pixels, so they are scaled to the screen's: on a 2160-wide
            // display drawn at 1080, a left inset of 100 becomes 50. With no native size the scale
            // is 1.
            Vector2 scale = Screen.Size / (Device.Current.NativeSize ?? Screen.Size);
            return new Rect(
                MathF.Round(scale.X * inset.left),
                MathF.Round(scale.Y * inset.bottom),
                MathF.Round(Screen.Width - (scale.X * (inset.left + inset.right))),
                MathF.Round(Screen.Height - (scale.Y * (inset.bottom + inset.top))));
        }
    }

    protected override void OnStart()
    {
        Installation installation = World.System<Installation>();
        if (installation.Listener is not null)
        {
            return;
        }

        using NativeObject version = NativeBridge.Current.RequireClass("android.os.Build$VERSION");
        if (version.Get<int>("SDK_INT") >= FirstLevelWithCutouts)
        {
            using NativeObject activity = NativeBridge.Current.Activity;
            using NativeObject window = activity.Fetch("getWindow");
            using NativeObject decorView = window.Fetch("getDecorView");
            var listener = new WindowInsetsListener();
            listener.InitInsets(decorView);
            decorView.Call("setOnApplyWindowInsetsListener", listener);
            // Stored last, so if a native call above throws, safeArea keeps to the whole screen
            // and a component started later tries again.
            installation.Listener = listener;
        }
    }

    private sealed class Installation : WorldSystem
    {
        public WindowInsetsListener? Listener { get; set; }
    }
}
