/*
 * Gives archive tests an initialized manager, a scripted file server and matching test data. Serve
 * builds a manifest item and publishes its bytes at the item's address, so a download finds them;
 * Item alone describes a file the server does not have, which is how a test gets a failing
 * download.
 */
using Tesk.Resources;
using Tesk.Utils;

namespace Tesk.Tests.Resources;

/// <summary>A world with an archive manager and a file server.</summary>
public abstract class ArchiveTest : WorldTest
{
    protected ArchiveTest() => Manager = new SceneObject("Archives").Add<ArchiveManager>().Initialize();

    protected ArchiveManager Manager { get; }
    protected ScriptedWebServer Web { get; } = new();

    public override void Dispose()
    {
        Web.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Size and checksum are computed from the same bytes that Serve publishes, so a download can
    /// be checked against its item.
    /// </summary>
    internal static ArchiveManifestItem Item(string name, byte[] bytes, params string[] dependencies) => new()
    {
        name = name,
        address = name + ".bin",
        dependencies = dependencies,
        size = bytes.Length,
        checksum = ChecksumAlder32.Calculate(bytes),
    };

    /// <summary>A bundle that holds the asset "note" and the scene "NAME-scene".</summary>
    protected static byte[] BundleBytes(string name)
    {
        using (Dormant.Scope())
        {
            return new BundleWriter(name)
                .Add("note", new DataAsset { Bytes = [7] })
                .Add(new SceneAsset(name + "-scene", new SceneObject("Root")))
                .ToBytes();
        }
    }

    protected ArchiveManifestItem Serve(string name, byte[] bytes, params string[] dependencies)
    {
        ArchiveManifestItem item = Item(name, bytes, dependencies);
        Web.Files[item.address] = bytes;
        return item;
    }
}
