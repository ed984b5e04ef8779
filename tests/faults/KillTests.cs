using System.Diagnostics;
using Xunit.Abstractions;
using static Tesk.Tests.Faults.FaultRun;

namespace Tesk.Tests.Faults;

/// <summary>
/// The client killed at random moments of a start that downloads content: the next start must reach the lobby with content
/// that checks against the manifest, and keep the settings that were on the disk at the kill.
/// </summary>
public sealed class KillTests(ITestOutputHelper output)
{
    /// <summary>How far past a clean start's lobby the moments reach, since a start under load takes longer.</summary>
    private const double Reach = 1.25;

    /// <summary>What a process ended by SIGKILL reports.</summary>
    private const int KilledExitCode = 128 + 9;

    /// <summary>Before it the process only loads itself and the window; nothing is stored that a kill could harm.</summary>
    private const string BootBegins = "PRELUDE StateExtractAssets";

    [Fact]
    public Task AKilledFirstStartIsMadeGoodByTheNext() =>
        KillAndStartAgain("first start", 1, new Start(["--lang", Language], [], Served, Prepare: null));

    [Fact]
    public async Task AKilledUpdateIsMadeGoodByTheNext()
    {
        string played = await Played;
        string[] newer = ["--set", $"{Tesk.Desktop.BuiltContent.RootSetting}={Newer}"];
        await KillAndStartAgain("update", 2, new Start(newer, newer, Newer, data => Folders.Copy(played, data)),
            Settings(played)!);
    }

    /// <param name="kept">Values that must outlast any kill, because they were stored before the start began.</param>
    private async Task KillAndStartAgain(string what, int salt, Start start, Dictionary<string, string>? kept = null)
    {
        var watch = Stopwatch.StartNew();
        (TimeSpan boot, TimeSpan clean) = await TimeACleanStart(start);
        int[] moments = Moments(boot, clean * Reach, salt);
        Outcome[] outcomes = await Task.WhenAll(moments.Select(moment => KillAndStartAgain(start, moment, kept ?? [])));

        string[] failures = [.. outcomes.Where(outcome => outcome.Problems.Count > 0).Select(outcome =>
            $"Seed {Seed}, {what} killed at {outcome.Moment} ms ({MomentVariable}={outcome.Moment} repeats it), in "
            + $"{outcome.Stage}: {string.Join("; ", outcome.Problems)}\nThe next start logged:\n{outcome.Next}")];
        output.WriteLine($"{what}: seed {Seed}; a clean start began its boot after {boot.TotalMilliseconds:F0} ms and "
            + $"showed the lobby after {clean.TotalMilliseconds:F0} ms; "
            + $"{moments.Length} kills at {string.Join(", ", moments.Order())} ms; "
            + $"{outcomes.Count(outcome => outcome.Killed)} landed; "
            + $"{outcomes.Length - failures.Length} next starts recovered; {watch.Elapsed.TotalSeconds:F1} s in all");
        foreach (IGrouping<string, Outcome> stage in outcomes.Where(outcome => outcome.Killed).GroupBy(outcome => outcome.Stage))
        {
            output.WriteLine($"  {stage.Count()} killed in {stage.Key}");
        }

        Assert.True(failures.Length == 0, string.Join("\n\n", failures));
    }

    /// <summary>When the boot begins and when the lobby shows. It also proves the set-up: a start that nothing kills must pass.</summary>
    private static async Task<(TimeSpan Boot, TimeSpan Shown)> TimeACleanStart(Start start)
    {
        using var client = new ClientProcess();
        start.Prepare?.Invoke(client.DataPath);
        var watch = Stopwatch.StartNew();
        Task<ClientResult> run = client.Play(QuitInTheLobby, start.Killed);
        await client.Logged(BootBegins, run);
        TimeSpan boot = watch.Elapsed;
        await client.Logged(Shown, run);
        TimeSpan shown = watch.Elapsed;
        ClientResult result = await run;
        string[] problems = [.. Problems(result, client.DataPath, start.Content)];
        Assert.True(problems.Length == 0, $"A start that nothing killed: {string.Join("; ", problems)}\n{result}");
        return (boot, shown);
    }

    private static async Task<Outcome> KillAndStartAgain(Start start, int moment, Dictionary<string, string> kept)
    {
        using var client = new ClientProcess();
        start.Prepare?.Invoke(client.DataPath);
        client.KillAfter = TimeSpan.FromMilliseconds(moment);
        // Without a replay it runs until the kill, on the wall clock, however late that lands.
        ClientResult killed = await client.Run(["--headless", .. start.Killed]);
        List<string> problems = killed.ExitCode == KilledExitCode ? [] : [$"it ended by itself, with exit code {killed.ExitCode}"];
        Dictionary<string, string>? stored = Settings(client.DataPath);
        if (stored is null)
        {
            problems.Add("the kill left a torn settings file");
        }

        client.KillAfter = null;
        ClientResult next = await client.Play(QuitInTheLobby, start.Next);
        problems.AddRange(Problems(next, client.DataPath, start.Content));
        Dictionary<string, string> after = Settings(client.DataPath) ?? [];
        foreach ((string key, string value) in PlayersSettings.SelectMany(key =>
            (stored ?? []).Concat(kept).Where(entry => entry.Key == key)).Distinct())
        {
            if (after.GetValueOrDefault(key) != value)
            {
                problems.Add($"the setting {key} was {value} and is now {after.GetValueOrDefault(key) ?? "gone"}");
            }
        }

        string stage = killed.Log.LastOrDefault(line => line.Contains("PRELUDE") || line.Contains(Shown)) is { } last
            ? last[(last.IndexOf("INFO", StringComparison.Ordinal) + 6)..]
            : "the start-up, before the boot";
        return new Outcome(moment, killed.ExitCode == KilledExitCode, stage, problems, string.Join('\n', next.Log.TakeLast(30)));
    }

    /// <param name="Killed">The options of the start that is killed.</param>
    /// <param name="Next">The options of the start after it.</param>
    /// <param name="Content">What the servers serve.</param>
    /// <param name="Prepare">Fills the empty data folder before the first start.</param>
    private sealed record Start(string[] Killed, string[] Next, string Content, Action<string>? Prepare);

    private sealed record Outcome(int Moment, bool Killed, string Stage, List<string> Problems, string Next);
}
