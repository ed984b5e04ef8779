/*
 * Checks how the archive manager counts, loads and releases asset bundles, and which warnings it
 * gives for mistaken requests. The constructor installs a manifest of four bundles whose files
 * Store has just written: main depends on a and b, while orphan depends on a name the manifest
 * lacks. The tests call the manager, step frames so that asynchronous operations can advance, and
 * then read the result from its entries, from Bundle.Loaded or from the collected warnings.
 */
using Tesk.Resources;

namespace Tesk.Tests.Resources;

public sealed class BundleRegistryTests : ArchiveTest
{
    public BundleRegistryTests()
    {
        Manager.Object.KeepAcrossScenes();
        Manager.SetManifest(
            ArchiveManifest.Create([Store("a"), Store("b"), Store("main", "a", "b"), Store("orphan", "gone")], 1, 1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(50)]
    public void LoadsOfBothKindsShareOneCountWheneverTheyMeet(int framesBetween)
    {
        // The asynchronous load starts first, and framesBetween decides how far it gets before the
        // blocking one arrives. Both requests add one to main and to its dependencies a and b, so
        // the three entries end at 2 however the loads meet.
        ArchiveAsyncOperation load = Manager.LoadAssetBundleAsync("Main")!;
        Step(framesBetween);
        Manager.LoadAssetBundle("main");
        Step(3);
        Assert.Equal((true, 1f), (load.done, load.progress));
        Assert.Equal([2, 2, 2], Manager.assetBundles.Values.Select(entry => entry.rc));

        Asset note = Manager.LoadAsset("MAIN", "note")!;
        // The first unload takes the counts from 2 to 1 and leaves three bundles loaded. The
        // second reaches 0 and destroys the note as well. The third is one too many and must not
        // push a count below 0.
        foreach (int loaded in new[] { 3, 0, 0 })
        {
            Manager.UnloadAssetBundle("main");
            Assert.Equal((loaded, loaded == 0), (Bundle.Loaded.Count, note.IsDestroyed));
        }

        Assert.All(Manager.assetBundles.Values, entry => Assert.Equal(0, entry.rc));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABundleReleasedWhileLoadingIsKeptOnlyIfAskedForAgain(bool again)
    {
        Time.BeginFixedStep(1);
        Manager.LoadAssetBundleAsync("a");
        Step();
        // Clear comes while the load is still under way. Without a second request the late result
        // must be dropped; with one, the bundle must end up loaded.
        Manager.Clear();
        if (again)
        {
            Manager.LoadAssetBundleAsync("a");
        }

        Step(2);
        Assert.Equal((again, again), (Manager.IsAssetBundleLoaded("a"), Bundle.Loaded.Any()));
    }

    [Fact]
    public void AssetsAndScenesComeOutOfALoadedBundle()
    {
        Manager.LoadAssetBundle("a");
        ArchiveAsyncOperation one = Manager.LoadAssetAsync("a", "note")!;
        ArchiveAsyncOperation all = Manager.LoadAllAssetAsync("a", typeof(DataAsset))!;
        ArchiveAsyncOperation scene = Manager.LoadSceneAsync("a", "a-scene", additive: true, focus: true)!;
        StepUntil(() => one.done && all.done && scene.done);
        Assert.Same(one.archive, Assert.Single((Asset[])all.archive!));
        Assert.Equal("a-scene", Scenes.Active.Name);

        ArchiveAsyncOperation unload = Manager.UnloadSceneAsync("a-scene");
        StepUntil(() => unload.done);
        Assert.Null(Scenes.Find("a-scene"));
        // Unloading a scene that is already gone gives back a finished operation rather than null,
        // so a caller can wait on it either way.
        Assert.True(Manager.UnloadSceneAsync("a-scene").done);
    }

    [Fact]
    public void ASceneLoadFirstMovesWhatLivesIntoTheOldestGeneration()
    {
        Manager.LoadAssetBundle("a");
        object made = new();
        Assert.Equal(0, GC.GetGeneration(made));

        // No frame is stepped after this call, so whatever promotes the object has to happen
        // before the call returns.
        Manager.LoadSceneAsync("a", "a-scene", additive: true, focus: false);
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(made));
    }

    [Fact]
    public void MistakesAreWarnings()
    {
        Time.BeginFixedStep(1);
        Assert.Null(Manager.LoadAssetBundleAsync("Nope"));
        Manager.UnloadAssetBundle("nope");
        Assert.Null(Manager.LoadAsset("a", "note"));
        Assert.Null(Manager.LoadSceneAsync("a", "s", false, false));
        // The missing dependency keeps this operation from finishing. After three frames the
        // complaint about orphan changes from "still in progress" to an undefined asset, so its
        // own archive counts as loaded by then.
        ArchiveAsyncOperation orphan = Manager.LoadAssetBundleAsync("orphan")!;
        Assert.Null(Manager.LoadAllAssetAsync("orphan"));
        Step(3);
        Assert.False(orphan.done);
        Assert.Null(Manager.LoadAssetAsync("orphan", "x"));
        Assert.Equal(
            [
                "Trying to load undefined asset bundle nope.",
                "Trying to unload undefined asset bundle nope.",
                "Trying to load asset note from unloaded bundle a.",
                "Trying to load scene s from undefined bundle a.",
                "Trying to load undefined asset bundle gone.",
                "Trying to load all asset from bundle still in progress orphan.",
                "Trying to load undefined asset x from bundle orphan.",
            ],
            Warnings);
    }

    [Fact]
    public void ANewManifestMayGiveABundleAnotherFile()
    {
        Manager.LoadAssetBundle("a");
        Manager.Clear();
        // The name stays a, while address and bytes come from newer; the next load must follow the
        // new manifest.
        Manager.SetManifest(ArchiveManifest.Create([Store("newer") with { name = "a" }], 1, 2));
        Manager.LoadAssetBundle("a");
        Assert.Equal("newer", Assert.Single(Bundle.Loaded).Name);
    }

    private static ArchiveManifestItem Store(string name, params string[] dependencies)
    {
        byte[] bytes = BundleBytes(name);
        ArchiveManifestItem item = Item(name, bytes, dependencies);
        AtomicFile.Write(ArchivePrefs.GetBuiltinAssetPath(item.address), bytes);
        return item;
    }
}
