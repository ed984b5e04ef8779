using System.Collections.Concurrent;
using MiniGameKit;

namespace Tesk.Tests.MiniGames;

/// <summary>Every file under tests/playthroughs wins its level by pointer alone, through the whole client.</summary>
public sealed class PlaythroughTests
{
    internal static readonly string Folder = Repository.PathOf("tests/playthroughs");
    private static readonly ConcurrentDictionary<(string Game, int Level), Task<ClientResult>> s_runs = new();

    public static TheoryData<string, int> Files
    {
        get
        {
            TheoryData<string, int> files = [];
            foreach (string game in Directory.GetDirectories(Folder).Select(folder => Path.GetFileName(folder)))
            {
                LevelsOf(game).ForEach(level => files.Add(game, level));
            }

            return files;
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public async Task Wins(string game, int level)
    {
        // The rows of a theory run one after another, so the first starts all of its game's clients side by side.
        LevelsOf(game).ForEach(other => s_runs.GetOrAdd((game, other), Play));
        ClientResult result = (await s_runs[(game, level)]).AssertClean().AssertLogged(GameEvent.BattleSuccess);
        Assert.DoesNotContain(result.Log, line => line.Contains(GameEvent.BattleFail) || line.Contains(GameEvent.SkipLevel));
    }

    /// <summary>The levels that a game has playthroughs of, in order.</summary>
    internal static List<int> LevelsOf(string game) =>
        [.. Directory.GetFiles(Path.Combine(Folder, game), "*.txt")
            .Select(file => int.Parse(Path.GetFileNameWithoutExtension(file))).Order()];

    /// <summary>A playthrough holds in any language, so the levels take turns with them.</summary>
    private static Task<ClientResult> Play((string Game, int Level) run) => ClientProcess.PlayFile(
        $"tests/playthroughs/{run.Game}/{run.Level}.txt",
        "--game", run.Game, "--level", $"{run.Level}", "--lang", GameLanguages.Codes[run.Level % GameLanguages.Codes.Count]);
}
