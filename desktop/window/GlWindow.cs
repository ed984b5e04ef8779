using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tesk.Desktop;

/// <summary>A window, on the screen or off it, with an OpenGL 3.3 context and the device that draws through it.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const string Title = "Tesk";
    private const string OffscreenDriver = "offscreen";
    private const string DriverVariable = "SDL_VIDEO_DRIVER";
    private const string NoDisplay = "There is no display to open a window on. Use --headless to run without one.";

    private readonly SDL_GLContextState* _context;
    private readonly GlDevice _device;

    /// <exception cref="HostException">There is no display, or no OpenGL 3.3.</exception>
    public GlWindow((int Width, int Height) size, bool offscreen)
    {
        StartVideo(offscreen);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | (offscreen
            ? SDL_WindowFlags.SDL_WINDOW_HIDDEN
            : SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        float scale = offscreen ? 1f : ScaleFor(size);
        Handle = SDL_CreateWindow(Title, (int)(size.Width * scale), (int)(size.Height * scale), flags);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            throw new HostException($"Tesk needs OpenGL 3.3, which this machine does not offer: {SDL_GetError()}");
        }

        _device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public SDL_Window* Handle { get; }

    /// <summary>Whether the engine draws. Change it between frames.</summary>
    public bool IsDrawnTo
    {
        get => Graphics.Device == _device;
        set => Graphics.Device = value ? _device : null;
    }

    public void Dispose()
    {
        IsDrawnTo = false;
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// Some window systems measure in pixels however small those are; there the window grows, as far as it fits.
    /// </summary>
    private static float ScaleFor((int Width, int Height) size)
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        SDL_Rect room = default;
        SDL_GetDisplayUsableBounds(display, &room);
        float fitting = MathF.Min((float)room.w / size.Width, (float)room.h / size.Height);
        return MathF.Max(1f, MathF.Min(SDL_GetDisplayContentScale(display), fitting));
    }

    private static void StartVideo(bool offscreen)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // The engine makes the first finger a pointer itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Only on Linux can there be OpenGL without a window system; elsewhere the ordinary driver serves.
        if (offscreen && OperatingSystem.IsLinux())
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, OffscreenDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        }
        else if (OperatingSystem.IsLinux() && !IsSet(DriverVariable))
        {
            // A driver that SDL tries and drops can still print to the terminal, as the Wayland client library does when it
            // finds no session, so only the session's own window systems are tried. A driver named by hand is left to SDL.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, SessionDrivers() ?? throw new HostException(NoDisplay));
        }

        // SDL falls back on a driver that shows nothing, which would leave a player waiting for a window.
        bool started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        if (!started || (!offscreen && SDL_GetCurrentVideoDriver() is OffscreenDriver or "dummy" or "evdev"))
        {
            throw new HostException(NoDisplay);
        }
    }

    /// <summary>
    /// The window systems of the desktop session, best first, or null outside one. A Wayland session usually serves X11
    /// programs as well, through a translating server; its own protocol draws sharper on dense displays, and X11 stays for
    /// when its compositor cannot be reached.
    /// </summary>
    private static string? SessionDrivers() =>
        (IsSet("WAYLAND_DISPLAY"), IsSet("DISPLAY")) switch
        {
            (true, true) => "wayland,x11",
            (true, false) => "wayland",
            (false, true) => "x11",
            _ => null,
        };

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
