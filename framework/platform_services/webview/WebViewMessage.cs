using Tesk.Utils;

namespace Tesk.PlatformServices;

/// <summary>An address with a scheme of the game's own, which a page has tried to open.</summary>
public sealed record WebViewMessage(string? URL, string? Scheme, string? Host, Dictionary<string, string?> Arguments)
{
    public override string ToString() => $"[WebViewMessage Scheme={Scheme}, Host={Host}, Arguments={JsonTree.Write(Arguments)}]";
}
