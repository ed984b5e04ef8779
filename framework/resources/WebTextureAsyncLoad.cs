namespace Tesk.Resources;

/// <summary>Waits for a web texture: yield it, then read <see cref="texture"/>, which is null when the fetch failed.</summary>
public sealed class WebTextureAsyncLoad(string key) : IEnumerator
{
    private Texture? _texture;

    public Texture? texture => _texture;
    public object? Current => null;

    public bool MoveNext() =>
        _texture is null && WebArchiveManager.Instance is { } manager && !manager.TryGetTexture(key, out _texture);

    public void Reset()
    {
    }
}
