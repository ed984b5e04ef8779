/*
 * Runs the content build on a small source tree in the test's folder, with two packs that note
 * when they are built. Each test changes sources, packs or output between runs and then looks at
 * which packs ran, what lies in the output folders and how the manifest's version moved. The
 * constructor writes the sources and sets up the packs, but the first build is left to the test.
 */
using System.Collections.Concurrent;
using System.Text;
using Tesk.Content;
using Tesk.Desktop;
using Tesk.Resources;
using Tesk.Utils;

namespace Tesk.Tests.Building;

public sealed class ContentBuildTests : WorldTest
{
    /// <summary>
    /// Takes additions from several threads but keeps no order, which is why Build sorts the names
    /// before it joins them.
    /// </summary>
    private readonly ConcurrentBag<string> _built = [];
    private readonly List<ContentPack> _packs;

    public ContentBuildTests()
    {
        Source("content/lobby/lua/ui/login.lua", "return 1");
        Source("content/game/level.txt", "easy");
        Source("minigames/game/Game.csproj", "");
        Source("bin/Game.dll", "code");
        // One pack for each way of delivery: the lobby's scripts go into the app and also to the
        // server, the game's bundle to the server alone.
        _packs =
        [
            new Pack("lobby", _built, output =>
            {
                output.Scripts("lua", Delivery.App);
                output.BuiltIn.Add(new SceneAsset("Setup"));
            }),
            new Pack("game", _built, output => output.Bundle("game", Delivery.Server)
                .Add("level", new DataAsset { Bytes = File.ReadAllBytes(output.SourcePath("level.txt")) })),
        ];
    }

    private BuiltContent Output => new(Path.Combine(Folder, "out"));

    [Fact]
    public void ThePackageHoldsItsShareAndTheServerAllOfALaterVersion()
    {
        Build();
        ArchiveManifest package = ManifestIn(Output.Package), server = ManifestIn(Output.FileServer);
        Assert.Equal(["game", "ui/login.lua"], server.GetItems().Select(item => item.name));
        Assert.True(server.minorVersion > package.minorVersion);
        Bundle game = Bundle.LoadFile(Path.Combine(Output.FileServer, server.GetItems()[0].address))!;
        Assert.Equal("easy", game.Load<DataAsset>("level")!.Text);
        Assert.Single(Directory.GetFiles(Output.BuiltIn));

        ArchiveManifestItem script = Assert.Single(package.GetItems());
        byte[] bytes = File.ReadAllBytes(Path.Combine(Output.Package, script.address));
        // Size and checksum describe the encrypted bytes, so they must be compared before the next
        // call decrypts the array in place. RC4 is its own inverse, hence Encode.
        Assert.Equal((script.size, script.checksum), (bytes.Length, ChecksumAlder32.Calculate(bytes)));
        EncryptionRC4.Encode(bytes, ArchivePrefs.GetPassword("login"));
        Assert.Equal("return 1", Encoding.UTF8.GetString(bytes));
    }

    /// <summary>
    /// The code and the shared kit are inputs of packs too, so a change there causes a rebuild.
    /// These packs still yield the same bytes, and then the version must stay, or clients would be
    /// sent to update for nothing. The readme belongs to no pack.
    /// </summary>
    [Theory]
    [InlineData("content/game/level.txt", "game", true)]
    [InlineData("bin/Game.dll", "game", false)]
    [InlineData("content/lobby/lua/Main.lua", "lobby", true)]
    [InlineData("content/kit/palette.txt", "game lobby", false)]
    [InlineData("README.md", "", false)]
    public void AChangeRebuildsOnlyWhatItGoesIntoAndOnlyNewBytesRaiseTheVersion(string changed, string rebuilt, bool raises)
    {
        Build();
        int version = ManifestIn(Output.FileServer).minorVersion;
        Source(changed, "changed");
        Assert.Equal(rebuilt, Build());
        Assert.Equal(raises ? 1 : 0, ManifestIn(Output.FileServer).minorVersion.CompareTo(version));
    }

    [Fact]
    public void ACleanCheckoutDoesNotGoBackInVersionAndObsoleteFilesGo()
    {
        Build();
        int version = ManifestIn(Output.FileServer).minorVersion;
        Directory.Delete(Output.Root, recursive: true);
        // The old manifest is gone with the output folder, so the build cannot count on from it.
        // The later clock has to be enough for a higher version.
        Clock.Advance(60);
        Build();
        Assert.True(ManifestIn(Output.FileServer).minorVersion > version);

        _packs.RemoveAt(0);
        // Removing the lobby rebuilds nothing, yet its files have to go. The one file left in the
        // package is the manifest, as the game is delivered by the server only.
        Assert.Equal("", Build());
        Assert.Empty(Directory.GetFiles(Output.BuiltIn));
        Assert.Single(Directory.GetFiles(Output.Package));

        // A pack whose output is missing must be built again although its sources are unchanged.
        Directory.Delete(Output.FileServer, recursive: true);
        Assert.Equal("game", Build());
    }

    /// <summary>
    /// In turn: a bundle name with a capital, a name that the game pack already uses, and a
    /// dependency that no pack provides.
    /// </summary>
    [Theory]
    [InlineData("Upper", "game", "lower case")]
    [InlineData("game", "game", "Two files")]
    [InlineData("extra", "absent", "no pack builds")]
    public void AFaultyPackFailsEveryBuildUntilItIsMended(string bundle, string dependency, string complaint)
    {
        Source("content/extra/notes.txt", "");
        _packs.Add(new Pack("extra", _built, output => output.Bundle(bundle, Delivery.Server, dependency)));
        // The second run has the same sources as the first, and must complain again instead of
        // taking the failed pack for up to date.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Build(succeeds: false);
            Assert.Contains(complaint, Assert.Single(TakeErrors()));
        }
    }

    private static ArchiveManifest ManifestIn(string folder) =>
        ArchiveManifest.CreateFrom(Path.Combine(folder, ArchivePrefs.GetEncodeAssetName("ArchiveManifest")), true)!;

    private void Source(string path, string text) => AtomicFile.Write(Path.Combine(Folder, path), Encoding.UTF8.GetBytes(text));

    /// <returns>The packs that were built.</returns>
    private string Build(bool succeeds = true)
    {
        _built.Clear();
        // A new ContentBuild for each run, so no instance carries over what an earlier run has
        // learnt.
        Assert.Equal(succeeds, new ContentBuild(new Sources(Folder, Path.Combine(Folder, "bin")), Output.Root).Run(_packs));
        return string.Join(' ', _built.Order());
    }

    private sealed class Pack(string folder, ConcurrentBag<string> built, Action<PackOutput> build) : ContentPack(folder)
    {
        public override void Build(PackOutput output)
        {
            // Noted before the work starts, so that a pack which then fails counts as run.
            built.Add(Folder);
            build(output);
        }
    }
}
