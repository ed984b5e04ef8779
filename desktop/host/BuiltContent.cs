using System.Reflection;
using Tesk.Resources;

namespace Tesk.Desktop;

/// <summary>The folders that the content build wrote.</summary>
public sealed record BuiltContent(string Root)
{
    /// <summary>The build setting that names other content than that built beside the program.</summary>
    public const string RootSetting = "content_path";

    /// <summary>Programs are built into artifacts/bin/PROJECT/CONFIGURATION, and content into artifacts/content.</summary>
    public static BuiltContent Default { get; } = new(Path.GetFullPath("../../../content", AppContext.BaseDirectory));

    public string BuiltIn => Path.Combine(Root, "built-in");
    public string Package => Path.Combine(Root, "package");
    public string FileServer => Path.Combine(Root, "server");

    /// <summary>Loads a bundle straight from the file server's folder, for whatever runs a game without the boot.</summary>
    public Bundle LoadBundle(string name) =>
        Bundle.LoadFile(PathOf(name)) ?? throw new HostException($"The bundle '{name}' cannot be loaded.");

    /// <summary>Where the file server keeps a listed file.</summary>
    public string PathOf(string name)
    {
        string manifest = Path.Combine(FileServer, ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestName));
        string? address = ArchiveManifest.CreateFrom(manifest, encode: true)?.GetItems()
            .FirstOrDefault(item => item.name == name).address;
        return Path.Combine(FileServer, address ?? throw new HostException($"The file '{name}' has not been built."));
    }

    /// <summary>Lets bundles name the components and assets of the framework and the games.</summary>
    public static void RegisterTypes()
    {
        // The project file lists them, because no code here refers to a game.
        string names = typeof(BuiltContent).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(metadata => metadata.Key == "ContentAssemblies").Value!;
        foreach (string name in names.Split(','))
        {
            TypeRegistry.Register(Assembly.Load(name));
        }
    }
}
