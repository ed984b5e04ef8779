using static SDL.SDL3;

namespace Tesk.Desktop;

public sealed partial class WindowDisplay
{
    /// <summary>Addresses also come from servers, and the system would open a file or start a program just as readily.</summary>
    private static void OpenInBrowser(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Not a web address, so it is not opened: {url}");
        }
        else if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
        }
    }
}
