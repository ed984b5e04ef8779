/*
 * Checks how settings are kept in memory, written in the background and read back after a restart.
 * SettingsStore holds the values, and SettingsWriter does the writing away from the world's
 * thread, raising Writing for each write. Tests call Flush before they look at the file, since a
 * save may still be under way when Save returns. Handlers added to Writing are removed in a
 * finally block, because the event is static and would otherwise reach later tests.
 */
using System.Collections.Concurrent;

namespace Tesk.Tests.Storage;

public sealed class SettingsStoreTests : WorldTest
{
    private static string FilePath => Path.Combine(App.DataPath, SettingsStore.FileName);

    /// <summary>
    /// Reads the file itself, bypassing the values that the store holds in memory.
    /// </summary>
    private static object? Stored(string key) => SettingsFile.Read(FilePath).GetValueOrDefault(key);

    [Fact]
    public void ValuesKeepTheirTypesFromRunToRun()
    {
        SettingsStore.SetInt("level", -7);
        SettingsStore.SetFloat("best", float.PositiveInfinity);
        SettingsStore.SetString("name", "ไทย \"7\"\n");
        SettingsStore.SetInt("gone", 1);
        SettingsStore.Save();
        // Deleted after the last explicit save, so the restart has to write this change on its
        // own.
        SettingsStore.Delete("gone");
        RestartWorld();

        Assert.Equal((-7, float.PositiveInfinity), (SettingsStore.GetInt("level"), SettingsStore.GetFloat("best")));
        Assert.Equal("ไทย \"7\"\n", SettingsStore.GetString("name"));
        // The key holds an int, so asking for a float gives the default and no conversion.
        Assert.Equal((2f, false), (SettingsStore.GetFloat("level", 2f), SettingsStore.Has("gone")));
    }

    [Fact]
    public void ChangesAreSavedSoonEvenIfTheyNeverStop()
    {
        for (int frame = 0; frame < 60; frame++)
        {
            // A new change arrives in each frame and Save is not called. A delay that began again
            // with each change would not run out while this goes on.
            SettingsStore.SetInt("frame", frame);
            Step();
        }

        SettingsWriter.Flush();
        Assert.Contains("frame", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// A file cut short, a value that does not match its type, and an empty file all count as
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"level\": {\"int\": 3}, \"na")]
    [InlineData("{\"level\": {\"int\": \"three\"}}")]
    [InlineData("")]
    public void ADamagedFileIsSetAside(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        Assert.Equal(1, SettingsStore.GetInt("level", 1));
        SettingsStore.SetInt("level", 2);
        RestartWorld();

        Assert.Equal(2, SettingsStore.GetInt("level"));
        // The damaged text is kept under another name, so the new save does not destroy it.
        Assert.Equal(damaged, File.ReadAllText(FilePath + SettingsFile.DamagedSuffix));
        Assert.Single(Warnings);
    }

    [Fact]
    public void AFailedSaveIsLoggedOnceAndMadeUpFor()
    {
        // A directory in the file's place makes the write fail. Once it is removed, the restart
        // must save the value still held in memory.
        Directory.CreateDirectory(FilePath);
        SettingsStore.SetInt("level", 2);
        StepSeconds(3);
        SettingsWriter.Flush();
        Assert.Single(TakeErrors());

        Directory.Delete(FilePath);
        RestartWorld();
        Assert.Equal(2, SettingsStore.GetInt("level"));
    }

    [Fact]
    public void SavesAreWrittenBesideTheFrameOneAtATimeAndTheNewestLast()
    {
        // The first write is held, as a slow disk would hold it, while the frames go on saving.
        using var held = new ManualResetEventSlim();
        var writers = new ConcurrentQueue<bool>();
        bool heldTooLong = false;
        void Hold(string path)
        {
            writers.Enqueue(World.IsRunningHere);
            // Only a writing thread waits here; on the world's thread it would block the one
            // caller that can release it. If ten seconds pass, the saves must have been waiting
            // for this write, and the flag then stops further waits.
            heldTooLong |= !World.IsRunningHere && !heldTooLong && !held.Wait(TimeSpan.FromSeconds(10));
        }

        SettingsWriter.Writing += Hold;
        try
        {
            for (int value = 1; value <= 20; value++)
            {
                SettingsStore.SetInt("value", value);
                SettingsStore.Save();
                Step();
            }

            // Released before Flush, which would otherwise wait for the held write.
            held.Set();
            SettingsWriter.Flush();
        }
        finally
        {
            SettingsWriter.Writing -= Hold;
            // Set again in case an assertion or error skipped the first call, so that no writer is
            // left waiting.
            held.Set();
        }

        Assert.False(heldTooLong, "A save waited for the write before it.");
        Assert.Equal(20, Stored("value"));
        // Saves made during the held write collapse into one, so twenty saves give at most two
        // writes.
        Assert.InRange(writers.Count, 1, 2);
        Assert.DoesNotContain(true, writers);
    }

    [Fact]
    public void ASaveJustBeforeQuittingIsOnTheDiskWhenTheWorldHasStopped()
    {
        // Slows only writes off the world's thread, so the file would lack the value if Stop did
        // not wait for them.
        static void Slow(string path) => Thread.Sleep(World.IsRunningHere ? 0 : 500);
        SettingsWriter.Writing += Slow;
        try
        {
            SettingsStore.SetString("name", "last");
            World.Stop();
            Assert.Equal("last", Stored("name"));
        }
        finally
        {
            SettingsWriter.Writing -= Slow;
        }
    }

    [Fact]
    public void TheFileIsReplacedByAWholeOneWrittenBesideIt()
    {
        using var watcher = new FileSystemWatcher(App.DataPath) { EnableRaisingEvents = true };
        // The watcher raises its events on other threads, hence the concurrent queue. They can
        // also arrive late, so the test steps until one is there.
        var renames = new ConcurrentQueue<(string From, string To)>();
        watcher.Renamed += (_, renamed) => renames.Enqueue((renamed.OldName!, renamed.Name!));
        SettingsStore.SetInt("level", 4);
        SettingsStore.Save();
        SettingsWriter.Flush();

        StepUntil(() => !renames.IsEmpty);
        (string from, string to) = Assert.Single(renames);
        Assert.Equal(SettingsStore.FileName, to);
        Assert.StartsWith(SettingsStore.FileName + ".", from);
        Assert.EndsWith(AtomicFile.TemporarySuffix, from);
    }

    [Fact]
    public void WhatADeadWriterLeftHalfDoneIsIgnoredAndRemoved()
    {
        File.WriteAllText(FilePath, """{"level": {"int": 3}}""");
        string Beside(string name, int writer) => Path.Combine(App.DataPath, $"{name}.{writer}-1{AtomicFile.TemporarySuffix}");
        // The number in the name is the writer's process id. The largest int stands for a process
        // that is not running, and the current id for one that is.
        string dead = Beside(SettingsStore.FileName, int.MaxValue), live = Beside(SettingsStore.FileName, Environment.ProcessId);
        string another = Beside("other.bin", int.MaxValue);
        Array.ForEach([dead, live, another], half => File.WriteAllText(half, """{"level": {"in"""));

        Assert.Equal(3, SettingsStore.GetInt("level"));
        // Loading removes only the leftover that belongs to this file and has a dead writer. One
        // from a live process may still be in use, and the other file's is not this store's to
        // delete.
        Assert.Equal((false, true, true), (File.Exists(dead), File.Exists(live), File.Exists(another)));
    }
}
