using System.Text;
using Tesk.Resources;
using Tesk.Utils;

namespace Tesk.Content;

/// <summary>What a pack makes. Names are those by which the client asks the archives for a file.</summary>
public sealed class PackOutput
{
    private readonly string _sourceFolder;
    private readonly List<(BundleWriter Writer, Delivery Delivery, string[] Dependencies)> _bundles = [];
    private readonly List<(string Name, byte[] Bytes, Delivery Delivery)> _rawFiles = [];

    internal PackOutput(string folder, string sourceFolder)
    {
        _sourceFolder = sourceFolder;
        BuiltIn = new BundleWriter(folder);
    }

    /// <summary>Resources and scenes built into the app, which are there before any archive is.</summary>
    public BundleWriter BuiltIn { get; }

    /// <summary>The path of a file or folder among the pack's sources.</summary>
    public string SourcePath(string relativePath) => Path.Combine(_sourceFolder, relativePath);

    /// <summary>A new bundle, written when the pack is done.</summary>
    /// <param name="dependencies">The bundles that the client loads first, in order.</param>
    public BundleWriter Bundle(string name, Delivery delivery, params string[] dependencies)
    {
        if (name.Any(char.IsUpper))
        {
            throw new ArgumentException(
                $"The client asks for bundles in lower case, and would never find '{name}'.", nameof(name));
        }

        _bundles.Add((new BundleWriter(name), delivery, dependencies));
        return _bundles[^1].Writer;
    }

    public void RawFile(string name, byte[] bytes, Delivery delivery) => _rawFiles.Add((name, bytes, delivery));

    /// <summary>Enciphers a Lua script. The module ui.login has the name "ui/login.lua".</summary>
    public void Script(string name, string text, Delivery delivery)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        EncryptionRC4.Encode(bytes, ArchivePrefs.GetPassword(Path.GetFileNameWithoutExtension(name)));
        RawFile(name, bytes, delivery);
    }

    /// <summary>Every script under one of the pack's source folders, named by its path from there.</summary>
    public void Scripts(string relativeFolder, Delivery delivery)
    {
        string folder = SourcePath(relativeFolder);
        foreach (string path in Directory.GetFiles(folder, "*.lua", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            Script(Path.GetRelativePath(folder, path).Replace('\\', '/'), File.ReadAllText(path), delivery);
        }
    }

    internal PackRecord Save(OutputFolders folders)
    {
        var record = new PackRecord { HasBuiltIn = BuiltIn.Paths.Any() };
        if (record.HasBuiltIn)
        {
            BuiltIn.Save(folders.BuiltIn(BuiltIn.Name));
        }

        foreach ((BundleWriter writer, Delivery delivery, string[] dependencies) in _bundles)
        {
            SaveFile(writer.Name, writer.ToBytes(), delivery, [.. writer.Paths.Distinct()], dependencies);
        }

        foreach ((string name, byte[] bytes, Delivery delivery) in _rawFiles)
        {
            SaveFile(name, bytes, delivery, [], []);
        }

        return record;

        void SaveFile(string name, byte[] bytes, Delivery delivery, string[] assets, string[] dependencies)
        {
            var file = new BuiltFile
            {
                Delivery = delivery,
                Item = new ArchiveManifestItem
                {
                    name = name,
                    address = ArchivePrefs.GetEncodeAssetName(name),
                    assets = assets,
                    dependencies = dependencies,
                    size = bytes.Length,
                    checksum = ChecksumAlder32.Calculate(bytes),
                },
            };
            foreach (string path in folders.PathsOf(file))
            {
                AtomicFile.Write(path, bytes);
            }

            record.Files.Add(file);
        }
    }
}
