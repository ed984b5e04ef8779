namespace Tesk.Desktop;

/// <summary>No window and no sound. OpenGL is not touched until a picture is wanted, and draws only that frame.</summary>
public sealed class HeadlessDisplay((int Width, int Height) size) : Display
{
    private GlWindow? _surface;

    public override bool IsWatched => false;

    public override void Attach() => Screen.Resize(size.Width, size.Height);

    public override Texture StepAndCapture(float elapsed)
    {
        _surface ??= new GlWindow(size, offscreen: true);
        _surface.IsDrawnTo = true;
        World.Step(elapsed);
        Texture shot = Graphics.ReadWindow();
        _surface.IsDrawnTo = false;
        return shot;
    }

    public override void Dispose() => _surface?.Dispose();
}
