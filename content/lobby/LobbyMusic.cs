/*
 * Composes the lobby's looping music and its opening sound. Loop lays its parts over sixteen
 * chords, one a bar; at 112 beats a minute a bar lasts 4 × 60 / 112 = 2.14 s and the loop about 34
 * s.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Lobby;

internal static class LobbyMusic
{
    /// <summary>
    /// Eight bars of eight steps, for bars 0 to 7; Song throws if the steps do not make whole bars.
    /// Extra spaces do not count. Loop replaces the line endings because Notes.Parse does not split
    /// at a carriage return, which would stick to a token and break it.
    /// </summary>
    private const string Tune = """
        A4 . C5 F5 - E5 F5 .    G5 - E5 C5 - . . .    D5 . F5 A5 - G5 F5 .    D5 - - Bb4 - . . .
        A4 . C5 F5 - E5 F5 A5   G5 - E5 G5 - . . .    F5 . D5 F5 G5 - E5 .    F5 - - - . . . .
        """;

    /// <summary>
    /// Also 64 steps, written over the last eight chords, from Bb to C.
    /// </summary>
    private const string Answer = """
        D5 - - F5 Bb5 - A5 G5   E5 - - G5 C6 - Bb5 G5   A5 - E5 - C5 - E5 G5   F5 - - - D5 - . .
        D5 - F5 - Bb5 - A5 G5   A5 - F5 - C5 - . .      Bb4 - D5 - G5 - F5 -   E5 - G5 - C5 - . .
        """;

    /// <summary>An easy stroll in F major: a marimba's tune, and a flute that answers it.</summary>
    public static AudioClip Loop() => new Song(112f, "F C Dm Bb F C Bb F Bb C Am Dm Bb F Gm C", swing: 0.16f)
        .Melody(Instruments.Marimba, Tune.ReplaceLineEndings(" "), 0.85f, pan: -0.1f, bars: ..8)
        .Melody(Instruments.Flute, Answer.ReplaceLineEndings(" "), 0.55f, pan: 0.1f, bars: 8..)
        .Accompany(Instruments.Bass, "1 - . 3 1 - 3 .", octave: 3, 0.6f)
        .Accompany(Instruments.Pluck, ". x . x . x . x", octave: 5, 0.2f, pan: 0.4f)
        .Accompany(Instruments.Strings, "x - - - - - - -", octave: 5, 0.1f, pan: -0.3f, bars: 8..)
        .Accompany(Instruments.Bell, ". . . . . . 3 4", octave: 6, 0.08f, pan: -0.5f, bars: 4..8)
        .Beat(Drums.Kick, "x...x...", 0.5f)
        .Beat(Drums.Block, "..x...xo", 0.22f, pan: -0.3f)
        .Beat(Drums.Shaker, "xoxoxoxo", 0.4f, pan: 0.35f)
        .ToClip();

    /// <summary>A rush of air and a sparkle, as a game opens.</summary>
    public static AudioClip Opening() => new Sound()
        .Noise(Band.Middle, 600f, 5000f, Envelope.Swell(0.3f, 0.6f), 0.35f)
        .Play(Instruments.Bell, "F5 A5 C6 F6", 0.055f, 0.5f)
        .Roomy()
        .ToClip(0.55f);
}
