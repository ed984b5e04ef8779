namespace Tesk;

/// <summary>The margins of a cut-out, in the display's own pixels.</summary>
public readonly record struct Insets(int left, int top, int right, int bottom);

/// <summary>
/// Stands on the native side as a window's listener for insets, which is called on that side's interface thread.
/// </summary>
public sealed class WindowInsetsListener : NativeObject
{
    private readonly Lock m_safeInsetLock = new();
    private Insets m_safeInset;

    public Insets SafeInset
    {
        get
        {
            lock (m_safeInsetLock)
            {
                return m_safeInset;
            }
        }
    }

    public void InitInsets(NativeObject decorView)
    {
        using NativeObject insets = decorView.Fetch("getRootWindowInsets");
        using NativeObject? applied = onApplyWindowInsets(decorView, insets);
    }

    public NativeObject? onApplyWindowInsets(NativeObject view, NativeObject windowInsets)
    {
        using NativeObject? cutout = windowInsets.Call<NativeObject>("getDisplayCutout");
        lock (m_safeInsetLock)
        {
            m_safeInset = cutout is null ? default : new Insets(
                cutout.Call<int>("getSafeInsetLeft"),
                cutout.Call<int>("getSafeInsetTop"),
                cutout.Call<int>("getSafeInsetRight"),
                cutout.Call<int>("getSafeInsetBottom"));
        }

        return view.Call<NativeObject>(nameof(onApplyWindowInsets), windowInsets);
    }

    protected override object? Invoke(string member, object?[] arguments) =>
        (member, arguments) is (nameof(onApplyWindowInsets), [NativeObject view, NativeObject insets])
            ? onApplyWindowInsets(view, insets)
            : throw new MissingMethodException(nameof(WindowInsetsListener), member);
}
