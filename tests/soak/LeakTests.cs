/*
 * Repeats visits to each game, and then restarts, within one running world, and fails if what is
 * held keeps growing. Check runs an action several times and takes a Census after each, then
 * compares the last with the one taken after the warm-up. Census.Take forces garbage and script
 * references out before it counts, so the order of its steps matters. The games share the process,
 * so each is measured on top of what earlier ones left cached.
 */
using System.Globalization;
using System.Text;
using Tesk.Lua;
using Xunit.Abstractions;

namespace Tesk.Tests.Soak;

/// <summary>
/// Opening and leaving each game, and restarting the app, must give back what they took. The first visits warm caches up,
/// so the counts after the second visit are the ones that later visits must keep to.
/// </summary>
public sealed class LeakTests(ITestOutputHelper output) : LobbyWorldTest
{
    /// <summary>
    /// The baseline is counts[WarmUps - 1], so an action must run more often than this: 3 runs
    /// leave one to measure, 20 leave 18.
    /// </summary>
    private const int WarmUps = 2;

    /// <summary>What a visit may leave at most, where the collector's and the allocator's timing blur the figure.</summary>
    private const long ManagedSlack = 64 * 1024;
    private const double LuaKilobytesSlack = 32;

    /// <summary>
    /// A null level marks a game that opens straight from its card; it also selects the way the
    /// visit is left.
    /// </summary>
    private static readonly (string Game, int? Level)[] s_games =
        [("skirrow", null), ("mossback", null), ("drevlin", 3), ("tovark", 2), ("rope", 5)];

    [Fact]
    public void VisitsAndRestartsGiveBackWhatTheyTook()
    {
        StartAndAwait(Shown);
        int times = Soak.Pick(3, 20);
        foreach ((string game, int? level) in s_games)
        {
            Check($"visit to {game}", times, () =>
            {
                Open(game, level);
                // A game without a level list is logged as level 1.
                Await($"game opened: {game} level {level ?? 1}");
                StepSeconds(2f);
                // The way out is passed as an action because Await notes the log's length before
                // running it. Only a new "lobby shown" then counts, not the one from an earlier
                // visit.
                Await(Shown, after: level is null ? () => Send("back_menu") : () => Press(Root, "overlay/exit"));
            });
        }

        Check("restart", times, () => Await(Shown, after: () => Setup.Instance.Restart(forceConnectBS: false)));
    }

    private void Check(string what, int times, Action visit)
    {
        List<Census> counts = [];
        for (int i = 0; i < times; i++)
        {
            visit();
            counts.Add(Census.Take());
        }

        (Census warm, Census last) = (counts[WarmUps - 1], counts[^1]);
        int later = times - WarmUps;
        // Told before the assertion, so that the figures are reported for a failing run too.
        Soak.Tell(output, $"{what}, growth per one after the first {WarmUps} of {times}: {last.GrowthSince(warm, later)}");
        // Counts may not rise at all, while the two memory figures get their slack once per later
        // run: over 18 runs that is 1152 KB managed and 576 KB for Lua. Buffer bytes and resident
        // memory are reported but not judged.
        Assert.True(
            last.Objects <= warm.Objects && last.Bundles <= warm.Bundles && last.Pictures.Buffers <= warm.Pictures.Buffers
                && last.Meshes.Buffers <= warm.Meshes.Buffers && last.Others.Buffers <= warm.Others.Buffers
                && last.LuaObjects <= warm.LuaObjects
                && last.LuaFunctions <= warm.LuaFunctions && last.Managed - warm.Managed <= ManagedSlack * later
                && last.LuaKilobytes - warm.LuaKilobytes <= LuaKilobytesSlack * later,
            $"Each {what} leaves something behind. After the second: {warm}\nafter the last: {last}");
    }

    /// <summary>Counts of what a visit takes. Pictures and meshes are their native buffers.</summary>
    private readonly record struct Census(
        int Objects, int Bundles, (long Buffers, long Bytes) Pictures, (long Buffers, long Bytes) Meshes,
        (long Buffers, long Bytes) Others, int LuaObjects,
        int LuaFunctions, double LuaKilobytes, long Managed, long Resident)
    {
        public static Census Take()
        {
            // Buffers and script references are let go by finalizers, and the script host hands the latter back in a frame.
            Collect();
            // This frame must come after the first Collect, whose finalizers queue the script
            // references that it hands back. The second Collect then takes what the frame and the
            // cache shrinking let go.
            World.Step(1f / 60f);
            Engine.Lua.LuaState lua = LuaStateManager.Instance!.state!;
            lua.ShrinkCache();
            Collect();
            // Lua reports its own heap in kilobytes, which the managed total does not include.
            object? luaKilobytes = lua.Compile(Encoding.UTF8.GetBytes("return collectgarbage('count')"), "=census").Call();
            return new Census(
                Scenes.AllRoots().Sum(CountWithin),
                Tesk.Resources.ArchiveManager.Instance!.assetBundles.Count(entry => entry.Value.bundle is not null),
                NativeBuffer<Color32>.Held, NativeBuffer<Vertex>.Held, OtherBuffers(), lua.ObjectCount, lua.FunctionCount,
                Convert.ToDouble(luaKilobytes, CultureInfo.InvariantCulture),
                GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);
        }

        public string GrowthSince(Census earlier, int steps)
        {
            // An average, rounded to one decimal: 9 more objects over 18 steps print as 0.5, and a
            // negative figure means that something shrank. The steps must be above zero.
            string Per(double growth) => (growth / steps).ToString("0.#", CultureInfo.InvariantCulture);
            string Kilobytes(long bytes) => Per(bytes / 1024.0);
            return $"objects {Per(Objects - earlier.Objects)}, bundles {Per(Bundles - earlier.Bundles)}, "
                + $"pictures {Per(Pictures.Buffers - earlier.Pictures.Buffers)} "
                + $"({Kilobytes(Pictures.Bytes - earlier.Pictures.Bytes)} KB), "
                + $"meshes {Per(Meshes.Buffers - earlier.Meshes.Buffers)} ({Kilobytes(Meshes.Bytes - earlier.Meshes.Bytes)} KB), "
                + $"other buffers {Per(Others.Buffers - earlier.Others.Buffers)} ({Kilobytes(Others.Bytes - earlier.Others.Bytes)} KB), "
                + $"Lua objects {Per(LuaObjects - earlier.LuaObjects)}, "
                + $"Lua functions {Per(LuaFunctions - earlier.LuaFunctions)}, "
                + $"Lua memory {Per(LuaKilobytes - earlier.LuaKilobytes)} KB, managed {Kilobytes(Managed - earlier.Managed)} KB, "
                + $"resident {Per((Resident - earlier.Resident) / 1048576.0)} MB; at the end {Objects} objects, "
                + $"{Bundles} bundles, {Pictures.Buffers} pictures, {Meshes.Buffers} meshes, {LuaObjects} Lua objects, "
                + $"{Resident / 1048576} MB resident";
        }

        /// <summary>Sound, bundle bytes, indices, bone weights and particles: the native buffers that are not pictures or vertices.</summary>
        private static (long Buffers, long Bytes) OtherBuffers()
        {
            (long Buffers, long Bytes)[] kinds =
            [
                NativeBuffer<short>.Held, NativeBuffer<byte>.Held, NativeBuffer<int>.Held, NativeBuffer<BoneWeights>.Held,
                NativeBuffer<Particle>.Held,
            ];
            return (kinds.Sum(kind => kind.Buffers), kinds.Sum(kind => kind.Bytes));
        }

        /// <summary>
        /// Counts the object itself and then its descendants, depth first, so a root with two
        /// childless children gives 3.
        /// </summary>
        private static int CountWithin(SceneObject root)
        {
            int count = 1;
            foreach (Transform child in root.Transform.Children)
            {
                count += CountWithin(child.Object);
            }

            return count;
        }

        /// <summary>
        /// The first pass finds unreachable objects and queues their finalizers, the wait lets
        /// those run, and the second pass reclaims the finalized objects and what only they kept
        /// alive.
        /// </summary>
        private static void Collect()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
    }
}
