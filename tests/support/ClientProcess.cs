using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tovark;

namespace Tesk.Tests;

/// <summary>How a run of the client ended. The log is all that it wrote to standard error.</summary>
public sealed record ClientResult(int ExitCode, IReadOnlyList<string> Log)
{
    /// <summary>The errors, but for the artillery terrain's reports of its outlines, which are no failure.</summary>
    public IEnumerable<string> Errors => Log.Where(line => line.Contains(" ERROR ") && !Destruction.IsOutlineReport(line));

    /// <summary>The errors by which the artillery terrain reported outlines that it mended or could not close.</summary>
    public IEnumerable<string> OutlineReports => Log.Where(line => line.Contains(" ERROR ") && Destruction.IsOutlineReport(line));

    /// <summary>What the games told the lobby, in order.</summary>
    public IEnumerable<(string Key, string Level)> GameEvents =>
        Regex.Matches(string.Join('\n', Log), @"game event: \w+ (\w+) level (\d+)")
            .Select(sent => (sent.Groups[1].Value, sent.Groups[2].Value));

    /// <summary>Fails, showing the log, unless the client quit by itself without logging an error that is a failure.</summary>
    public ClientResult AssertClean()
    {
        Assert.True(ExitCode == 0 && !Errors.Any(), ToString());
        return this;
    }

    public ClientResult AssertLogged(string text)
    {
        Assert.True(Log.Any(line => line.Contains(text)), $"Nothing logged \"{text}\". {this}");
        return this;
    }

    public override string ToString() => $"Exit code {ExitCode}:\n{string.Join('\n', Log)}";
}

/// <summary>
/// The whole client as a child process, in a temporary folder with a data folder that starts empty and lasts from one run to
/// the next. It has no display unless <see cref="Environment"/> gives it one. Any number may be started: they take turns.
/// </summary>
public sealed class ClientProcess : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(5);

    /// <summary>A boot runs on the wall clock, so more clients than cores would make each other time out.</summary>
    private static readonly SemaphoreSlim s_turns = new(System.Environment.ProcessorCount);

    private readonly ConcurrentQueue<string> _log = new();
    private readonly CancellationTokenSource _abandoned = new();

    /// <summary>The working folder, where a replay's pictures land.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("tesk-client-").FullName;

    public string DataPath => Path.Combine(Folder, "data");

    public string Program { get; init; } = Repository.PathOf("artifacts/bin/Tesk.Desktop/release/Tesk.Desktop.dll");

    /// <summary>Variables to set for the client; null removes one.</summary>
    public Dictionary<string, string?> Environment { get; } = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>Ends each run with SIGKILL this long after its process started, as a power cut would; null lets it run.</summary>
    public TimeSpan? KillAfter { get; set; }

    /// <summary>The process id of the latest run.</summary>
    public int Id { get; private set; }

    /// <summary>Plays a replay file of the repository, headless and from an empty data folder.</summary>
    public static async Task<ClientResult> PlayFile(string replayFile, params string[] options)
    {
        using var client = new ClientProcess();
        return await client.Run(["--headless", "--replay", Repository.PathOf(replayFile), .. options]);
    }

    /// <summary>The replay lines of short taps, each given as "second x y" with a whole second.</summary>
    public static string Taps(params string[] taps) => string.Concat(
        taps.Select(tap => tap.Split(' ', 2)).Select(tap => $"{tap[0]} down {tap[1]}\n{tap[0]}.1 up {tap[1]}\n"));

    /// <summary>Plays the lines of a replay, headless.</summary>
    public Task<ClientResult> Play(string replay, params string[] options)
    {
        string path = Path.Combine(Folder, "replay.txt");
        File.WriteAllText(path, replay);
        return Run(["--headless", "--replay", path, .. options]);
    }

    public Task<ClientResult> Run(params string[] options)
    {
        _log.Clear();
        var start = new ProcessStartInfo("dotnet", [Program, "--data", DataPath, .. options])
        {
            WorkingDirectory = Folder,
            RedirectStandardError = true,
        };
        foreach ((string name, string? value) in Environment)
        {
            start.Environment[name] = value;
        }

        return Task.Run(() => RunInTurn(start));
    }

    /// <summary>Waits until a run that is under way has logged a text, or logged it so many times.</summary>
    public async Task Logged(string text, Task<ClientResult> run, int times = 1)
    {
        while (_log.Count(line => line.Contains(text)) < times && !run.IsCompleted)
        {
            await Task.Delay(20);
        }

        if (run.IsCompleted)
        {
            (await run).AssertLogged(text);
        }
    }

    public void Dispose()
    {
        _abandoned.Cancel();
        Directory.Delete(Folder, recursive: true);
    }

    private async Task<ClientResult> RunInTurn(ProcessStartInfo start)
    {
        await s_turns.WaitAsync();
        try
        {
            using Process process = Process.Start(start)!;
            using var overdue = new CancellationTokenSource(s_patience);
            using CancellationTokenRegistration hung = overdue.Token.Register(process.Kill);
            using CancellationTokenRegistration left = _abandoned.Token.Register(process.Kill);
            using var cut = new CancellationTokenSource(KillAfter ?? Timeout.InfiniteTimeSpan);
            using CancellationTokenRegistration killed = cut.Token.Register(process.Kill);
            Id = process.Id;
            while (await process.StandardError.ReadLineAsync() is { } line)
            {
                _log.Enqueue(line);
            }

            await process.WaitForExitAsync();
            return new ClientResult(process.ExitCode, [.. _log]);
        }
        finally
        {
            s_turns.Release();
        }
    }
}
