using System.Runtime.InteropServices;
using Tesk.Desktop;

namespace Tesk.Benchmarks;

/// <summary>The floor of every drawing figure: a presented frame that only fills the window with a texture.</summary>
internal static class FillFloor
{
    private const int PictureSide = 256;

    private static readonly Texture s_picture = Noise();

    public static void Draw(Display window)
    {
        Graphics.Blit(s_picture, null);
        window.Present();
    }

    /// <summary>
    /// Prints the time, floor, ratio, triangles and allocation of a presented frame that <paramref name="step"/> draws.
    /// </summary>
    public static void Compare(string figure, Display window, Action step)
    {
        Benchmark.Compare(figure, Frame, () => Draw(window));
        Frame();
        Benchmark.Report($"{figure}_triangles", Graphics.Triangles);
        Benchmark.Report($"{figure}_allocated_bytes", Measure.AllocatedBytes(Frame, calls: 20));

        void Frame()
        {
            step();
            window.Present();
        }
    }

    private static Texture Noise()
    {
        var picture = new Texture(PictureSide, PictureSide);
        new Random(1).NextBytes(MemoryMarshal.AsBytes(picture.Pixels));
        return picture;
    }
}
