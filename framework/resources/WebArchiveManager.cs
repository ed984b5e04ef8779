namespace Tesk.Resources;

/// <summary>Pictures from the web: one counted texture for each URL, fetched once and kept on disk for later runs.</summary>
public sealed class WebArchiveManager : Component
{
    private readonly Dictionary<string, WebTexture> _textures = [];

    public static WebArchiveManager? Instance { get; private set; }

    /// <summary>By cache key, which is the encoded name of the URL.</summary>
    public IReadOnlyDictionary<string, WebTexture> textures => _textures;

    public WebArchiveManager Initialize() => Instance = this;

    /// <param name="force">Skips the disk cache, should this call start a fetch.</param>
    public WebTextureAsyncLoad LoadTextureAsync(string url, bool force)
    {
        string key = ArchivePrefs.GetEncodeAssetName(url);
        if (!_textures.TryGetValue(key, out WebTexture? entry))
        {
            _textures.Add(key, entry = new WebTexture { worker = new WebTextureWorker(url, force) });
        }

        entry.rc++;
        return new WebTextureAsyncLoad(key);
    }

    public void UnloadTexture(string url)
    {
        string key = ArchivePrefs.GetEncodeAssetName(url);
        if (_textures.TryGetValue(key, out WebTexture? entry) && --entry.rc == 0)
        {
            entry.Release();
            _textures.Remove(key);
        }
    }

    /// <summary>True once the fetch has ended; the texture is null when it failed.</summary>
    public bool TryGetTexture(string key, out Texture? texture)
    {
        WebTexture? entry = _textures.GetValueOrDefault(key);
        texture = entry?.texture;
        return entry is { worker: null };
    }

    /// <summary>Destroys every texture, whoever still uses it.</summary>
    public void Clear()
    {
        foreach (WebTexture entry in _textures.Values)
        {
            entry.Release();
        }

        _textures.Clear();
    }

    protected override void OnUpdate()
    {
        foreach (WebTexture entry in _textures.Values)
        {
            if (entry.worker is { } worker && !worker.MoveNext())
            {
                (entry.texture, entry.worker) = (worker.texture, null);
            }
        }
    }

    protected override void OnDestroy()
    {
        Clear();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public sealed class WebTexture
    {
        public int rc { get; internal set; }
        public Texture? texture { get; internal set; }

        /// <summary>Null once the fetch has ended.</summary>
        public WebTextureWorker? worker { get; internal set; }

        internal void Release()
        {
            worker?.Dispose();
            texture?.Destroy();
        }
    }
}
