/*
 * Runs the game in a visible window, joining SDL's window, sound and clipboard to the engine. The
 * constructor creates the window, and Attach then measures it, allows drawing and hooks up the
 * services. Measure sets the screen size, pointer density and refresh rate together, and runs
 * again when the event code sees the window or its display change.
 */
using SDL;
using static SDL.SDL3;

namespace Tesk.Desktop;

/// <summary>The game's window, with its sound and its clipboard.</summary>
public sealed unsafe partial class WindowDisplay : Display, IClipboard
{
    private readonly GlWindow _window;
    private AudioDevice? _audio;
    private float _refreshRate;

    /// <summary>Pixels for each unit of the window system's pointer positions.</summary>
    private float _density = 1f;

    /// <exception cref="HostException">There is no display, or no OpenGL 3.3.</exception>
    public WindowDisplay((int Width, int Height) size)
    {
        _window = new GlWindow(size, offscreen: false);
        WaitsForRefresh = true;
    }

    public override bool IsWatched => true;
    public override float RefreshRate => _refreshRate;

    public override bool WaitsForRefresh
    {
        // SDL applies this to the current OpenGL context, so the constructor sets it only after
        // creating the window.
        set => SDL_GL_SetSwapInterval(value ? 1 : 0);
    }

    string IClipboard.Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override void Attach()
    {
        Measure();
        _window.IsDrawnTo = true;
        // Attaching again keeps a device that is already open.
        _audio ??= AudioDevice.Open();
        Input.Clipboard = this;
        Device.Current.OpenUrl = OpenInBrowser;
    }

    public override void Present()
    {
        SDL_GL_SwapWindow(_window.Handle);
        // One flag is the opposite of the other, so equal values mean that SDL disagrees with the
        // game and must be switched.
        if (SDL_ScreenSaverEnabled() == App.KeepsScreenAwake)
        {
            _ = App.KeepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    public override Texture StepAndCapture(float elapsed)
    {
        World.Step(elapsed);
        return Graphics.ReadWindow();
    }

    public override void Dispose()
    {
        _audio?.Dispose();
        _window.Dispose();
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window.Handle, &width, &height);
        // SDL reports a scale of 0 on failure, which the lower limit turns into 1.
        Screen.Resize(width, height, MathF.Max(1f, SDL_GetWindowDisplayScale(_window.Handle)));
        _density = SDL_GetWindowPixelDensity(_window.Handle);

        SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window.Handle));
        // The mode may be null, or its rate 0 when unknown; both fall back to the usual rate.
        _refreshRate = mode is not null && mode->refresh_rate > 0f ? mode->refresh_rate : UsualRefreshRate;
    }

    private void SetPaused(bool paused)
    {
        World.SetPaused(paused);

        // No frame follows a pause to save what it changed.
        SettingsStore.Save();
    }
}
