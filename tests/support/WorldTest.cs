using System.Collections.Concurrent;

namespace Tesk.Tests;

/// <summary>
/// The base of tests that need a world. A process has one, so they run one after another, each with a fresh world and data
/// folder. An error in the log fails the test unless the test takes it with <see cref="TakeErrors"/>, or it is a report that
/// <see cref="IsReport"/> allows.
/// </summary>
[Collection(Serial)]
public abstract class WorldTest : IDisposable
{
    /// <summary>The collection of every test that touches process-wide state.</summary>
    public const string Serial = "World";

    protected const float FrameTime = 1f / 60f;

    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly ConcurrentQueue<LogEntry> _errors = new();
    private readonly WorldOptions _options;

    protected WorldTest()
    {
        _options = new WorldOptions
        {
            DataPath = Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName,
            StreamingAssetsPath = Directory.CreateDirectory(Path.Combine(Folder, "streaming")).FullName,
            BuiltInPath = BuiltInPath,
            Settings = BuildSettings,
            Clock = Clock,
            Seed = 1,
            ReplaySeed = ReplaySeed,
        };
        TypeRegistry.Register(typeof(WorldTest).Assembly);
        TypeRegistry.Register(System.Reflection.Assembly.Load("Tesk.Framework"));
        Log.Written += Record;
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        World.Start(_options);
    }

    /// <summary>A folder of this test's own, deleted afterwards.</summary>
    protected string Folder { get; } = Directory.CreateTempSubdirectory("tesk-test-").FullName;

    /// <summary>Where the built-in resources are read from, on first use. Empty unless the test saves bundles there.</summary>
    protected virtual string BuiltInPath => Path.Combine(Folder, "built-in");

    protected Dictionary<string, string> BuildSettings { get; } = [];

    /// <summary>Set, the world plays as a replay does from its second 0: on a fixed step, with this seed.</summary>
    protected virtual long? ReplaySeed => null;

    /// <summary>The wall clock, which moves with <see cref="Step"/> and by hand.</summary>
    protected ManualClock Clock { get; } = new();

    protected IEnumerable<string> LogLines => _log.Select(entry => entry.Message);
    protected IEnumerable<string> Warnings => _log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);
    protected IEnumerable<string> ErrorLines => _log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public virtual void Dispose()
    {
        World.Stop();
        Log.Written -= Record;
        Directory.Delete(Folder, recursive: true);
        Assert.True(_errors.IsEmpty,
            $"Errors in the log:\n{string.Join('\n', _errors.Select(error => error.StackTrace ?? error.Message))}");
    }

    /// <summary>Whether an error is a game's own report of a state it handles, which fails no test.</summary>
    protected virtual bool IsReport(string message) => false;

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        List<string> taken = [];
        while (_errors.TryDequeue(out LogEntry error))
        {
            taken.Add(error.Message);
        }

        return taken;
    }

    protected void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(frameTime);
            World.Step(frameTime);
        }
    }

    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>
    /// Steps until another thread or a socket has done its part. The wall clock stands still, so nothing times out.
    /// </summary>
    protected static void StepUntil(Func<bool> condition, float patience = 30f)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed.TotalSeconds < patience, "The condition never came true.");
            World.Step(FrameTime);
            Thread.Sleep(1);
        }
    }

    /// <summary>Stops the world and starts another on the same folders, as a second run of the app would.</summary>
    protected void RestartWorld()
    {
        World.Stop();
        World.Start(_options);
    }

    /// <summary>The managed bytes that <paramref name="frames"/> frames allocate once things have settled.</summary>
    protected long AllocatedBy(int frames)
    {
        Step(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (entry.Level == LogLevel.Error && !IsReport(entry.Message))
        {
            _errors.Enqueue(entry);
        }
    }
}
