namespace Tesk.Content.Kit;

/// <summary>
/// The notation: steps separated by spaces. "C#5" or "Bb3" is a note, "C4+E4" two at once, "-" holds the step before, "." is a
/// rest and "|" is a bar line for the reader.
/// </summary>
internal static class Notes
{
    private const string Semitones = "C D EF G A B";

    private static readonly Dictionary<string, int[]> s_chords = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    public static List<(string Token, int Start, int Length)> Parse(string line, out int steps)
    {
        List<(string Token, int Start, int Length)> events = [];
        steps = 0;
        foreach (string token in line.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "-")
            {
                events[^1] = events[^1] with { Length = events[^1].Length + 1 };
            }
            else
            {
                events.Add((token, steps, 1));
            }

            steps++;
        }

        events.RemoveAll(note => note.Token == ".");
        return events;
    }

    /// <summary>Semitones above the C of octave 0.</summary>
    public static IEnumerable<int> Pitches(string token) =>
        token.Split('+').Select(note => Root(note, out string octave) + 12 * int.Parse(octave));

    /// <summary>The tones of a chord such as "F#m" or "G7", from its root in octave 0 upwards.</summary>
    public static int[] Chord(string name)
    {
        int root = Root(name, out string kind);
        return Array.ConvertAll(s_chords[kind], interval => root + interval);
    }

    public static float Hertz(int pitch) => 440f * MathF.Pow(2f, (pitch - 57) / 12f);

    private static int Root(string name, out string rest)
    {
        int natural = Semitones.IndexOf(name[0]);
        int accidental = name.Length == 1 ? 0 : name[1] == '#' ? 1 : name[1] == 'b' ? -1 : 0;
        rest = name[(1 + Math.Abs(accidental))..];
        return natural >= 0 ? natural + accidental : throw new FormatException($"'{name}' is no note.");
    }
}
