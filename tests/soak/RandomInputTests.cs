using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Tesk.Tests.Soak;

/// <summary>
/// Each game takes a stream of random presses, drags and releases, and must then still let the player out to the lobby
/// without an error in the log; the artillery terrain's reports of its outlines are counted apart. The pointer stays off the
/// ways out until the end, so that the run stays in the game under test.
/// </summary>
public sealed partial class RandomInputTests(ITestOutputHelper output)
{
    private const double FirstPress = 1.0;

    /// <summary>Where a game's pointer goes, in pixels of a 1280x720 window, and how a player leaves it from any state.</summary>
    /// <param name="Buttons">Pressed more often than chance would: retry, next, and what starts or moves a round.</param>
    /// <param name="Exits">Never pressed by chance: what leads to the lobby.</param>
    /// <param name="WayOut">Taps as "SECONDS X Y", the seconds after the random part.</param>
    public sealed record Game(string Name, int Level, Point[] Buttons, Box[] Exits, string[] WayOut);

    public readonly record struct Point(int X, int Y);

    public readonly record struct Box(int Left, int Top, int Right, int Bottom)
    {
        public bool Holds(Point point) => point.X >= Left && point.X <= Right && point.Y >= Top && point.Y <= Bottom;
    }

    /// <summary>The lobby's button and the games' own back arrows share the top left corner.</summary>
    private static readonly Box s_home = new(0, 0, 110, 110);

    /// <summary>
    /// The lobby's way out, once more after a pause, since a tap is lost while the curtain hides a level that is loading.
    /// A second tap that finds the lobby opens its list of languages.
    /// </summary>
    private static readonly string[] s_lobbysExit = ["2 50 50", "5 50 50"];

    private static readonly Dictionary<string, Game> s_games = new Game[]
    {
        // The escape button, then its dialog's confirm; failing that a card for a weakened beast and the success panel's
        // back. The taps that land in the lobby fall between its cards, or open a level list that the last tap leaves.
        new("skirrow", 1,
            [new(1120, 430), new(1120, 510), new(1120, 590), new(1120, 670), new(1196, 317), new(606, 410), new(797, 479)],
            [s_home, new(985, 275, 1105, 355), new(373, 444, 593, 514), new(530, 610, 750, 680)],
            ["8 1045 315", "9 517 478", "11 1196 317", "12 606 410", "22 640 643", "25 50 50"]),

        // A match ends within a minute; its panel's exit, or else the start panel's back arrow.
        new("mossback", 1, [new(640, 632), new(774, 524), new(180, 560)], [s_home, new(385, 490, 625, 560)],
            ["65 517 540", "67 58 55"]),
        new("drevlin", 1, [new(1045, 522), new(1218, 57), new(640, 400)], [s_home], s_lobbysExit),

        // Skipping leads to a success panel whose back lies where the next level's button does.
        new("tovark", 1, [new(640, 522), new(304, 450)], [s_home, new(420, 620, 860, 690)], s_lobbysExit),
        new("rope", 1, [new(640, 484), new(640, 506), new(373, 261)], [s_home, new(420, 550, 860, 615)], s_lobbysExit),
    }.ToDictionary(game => game.Name);

    public static TheoryData<string> Games => [.. s_games.Keys];

    [Theory]
    [MemberData(nameof(Games))]
    public async Task AGameTakesRandomInputAndStillLetsThePlayerOut(string name)
    {
        Game game = s_games[name];
        int seed = Soak.Pick(1, 7) * 1000 + Array.IndexOf([.. s_games.Keys], name);
        double seconds = Soak.Pick(20, 600);
        string replay = Write(game, seed, seconds, out int presses);

        long began = TimeProvider.System.GetTimestamp();
        using var client = new ClientProcess();
        ClientResult result = await client.Play(replay, "--game", game.Name, "--level", $"{game.Level}");
        double took = TimeProvider.System.GetElapsedTime(began).TotalSeconds;

        string[] states = [.. result.Log.Select(line => Lifecycle().Match(line)).Where(found => found.Success)
            .Select(found => found.Value)];
        string failure = $"{game.Name} with seed {seed}: exit code {result.ExitCode}, "
            + $"{result.Errors.Count()} errors, last lines:\n{string.Join('\n', result.Log.TakeLast(40))}";
        Assert.True(result.ExitCode == 0 && !result.Errors.Any(), failure);
        Assert.True(states is [var first, .., var last] && first == $"game opened: {game.Name}" && last.StartsWith("game closed"),
            $"The lobby did not come back. {failure}");

        Soak.Tell(output, string.Create(CultureInfo.InvariantCulture,
            $"random input {game.Name}: seed {seed}, {seconds:0} s of input, {presses} presses, {result.Errors.Count()} errors, "
            + $"{result.OutlineReports.Count()} outline reports, {result.GameEvents.Count()} game events, {took:0.0} s of real time"));
    }

    /// <summary>A replay of random pointer input for <paramref name="seconds"/>, then the game's way out and a quit.</summary>
    private static string Write(Game game, int seed, double seconds, out int presses)
    {
        var dice = new Dice(seed);
        var replay = new StringBuilder($"# Random input with seed {seed}\n");
        presses = 0;
        double time = FirstPress;
        while (time < seconds)
        {
            Point point = Aim(game, dice);
            Line(replay, time, "down", point);
            presses++;
            switch (dice.Range(0, 3))
            {
                case 0:
                    time += dice.Range(0.03f, 0.3f);
                    break;
                case 1:
                    // A drag, or a swipe that wanders.
                    for (int moves = dice.Range(2, 9); moves > 0; moves--)
                    {
                        time += dice.Range(0.02f, 0.15f);
                        point = Near(game, dice, point);
                        Line(replay, time, "move", point);
                    }

                    break;
                default:
                    // A long hold, as when aiming or steering.
                    for (int moves = dice.Range(5, 30); moves > 0; moves--)
                    {
                        time += 0.1;
                        point = Near(game, dice, point, 40);
                        Line(replay, time, "move", point);
                    }

                    break;
            }

            Line(replay, time, "up", point);
            time += dice.Range(0.05f, 0.6f);
        }

        double last = time;
        foreach (string tap in game.WayOut)
        {
            string[] words = tap.Split(' ');
            last = time + double.Parse(words[0], CultureInfo.InvariantCulture);
            var place = new Point(
                int.Parse(words[1], CultureInfo.InvariantCulture), int.Parse(words[2], CultureInfo.InvariantCulture));
            Line(replay, last, "down", place);
            Line(replay, last + 0.1, "up", place);
        }

        replay.Append(CultureInfo.InvariantCulture, $"{last + 3:0.000} quit\n");
        return replay.ToString();
    }

    private static Point Aim(Game game, Dice dice)
    {
        if (dice.Chance(0.3f))
        {
            Point button = dice.Pick(game.Buttons);
            return OffExits(game, new Point(button.X + dice.Range(-12, 13), button.Y + dice.Range(-12, 13)), dice);
        }

        return OffExits(game, new Point(dice.Range(0, 1280), dice.Range(0, 720)), dice);
    }

    private static Point Near(Game game, Dice dice, Point from, int reach = 250) => OffExits(
        game,
        new Point(
            Math.Clamp(from.X + dice.Range(-reach, reach + 1), 0, 1279),
            Math.Clamp(from.Y + dice.Range(-reach, reach + 1), 0, 719)),
        dice);

    /// <summary>A point that no way out holds, chosen again anywhere in the window if it must be.</summary>
    private static Point OffExits(Game game, Point point, Dice dice)
    {
        while (game.Exits.Any(exit => exit.Holds(point)))
        {
            point = new Point(dice.Range(0, 1280), dice.Range(0, 720));
        }

        return point;
    }

    private static void Line(StringBuilder replay, double time, string action, Point point) =>
        replay.Append(CultureInfo.InvariantCulture, $"{time:0.000} {action} {point.X} {point.Y}\n");

    [GeneratedRegex(@"game (opened|closed): \w+")]
    private static partial Regex Lifecycle();
}
