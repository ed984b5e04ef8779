using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content.Shell;

/// <summary>The sorting orders of what the host draws over a game's own canvases.</summary>
internal enum Layer
{
    Host = 10_000,
    DeveloperPanel,
    LogOverlay,
}

internal static class Layering
{
    public static T Above<T>(this T element, Layer layer) where T : Component =>
        element.With(_ => element.Object.Add<Canvas>(canvas => (canvas.OwnSorting, canvas.SortingOrder) = (true, (int)layer)));
}
