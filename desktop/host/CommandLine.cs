/*
 * Turns the program's arguments into LaunchOptions by way of one table, s_options, which also
 * yields the help text. Parse takes words from a queue, finds the option by its exact name, takes
 * a value if the option has one, and lets the option's Apply store it. The small parsers throw
 * FormatException with what they expected, and Parse puts the option's name before it in a
 * UsageException.
 */
using System.Globalization;
using System.Net;

namespace Tesk.Desktop;

internal static class CommandLine
{
    private const string GameSetting = "game";
    private const string LevelSetting = "level";
    private const int MaxWindowSide = 16384;

    /// <summary>
    /// Must stay above s_options: static fields are set in the order of the text, and the help for
    /// --game joins these names while that table is built.
    /// </summary>
    private static readonly string[] s_games = ["skirrow", "mossback", "drevlin", "tovark", "rope"];
    private static readonly string[] s_languages =
        ["en", "cn", "zh", "kr", "jp", "th", "my", "id", "vi", "fr", "de", "ru", "es", "pt"];

    /// <summary>
    /// A null in the second place marks a switch, which takes no word after it. A repeated option
    /// is applied again, so the last value wins.
    /// </summary>
    private static readonly Option[] s_options =
    [
        new("--data", "DIR", "the folder for saved data and logs", (o, value) => o.DataPath = Path.GetFullPath(value)),
        new("--size", "WxH", "the window's size; 1280x720 unless given", (o, value) => o.Size = ParseSize(value)),
        new("--lang", "CODE", "store this game language", (o, value) => o.Language = OneOf(s_languages, value)),
        new("--server", "IP:PORT", "use this balance server, and start no local ones",
            (o, value) => o.Server = ParseServer(value)),
        new("--set", "KEY=VALUE", "a build setting or game-configuration value; repeatable", AddSetting),
        new("--game", "NAME", $"open {string.Join(", ", s_games)}",
            (o, value) => o.Settings[GameSetting] = OneOf(s_games, value)),
        new("--level", "N", "the level that --game opens", (o, value) => o.Settings[LevelSetting] = ParseLevel(value)),
        new("--headless", null, "no window and no sound; draws only to take a picture", (o, _) => o.Headless = true),
        new("--replay", "FILE", "play the pointer from a file", (o, value) => o.Replay = Replay.Load(value)),
        new("--help", null, "show this list", (o, _) => o.ShowHelp = true),
    ];

    /// <summary>
    /// The longest name and value, "--server IP:PORT", has 16 characters, so a column of 18 keeps
    /// two spaces before the meaning.
    /// </summary>
    public static string Help =>
        string.Join(
            '\n', s_options.Select(option => $"  {$"{option.Name} {option.Value}",-18}{option.Meaning}").Prepend("Options:"));

    /// <exception cref="UsageException">An option is unknown, or its value is missing or wrong.</exception>
    public static LaunchOptions Parse(IEnumerable<string> args)
    {
        var options = new LaunchOptions();
        var words = new Queue<string>(args);
        while (words.TryDequeue(out string? name))
        {
            Option option = Array.Find(s_options, known => known.Name == name)
                ?? throw new UsageException($"unknown option '{name}'; --help lists the options");
            string? value = "";
            // A next word that starts with "--" counts as a missing value, so "--data --headless"
            // is an error and not a folder named "--headless". For a switch nothing is dequeued
            // and the value stays empty.
            if (option.Value is not null && (!words.TryDequeue(out value) || value == "" || value.StartsWith("--")))
            {
                throw new UsageException($"{name} needs a value: {name} {option.Value}");
            }

            try
            {
                option.Apply(options, value);
            }
            catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
            {
                throw new UsageException($"{name} {value}: {error.Message}");
            }
        }

        // Checked after the last word, so --level may come before --game. A game set by --set
        // game=NAME counts too, since both write the same key.
        return options.Settings.ContainsKey(LevelSetting) && !options.Settings.ContainsKey(GameSetting)
            ? throw new UsageException("--level needs --game")
            : options;
    }

    private static string OneOf(string[] choices, string value) =>
        choices.Contains(value) ? value : throw new FormatException($"expected one of {string.Join(", ", choices)}");

    /// <summary>
    /// "1280x720" gives (1280, 720). Text without exactly one small x fails the list pattern, and a
    /// side that Positive refuses is null, which fails the comparison.
    /// </summary>
    public static (int, int) ParseSize(string value) =>
        value.Split('x') is [var x, var y]
        && Positive(x) is <= MaxWindowSide and { } width
        && Positive(y) is <= MaxWindowSide and { } height
            ? (width, height)
            : throw new FormatException($"expected a size such as 1280x720, each side from 1 to {MaxWindowSide}");

    private static string ParseLevel(string value) =>
        Positive(value)?.ToString(CultureInfo.InvariantCulture) ?? throw new FormatException("expected a whole number from 1 up");

    /// <summary>
    /// NumberStyles.None allows digits only, with no sign, space or separator. "007" gives 7, while
    /// "0" and a number too large for an int give null.
    /// </summary>
    private static int? Positive(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number > 0 ? number : null;

    /// <summary>
    /// TryParse accepts an address without a port and sets port 0, so the test for 0 also catches a
    /// missing port.
    /// </summary>
    private static IPEndPoint ParseServer(string value) =>
        IPEndPoint.TryParse(value, out IPEndPoint? server) && server.Port != 0
            ? server
            : throw new FormatException("expected an address and a port such as 127.0.0.1:9000");

    private static void AddSetting(LaunchOptions options, string pair)
    {
        // Splits at the first "=" only: "a=b=c" sets a to "b=c", and "a=" sets it to empty text.
        // "a" and "=b" are refused.
        if (pair.Split('=', 2) is not [not "" and var key, var value])
        {
            throw new FormatException("expected KEY=VALUE");
        }

        options.Settings[key] = value;
    }

    private sealed record Option(string Name, string? Value, string Meaning, Action<LaunchOptions, string> Apply);
}
