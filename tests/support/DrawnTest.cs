using Tesk.Desktop;

namespace Tesk.Tests;

/// <summary>The base of tests that look at pixels, which the real device draws off the screen.</summary>
public abstract class DrawnTest : WorldTest
{
    protected const int Width = 320;
    protected const int Height = 180;

    private readonly HeadlessDisplay _display = new((Width, Height));

    protected DrawnTest() => _display.Attach();

    public override void Dispose()
    {
        _display.Dispose();
        base.Dispose();
    }

    /// <summary>Asserts the colour at a place given as shares of the picture, from its lower left.</summary>
    protected static void AssertColor(Color expected, Texture picture, float x, float y, float tolerance = 0.04f)
    {
        Color actual = picture.GetPixel((int)(x * picture.Width), (int)(y * picture.Height));
        Assert.True(Vector4.Distance(expected, actual) <= tolerance, $"Expected {expected} at ({x}, {y}), got {actual}.");
    }

    /// <summary>Like <see cref="WorldTest.AllocatedBy"/>, with every frame drawn.</summary>
    protected long AllocatedByDrawing(int frames)
    {
        using var window = new GlWindow((Width, Height), offscreen: true) { IsDrawnTo = true };
        return AllocatedBy(frames);
    }

    /// <summary>Runs one frame and returns what it drew.</summary>
    protected Texture Shoot() => _display.StepAndCapture(FrameTime);
}
