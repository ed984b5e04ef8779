/*
 * Exercises the file side of the platform facade: copying built-in content, unpacking an expansion
 * file and an asset pack, and extracting zips from disk, memory and bundles. Each test works under
 * the world's temporary Folder and reads results back from its "out" subfolder. Asynchronous calls
 * go through Ask, which steps the world until an answer comes and demands that it be the only one,
 * while direct unzip calls return a bool and log their error. The archives come from the Zip
 * helper, so names and passwords can be chosen freely.
 */
using ICSharpCode.SharpZipLib.Zip;
using Tesk.Resources;
using Tesk.Tests.Resources;

namespace Tesk.Tests.Native;

public sealed class FileTests : PlatformTest
{
    private string Output => Path.Combine(Folder, "out");

    [Fact]
    public void TheManifestIsCopiedOnlyWhenEverythingElseIs()
    {
        Start();
        Array.ForEach(
            ["0", StoredContent.ManifestFile, "z"], name => File.WriteAllText(Path.Combine(App.StreamingAssetsPath, name), name));
        // A folder stands where the file "z" has to go, so that one copy fails. The manifest must
        // then be absent, or a half-copied set would look complete.
        DirectoryInfo obstacle = Directory.CreateDirectory(Path.Combine(Output, "z"));
        Assert.NotEmpty(Ask(done => AndroidUtils.MoveFiles("", Output, false, null, done))!);
        Assert.False(File.Exists(Path.Combine(Output, StoredContent.ManifestFile)));

        // Delete without the recursive flag only removes an empty folder, so this also needs the
        // failed copy to have left nothing inside it.
        obstacle.Delete();
        List<(int, int)> progress = [];
        Assert.Equal(
            "", Ask(done => AndroidUtils.MoveFiles("", Output, false, (total, count) => progress.Add((total, count)), done)));
        Assert.Equal([(3, 1), (3, 2), (3, 3)], progress);
    }

    [Fact]
    public void TheExpansionFileIsCountedAndExtractedOrSaysWhyNot()
    {
        string path = Path.Combine(Folder, "extra.zip");
        // The setting is in place before the file exists, so the same count request can be tried
        // on a missing file, on a file that is no zip and on a good archive.
        Start($"expansion_file={path}");
        Assert.Equal("0 obb_not_exist", Count());
        File.WriteAllText(path, "no zip at all");
        Assert.Equal("0 obb_read_fail", Count());
        File.WriteAllBytes(path, Zip(null, "a", "b/c"));
        Assert.Equal("2 ", Count());
        Assert.Equal("", Ask(done => AndroidUtils.ExtractObbFiles(Output, null, done)));
        Assert.True(File.Exists(Path.Combine(Output, "b/c")));

        // Joins count and error into one string because Ask takes a single value. On success the
        // error is empty, hence "2 " with its trailing blank for the entries "a" and "b/c".
        string? Count() => Ask(done => AndroidUtils.RequestObbExtractFileCount(true, (count, error) => done($"{count} {error}")));
    }

    [Fact]
    public void AnAssetPackIsAFolder()
    {
        Start($"asset_packs_path={Folder}");
        AtomicFile.Write(Path.Combine(Folder, "pack/file"), [1]);
        Assert.Equal("completed_no_pack", Ask(done => AndroidUtils.RequestPlayAssetPack("absent", (state, _) => done(state))));
        // Only the "completed" state reaches done. An earlier state passed on would end the wait
        // too soon and hand over the wrong data; the completed data is what the copy below takes
        // as its source.
        string pack = Ask(done =>
            AndroidUtils.RequestPlayAssetPack("pack", (state, data) => (state == "completed" ? done : null)?.Invoke(data)))!;
        Assert.Equal("", Ask(done => AndroidUtils.CopyPlayAssetFiles(pack, Output, false, null, done)));
        Assert.True(File.Exists(Path.Combine(Output, "file")));
    }

    /// <summary>
    /// The third name begins like the output folder itself: "out-beside" starts with "out", so
    /// comparing path prefixes without a closing separator would let it through.
    /// </summary>
    [Theory]
    [InlineData("../escaped")]
    [InlineData("a/../../escaped")]
    [InlineData("../out-beside/")]
    public void AnEntryThatLeavesTheFolderFailsTheExtraction(string name)
    {
        Assert.False(Platform.UnzipFileBytes(Zip(null, name), Output));
        Assert.StartsWith("[ZipUtility.UnzipFile]: ", Assert.Single(TakeErrors()));
        Assert.False(Path.Exists(Path.GetFullPath(name, Output)));
    }

    [Fact]
    public void OnlyTheRightPasswordAndAWholeArchiveSucceed()
    {
        string path = Path.Combine(Folder, "locked.zip");
        File.WriteAllBytes(path, Zip("open", "a/b.txt"));
        Assert.False(Platform.UnzipFile(path, Output, "wrong"));
        Assert.Single(TakeErrors());
        Assert.True(Platform.UnzipFile(path, Output, "open"));
        Assert.Equal("content", File.ReadAllText(Path.Combine(Output, "a/b.txt")));
        // Bytes that are no archive throw, whereas a wrong password returns false and logs one
        // error. Callers have to handle both.
        Assert.ThrowsAny<Exception>(() => Platform.UnzipFileBytes("no zip at all"u8.ToArray(), Output));
    }

    [Fact]
    public void ABundlesZipReplacesItsOwnFolderAndNoOther()
    {
        new SceneObject("Archives").Add<ArchiveManager>().Initialize();
        byte[] bundle = new BundleWriter("pages").Add("pages", new DataAsset { Bytes = Zip(null, "index") }).ToBytes();
        // The same bundle is also stored as ".", which as a folder name would mean Output itself.
        // Unpacking it there would replace the folder that holds everything else.
        new StoredContent { ["pages"] = bundle, ["."] = bundle }.Install();
        AtomicFile.Write(Path.Combine(Output, "pages/stale"), []);
        Assert.True(Platform.UnzipAssetBundle("pages", Output));
        Assert.False(Platform.UnzipAssetBundle(".", Output));
        // Names are cut to five characters, so only the start of the "check" file's name matters.
        // The planted "stale" is five long and would show up if the old folder had survived.
        Assert.Equal(["check", "index"],
            Directory.GetFiles(Path.Combine(Output, "pages")).Select(file => Path.GetFileName(file)[..5]).Order());
    }

    private static byte[] Zip(string? password, params string[] names)
    {
        var bytes = new MemoryStream();
        // Without a name transform the entry names are written as given, which the cases with ".."
        // depend on.
        using (var zip = new ZipOutputStream(bytes) { Password = password, NameTransform = null })
        {
            foreach (string name in names)
            {
                zip.PutNextEntry(new ZipEntry(name) { DateTime = new DateTime(2020, 1, 1) });
                zip.Write("content"u8);
            }
        }

        // The archive's directory is written when the zip stream is disposed, so the bytes may
        // only be taken after the using block. ToArray still works on a closed MemoryStream.
        return bytes.ToArray();
    }
}
