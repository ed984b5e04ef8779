namespace Tesk.Content.Kit;

/// <summary>
/// A stereo loop in four-four time over a chord for each bar. Lines are in the notation of <see cref="Notes"/>, eight steps to
/// the bar unless said, and repeat to fill their bars. What rings past the end is laid over the start, so the loop has no seam.
/// </summary>
public sealed class Song
{
    private const int BeatsInBar = 4;

    private readonly int[][] _chords;
    private readonly float _barSeconds;
    private readonly float _swing;
    private readonly float[] _left;
    private readonly float[] _right;
    private readonly Dictionary<(Instrument, int Pitch, float Seconds), Sound> _notes = [];
    private readonly Dice _touch = new(11);

    /// <param name="chords">One a bar, such as "C G Am F".</param>
    /// <param name="swing">The share of a step by which every second step comes late.</param>
    public Song(float beatsAMinute, string chords, float swing = 0f)
    {
        _chords = [.. Notes.Parse(chords, out _).SelectMany(bar => Enumerable.Repeat(Notes.Chord(bar.Token), bar.Length))];
        _barSeconds = BeatsInBar * 60f / beatsAMinute;
        _swing = swing;
        _left = new float[Signal.Samples(_barSeconds * _chords.Length)];
        _right = new float[_left.Length];
    }

    /// <param name="pan">From -1, left, to 1, right.</param>
    /// <param name="bars">The bars that it fills, counted from 0; all of them unless given.</param>
    public Song Melody(
        Instrument instrument, string notes, float gain = 1f, float pan = 0f, Range? bars = null, int stepsInBar = 8) =>
        Lay(notes, gain, pan, bars, stepsInBar,
            (token, _, seconds) => Notes.Pitches(token).Select(pitch => Note(instrument, pitch, seconds)));

    /// <summary>
    /// A figure on each bar's chord, for bass lines, arpeggios and strums: "1" is its root, "2" and "3" its next tones, higher
    /// numbers go on into the next octave, and "x" is the whole chord.
    /// </summary>
    public Song Accompany(
        Instrument instrument, string figure, int octave, float gain = 1f, float pan = 0f, Range? bars = null,
        int stepsInBar = 8) =>
        Lay(figure, gain, pan, bars, stepsInBar, (token, chord, seconds) =>
        {
            // A whole chord is folded into one octave, so that it moves by small steps from bar to bar.
            IEnumerable<int> tones = token == "x"
                ? chord.Select(tone => tone % 12)
                : token.Split('+').Select(number => int.Parse(number) - 1)
                    .Select(i => chord[i % chord.Length] + 12 * (i / chord.Length));
            return tones.Select(tone => Note(instrument, tone + 12 * octave, seconds));
        });

    /// <summary>A pattern with one letter a step: "x" a stroke, "o" a soft one, "." none.</summary>
    public Song Beat(Sound drum, string pattern, float gain = 1f, float pan = 0f, Range? bars = null, int stepsInBar = 8)
    {
        Sound soft = new Sound().Add(drum, 0.45f);
        return Lay(
            string.Join(' ', pattern.ToCharArray()), gain, pan, bars, stepsInBar, (token, _, _) => [token == "x" ? drum : soft]);
    }

    public AudioClip ToClip(float wet = 0.22f, float peak = 0.85f) =>
        Signal.ToClip(peak, InHall(_left, 0, wet), InHall(_right, 83, wet));

    private static float[] InHall(float[] dry, int spread, float wet)
    {
        // The hall first hears the loop's end, so that its tail is already sounding when the loop starts.
        var hall = new Reverb(spread);
        hall.Apply(dry[^Math.Min(dry.Length, Signal.Samples(2f * Reverb.Tail))..], wet);
        float[] channel = [.. dry];
        hall.Apply(channel, wet);
        return channel;
    }

    private Sound Note(Instrument instrument, int pitch, float seconds) =>
        _notes.TryGetValue((instrument, pitch, seconds), out Sound? known)
            ? known
            : _notes[(instrument, pitch, seconds)] = instrument(Notes.Hertz(pitch), seconds);

    private Song Lay(
        string line, float gain, float pan, Range? bars, int stepsInBar, Func<string, int[], float, IEnumerable<Sound>> sounds)
    {
        var events = Notes.Parse(line, out int lineSteps);
        if (lineSteps == 0 || lineSteps % stepsInBar != 0)
        {
            throw new FormatException($"{lineSteps} steps do not make whole bars of {stepsInBar}: {line}");
        }

        var (firstBar, barCount) = (bars ?? Range.All).GetOffsetAndLength(_chords.Length);
        int end = (firstBar + barCount) * stepsInBar;
        float stepSeconds = _barSeconds / stepsInBar;
        for (int origin = firstBar * stepsInBar; origin < end; origin += lineSteps)
        {
            foreach (var (token, start, length) in events.Where(note => origin + note.Start < end))
            {
                int step = origin + start;
                foreach (Sound sound in sounds(token, _chords[step / stepsInBar], length * stepSeconds))
                {
                    Mix(sound, (step + step % 2 * _swing) * stepSeconds, gain * _touch.Range(0.85f, 1f), pan);
                }
            }
        }

        return this;
    }

    private void Mix(Sound sound, float at, float gain, float pan)
    {
        var (right, left) = float.SinCosPi((pan + 1f) / 4f);
        int place = Signal.Samples(at) % _left.Length;
        foreach (float sample in sound.Samples)
        {
            _left[place] += sample * gain * left;
            _right[place] += sample * gain * right;
            place = place + 1 == _left.Length ? 0 : place + 1;
        }
    }
}
