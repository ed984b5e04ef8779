using MiniGameKit;
using Tesk.Desktop;
using Tesk.Tests.MiniGames;
using Xunit.Abstractions;

namespace Tesk.Tests.Soak;

/// <summary>
/// Every playthrough wins in one world, one after another, each game having had the others before it: nothing that a game
/// leaves in the process may change how the next one plays. Each game begins as at a replay's second 0.
/// </summary>
public sealed class PlaythroughChainTests(ITestOutputHelper output) : LobbyWorldTest
{
    private static readonly string[] s_order = ["skirrow", "mossback", "drevlin", "tovark", "rope"];

    protected override long? ReplaySeed => ReplayPlayer.Seed;

    protected override bool IsReport(string message) => Tovark.Destruction.IsOutlineReport(message);

    [Fact]
    public void EveryPlaythroughWinsAfterTheOthers()
    {
        StartAndAwait(Shown);
        List<string> lost = [];
        int played = 0;
        foreach (string game in s_order)
        {
            foreach (int level in PlaythroughTests.LevelsOf(game))
            {
                played++;
                if (Play(game, level) is { } loss)
                {
                    lost.Add(loss);
                }
            }
        }

        Soak.Tell(output, $"playthroughs in one process: {played - lost.Count} of {played} won; lost: {string.Join("; ", lost)}");
        Assert.Empty(lost);
    }

    /// <returns>Null for a win, else what happened.</returns>
    private string? Play(string game, int level)
    {
        Replay replay = Replay.Load(Path.Combine(PlaythroughTests.Folder, game, $"{level}.txt"));
        double end = replay.Steps.Max(step => step.Seconds);
        int earlier = LogLines.Count();

        // A second 0 comes once a process; each game here is to begin as the first of a run would.
        typeof(App).GetProperty(nameof(App.SecondZeroReached))!.SetValue(null, false);
        Open(game, game is "skirrow" or "mossback" ? null : level);
        StepUntil(() => App.SecondZeroReached);

        var player = new ReplayPlayer(new Replay([.. replay.Steps.Where(step => step.Action != ReplayAction.Quit)]));
        for (int frame = 0; frame < end * ReplayPlayer.FramesPerSecond; frame++)
        {
            player.PlayFrame(null!);
        }

        string[] seen = [.. LogLines.Skip(earlier)];
        if (!seen.Contains($"game closed: {game}"))
        {
            Send(GameEvent.BackMenu);
        }

        Until(() => LogLines.Skip(earlier).Contains($"game closed: {game}"));
        StepSeconds(1f);

        bool won = seen.Contains($"game event: {game} {GameEvent.BattleSuccess} level {level}")
            && !seen.Any(line => line.Contains(GameEvent.BattleFail) || line.Contains(GameEvent.SkipLevel));
        return won ? null : $"{game} {level}: {string.Join(", ", seen.Where(line => line.StartsWith("game event")))}";
    }
}
