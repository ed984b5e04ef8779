/*
 * Tests how object trees and assets are written to bundles, loaded, copied and unloaded, and how
 * damaged data is refused. NewToy builds a small dormant tree that has one case of what must be
 * carried, and Load writes a bundle to BundlePath and loads it again. Since the tests use this one
 * path, and a file that is already loaded is refused, a test that loads it twice has to expect an
 * error. Errors are collected and read with TakeErrors.
 */
using System.Runtime.CompilerServices;

namespace Tesk.Tests.Core;

public sealed class BundleTests : WorldTest
{
    private string BundlePath => Path.Combine(Folder, "toys");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CopiesCarryAuthoredFieldsOnlyAndPointInsideThemselves(bool throughFile)
    {
        SceneObject original = NewToy();
        Toy source = original.Require<Toy>();
        // The name is given in capitals although the object is called "toy": the lookup ignores
        // case.
        SceneObject copy = throughFile
            ? Load(writer => writer.Add(original)).Load<Template>("TOY")!.Instantiate()
            : original.Clone();

        Toy toy = copy.Require<Toy>();
        // Size arrives and Scratch does not. SizeAtCreation is 7 because the fields are filled in
        // before OnCreate runs; in the other order it would be 0.
        Assert.Equal((7, 7, 0), (toy.Size, toy.SizeAtCreation, toy.Scratch));
        // The reference to the wheel must lead to the copy's own wheel, not to that of the
        // original.
        Assert.Same(copy.Transform.Find("wheel"), toy.Parts[0].Place);
        Assert.Equal(3f, Assert.IsType<SpringPart>(toy.Parts[0]).Stiffness);
        Assert.NotSame(source.Parts[0], toy.Parts[0]);
        // A clone shares the asset with its source, while loading from a file makes a new one.
        Assert.Equal(throughFile, source.Manual != toy.Manual);
        Assert.Equal("hi", toy.Manual!.Text);
        Assert.False(toy.Parts[0].Place!.Object.ActiveSelf);
        Assert.Equal(Vector3.Up, toy.Parts[0].Place!.Position);
        // The original was built dormant, so its OnCreate has not run.
        Assert.Equal(0, source.SizeAtCreation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnloadingTakesTheAssetsOnlyWhenAskedAndNeverTheCopies(bool destroyAssets)
    {
        Bundle bundle = Load(writer => writer.Add(NewToy()));
        Toy toy = bundle.Load<Template>("toy")!.Instantiate().Require<Toy>();
        Assert.Null(Bundle.LoadFile(BundlePath));
        Assert.Contains("loaded already", Assert.Single(TakeErrors()));

        bundle.Unload(destroyAssets);

        Assert.Empty(Bundle.Loaded);
        // The toy survives in both cases. The asset it points to goes only when the unload is
        // asked to destroy assets, which leaves the toy with a destroyed one.
        Assert.Equal((true, destroyAssets, false), (bundle.IsUnloaded, toy.Manual!.IsDestroyed, toy.IsDestroyed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnusedAssetsGoAndUsedOnesKeepTheirIdentity(bool collectionRunning)
    {
        Bundle bundle = Load(writer => writer.Add("a/used.txt", new DataAsset()).Add("a/unused.txt", new DataAsset()));
        Asset? used = bundle.Load("a/used.txt");
        // Only a weak reference comes back, so nothing in this test keeps the asset alive during
        // the unload.
        WeakReference unused = LoadAndDrop(bundle);

        // The runtime drops a request made while a background collection runs: the unload still ends, after one of its own.
        if (collectionRunning)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }

        Operation unloading = Bundle.UnloadUnusedAssets();
        StepUntil(() => unloading.IsDone);

        Assert.False(unused.IsAlive);
        // The local variable is read here, after the unload, which keeps the asset reachable until
        // then. The same object must come back, while the unused one is loaded afresh.
        Assert.Same(used, bundle.Load<DataAsset>("used"));
        Assert.NotNull(bundle.Load("unused"));
        Assert.Null(bundle.Load<Template>("used"));

        // Inlining would let a reference to the asset linger in the caller's frame, where the
        // collector could still find it.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference LoadAndDrop(Bundle bundle) => new(bundle.Load("unused"));
    }

    [Fact]
    public void ASingleLoadReplacesTheScenesButNotWhatIsKept()
    {
        new BundleWriter("toys").Add(new SceneAsset("room", NewToy())).Add(new SceneAsset("attic", NewToy())).Save(BundlePath);
        Operation<Bundle> loading = Bundle.LoadFileInBackground(BundlePath);
        StepUntil(() => loading.IsDone);
        var (kept, doomed) = (new SceneObject("kept"), new SceneObject("doomed"));
        kept.KeepAcrossScenes();

        // The first load replaces the scenes there are and the second adds to it. Both are carried
        // out in one step, in the order of the calls.
        Scenes.LoadInBackground("room");
        Scenes.LoadInBackground("attic", additive: true);
        Step();
        Assert.Equal(["room", "attic"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal((false, true, "room"), (kept.IsDestroyed, doomed.IsDestroyed, Scenes.Active.Name));

        // The active scene is the one that goes, so the remaining scene has to take over: a new
        // object must land in "attic".
        Scenes.UnloadInBackground("room");
        Step();
        Assert.Equal("attic", Assert.Single(SceneObject.FindAll<Toy>()).Object.Scene!.Name);
        Assert.Equal("attic", new SceneObject("new").Scene!.Name);
    }

    [Fact]
    public void EveryTruncationAndEveryFlippedByteFailsTheLoad()
    {
        byte[] sound = new BundleWriter("toys").Add(NewToy()).ToBytes();
        // Covers each shorter length from 0 up and each byte with one bit turned. Flipping with
        // XOR guarantees a changed value, and each attempt must log exactly one error.
        for (int i = 0; i < sound.Length; i++)
        {
            byte[] flipped = [.. sound];
            flipped[i] ^= 0x40;
            foreach (byte[] damaged in new[] { sound[..i], flipped })
            {
                File.WriteAllBytes(BundlePath, damaged);
                Assert.Null(Bundle.LoadFile(BundlePath));
                Assert.Single(TakeErrors());
            }
        }
    }

    [Fact]
    public void FieldsThatLieAreRefusedWithoutALargeAllocation()
    {
        SceneObject toy = NewToy();
        var numbering = new BundleWriter("toys").Add(toy);
        numbering.Save(BundlePath);
        Bundle lookup = Bundle.LoadFile(BundlePath)!;
        // The writer takes its asset numbers from the bundle writer, and the loaded bundle turns
        // those numbers back into assets when reading.
        using var writer = new FieldWriter(numbering);
        ObjectTrees.Write(writer, [toy]);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The sound bytes have to be readable first, or the refusals counted below would prove
        // nothing.
        Assert.Equal("toy", ObjectTrees.Read(new FieldReader(writer.Bytes, lookup))[0].Name);
        int refused = 0;
        for (int i = 0; i < writer.Bytes.Length; i++)
        {
            // A fresh copy for each round means that one byte lies at a time. As the top byte of a
            // four byte length, 0x7F would claim over two billion items.
            using var lying = new NativeBuffer<byte>(writer.Bytes.Span);
            lying[i] = 0x7F;
            refused += Record.Exception(() => ObjectTrees.Read(new FieldReader(lying, lookup))) is null ? 0 : 1;
        }

        // Not every lie can be noticed, since a changed plain number is still a number, so a lower
        // bound is checked. The allocation limit covers the reads of the whole loop together.
        Assert.InRange(refused, 20, writer.Bytes.Length);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 50_000_000);
    }

    [Fact]
    public void ABundleCannotNameAnUnregisteredType()
    {
        Bundle bundle = Load(writer => writer.Add("odd", new Unregistered<int>()));
        // The bundle itself loads; it is the request for the asset that returns null and logs the
        // error.
        Assert.Null(bundle.Load("odd"));
        Assert.Contains("not a registered", Assert.Single(TakeErrors()));
    }

    private static SceneObject NewToy()
    {
        // The scope lasts until the method returns, so the tree is complete before anything in it
        // can wake.
        using var dormant = Dormant.Scope();
        var root = new SceneObject("toy");
        var wheel = new SceneObject("wheel", root.Transform);
        wheel.Transform.LocalPosition = Vector3.Up;
        wheel.SetActive(false);
        Toy toy = root.Add<Toy>();
        (toy.Size, toy.Scratch, toy.Manual) = (7, 9, new DataAsset { Bytes = [.. "hi"u8] });
        toy.Parts.Add(new SpringPart { Place = wheel.Transform, Stiffness = 3f });
        return root;
    }

    private Bundle Load(Action<BundleWriter> fill)
    {
        var writer = new BundleWriter("toys");
        fill(writer);
        writer.Save(BundlePath);
        return Bundle.LoadFile(BundlePath)!;
    }

    /// <summary>
    /// Holds plain fields that are carried next to properties that are not, so making Scratch a
    /// field would change what the copy test expects.
    /// </summary>
    private sealed class Toy : Component
    {
        public int Size;
        public DataAsset? Manual;
        public List<ToyPart> Parts = [];

        public int Scratch { get; set; }
        public int SizeAtCreation { get; private set; }

        protected override void OnCreate() => SizeAtCreation = Size;
    }

    private class ToyPart
    {
        public Transform? Place;
    }

    /// <summary>
    /// Sits in a list of its base type, so a copy has to record the actual type. Its init-only
    /// property is carried, unlike the settable ones of Toy.
    /// </summary>
    private sealed class SpringPart : ToyPart
    {
        public float Stiffness { get; init; }
    }

    private sealed class Unregistered<T> : Asset;
}
