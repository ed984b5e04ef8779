/*
 * Reads a replay script into steps sorted by time. Parse strips comments and blanks, ParseStep
 * matches the words after the time against the known actions, and PointerStep reads coordinates.
 * These helpers answer null for a malformed step, which Parse turns into an exception naming the
 * line.
 */
using System.Globalization;

namespace Tesk.Desktop;

internal enum ReplayAction
{
    Down,
    Move,
    Up,
    Shot,
    Quit,
}

/// <summary>One line of a replay. <paramref name="Point"/> is in pixels of a 1280x720 window from its top left.</summary>
internal readonly record struct ReplayStep(double Seconds, ReplayAction Action, Vector2 Point = default, string File = "");

/// <summary>A replay file: its steps by time, and those of one time in the order they were written.</summary>
internal sealed record Replay(IReadOnlyList<ReplayStep> Steps)
{
    public static Replay Load(string path) => Parse(File.ReadAllLines(path));

    /// <exception cref="FormatException">A line is no step.</exception>
    public static Replay Parse(IEnumerable<string> lines)
    {
        List<ReplayStep> steps = [];
        foreach ((int index, string line) in lines.Index())
        {
            // Blank and comment lines are skipped but still counted, so the reported number is the
            // one in the file.
            string text = line.Split('#')[0].Trim();
            if (text != "")
            {
                steps.Add(ParseStep(text) ?? throw new FormatException(
                    $"line {index + 1} is not 'SECONDS down|move|up X Y', 'SECONDS shot FILE.png' or 'SECONDS quit'"));
            }
        }

        // OrderBy is stable, which keeps steps of equal time as written.
        return new Replay([.. steps.OrderBy(step => step.Seconds)]);
    }

    private static ReplayStep? ParseStep(string text)
    {
        // The third piece keeps its inner spaces: '2 shot my file.png' gives the file 'my
        // file.png', and '2 down 640 360' leaves '640 360' for PointerStep.
        string[] words = Words(text, 3);
        if (Number(words[0]) is not (>= 0 and double seconds))
        {
            return null;
        }

        return words[1..] switch
        {
            ["down", var point] => PointerStep(seconds, ReplayAction.Down, point),
            ["move", var point] => PointerStep(seconds, ReplayAction.Move, point),
            ["up", var point] => PointerStep(seconds, ReplayAction.Up, point),
            ["shot", var file] => new ReplayStep(seconds, ReplayAction.Shot, File: file),
            ["quit"] => new ReplayStep(seconds, ReplayAction.Quit),
            _ => null,
        };
    }

    private static ReplayStep? PointerStep(double seconds, ReplayAction action, string point) =>
        Words(point, 2) is [var first, var second] && Number(first) is { } x && Number(second) is { } y
            ? new ReplayStep(seconds, action, new Vector2((float)x, (float)y))
            : null;

    private static string[] Words(string text, int most) => text.Split([' ', '\t'], most, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Checked as a float because coordinates are narrowed to one: 1e39 is finite as a double but
    /// not as a float.
    /// </summary>
    private static double? Number(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            && float.IsFinite((float)number)
            ? number
            : null;
}
