using System.Runtime.InteropServices;

namespace Tesk.Desktop;

internal static partial class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Mebibyte = 1 << 20;

    /// <summary>
    /// A software rasteriser takes and frees megabytes every frame. The GNU C library would hand them back to the system each
    /// time, and faulting them in again doubles the frame's cost.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (NativeLibrary.TryLoad(Library, out _))
        {
            SetOption(TrimThreshold, 64 * Mebibyte);
            SetOption(MapThreshold, 4 * Mebibyte);
        }
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
