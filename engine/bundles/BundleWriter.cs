using System.IO.Compression;

namespace Engine;

/// <summary>Writes a bundle: the assets given to it, and every asset that they refer to, each once.</summary>
public sealed class BundleWriter(string name) : IOutsideNumbering
{
    private readonly List<(Asset Asset, string Path)> _assets = [];
    private readonly Dictionary<Asset, int> _numbers = [];
    private readonly List<Type> _types = [];

    public string Name => name;

    /// <summary>The paths given to <see cref="Add"/>.</summary>
    public IEnumerable<string> Paths => _assets.Select(listed => listed.Path).Where(path => path != "");

    /// <summary>
    /// Lists an asset under a path such as "sounds/hit.wav", by which, or by whose bare name "hit", it can be asked for. An
    /// asset without a name gets that bare name. Assets of different types may share a path.
    /// </summary>
    public BundleWriter Add(string path, Asset asset)
    {
        if (_assets.Exists(other => other.Path == path && other.Asset.GetType() == asset.GetType()))
        {
            throw new ArgumentException($"The bundle '{name}' has '{path}' already.", nameof(path));
        }

        asset.Name = asset.Name == "" ? Path.GetFileNameWithoutExtension(path) : asset.Name;
        _numbers.TryAdd(asset, _assets.Count);
        _assets.Add((asset, path));
        return this;
    }

    /// <summary>Lists a template or a scene under its own name.</summary>
    public BundleWriter Add(Asset asset) => Add(asset.Name, asset);

    /// <summary>Lists a dormant tree as a template under its root's name.</summary>
    public BundleWriter Add(SceneObject root) => Add(new Template(root));

    public void Save(string path) => AtomicFile.Write(path, ToBytes());

    public byte[] ToBytes()
    {
        List<BundleEntry> entries = [];
        var data = new MemoryStream();

        // Writing an asset appends those that it refers to.
        for (int i = 0; i < _assets.Count; i++)
        {
            var (asset, path) = _assets[i];
            using var fields = new FieldWriter(this);
            asset.Write(fields);
            int offset = (int)data.Length;
            using (var deflater = new DeflateStream(data, new ZLibCompressionOptions { CompressionLevel = 2 }, leaveOpen: true))
            {
                deflater.Write(fields.Bytes.Span);
            }

            int type = ((IOutsideNumbering)this).NumberOf(asset.GetType());
            entries.Add(new BundleEntry(path, asset.Name, type, offset, (int)data.Length - offset, fields.Bytes.Length));
        }

        return BundleFile.Compose(name, _types, entries, data);
    }

    int IOutsideNumbering.NumberOf(EngineObject target)
    {
        if (target is not Asset asset)
        {
            throw new NotSupportedException($"{target} lies outside the tree being written; refer to a Template instead.");
        }

        if (_numbers.TryAdd(asset, _assets.Count))
        {
            _assets.Add((asset, ""));
        }

        return _numbers[asset];
    }

    int IOutsideNumbering.NumberOf(Type type)
    {
        if (!_types.Contains(type))
        {
            _types.Add(type);
        }

        return _types.IndexOf(type);
    }
}
