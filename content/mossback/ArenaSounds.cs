/*
 * Synthesises the sounds of the arena in code and adds them to the bundle under the names that the
 * game loads. AddTo makes all the clips first, eight with the methods below and two with
 * CommonSounds, and then stores them. Music plays the phrase Call over its first eight bars and
 * Answer from the ninth on, above sixteen chords, one for each bar.
 */
using Mossback;
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

internal static class ArenaSounds
{
    /// <summary>
    /// Eight bars of eight steps, divided by "|". Keep both counts when editing, since Music gives
    /// this phrase exactly bars 1 to 8.
    /// </summary>
    private const string Call = """
        A4 . D5 E5 F#5 - E5 D5 | B4 . D5 B4 F#4 - A4 B4 | D5 - B4 D5 E5 D5 B4 D5 | E5 - A4 - - . A4 B4
        D5 . F#5 A5 B5 - A5 F#5 | F#5 . E5 D5 B4 - D5 E5 | D5 B4 D5 E5 - F#5 E5 - | D5 - - - . . . .
        """;

    /// <summary>
    /// Also eight bars of eight steps, which fill the second half of the song.
    /// </summary>
    private const string Answer = """
        B5 - - A5 B5 - D6 - | A5 - - F#5 E5 - F#5 A5 | F#5 - - E5 D5 - E5 F#5 | B4 - - - D5 - E5 -
        B5 - - A5 B5 - D6 - | E6 - D6 B5 A5 - F#5 A5 | B5 A5 F#5 E5 D5 - B4 D5 | E5 - - - - . F#4 .
        """;

    public static void AddTo(BundleWriter bundle)
    {
        (string Name, AudioClip Clip)[] clips =
        [
            ("bgm", Music()), ("timer", Tick()), ("eat", Crunch()), ("upLevel", Chime()), ("upGrade", Fanfare()),
            ("attack", Punch()), ("attack_1", Quake()), ("attack_2", Gong()),
            ("victory", CommonSounds.Victory()), ("defeat", CommonSounds.Defeat()),
        ];
        foreach (var (name, clip) in clips)
        {
            // The path is the key of the clip, so "bgm" becomes the audio folder followed by
            // "bgm.mp3". The ending is just part of that key, as the clip is generated and not
            // read from such a file.
            bundle.Add($"{GameMgr.AudioFolder}{name}.mp3", clip);
        }
    }

    /// <summary>A festival dance on the five notes of D, for zither, flute and drums.</summary>
    private static AudioClip Music() => new Song(132f, "D Bm G A D Bm G D G A D Bm G A Bm A")
        .Melody(Instruments.Pluck, Call, 0.8f, -0.15f, bars: ..8)
        .Melody(Instruments.Marimba, Call, 0.35f, 0.3f, bars: ..8)
        .Melody(Instruments.Flute, Answer, 0.7f, 0.1f, bars: 8..)
        .Accompany(Instruments.Pluck, "1 3 2 3 1 3 2 3", 4, 0.22f, -0.4f, bars: 8..)
        .Accompany(Instruments.Strings, "x - - - - - - -", 3, 0.12f, 0.4f)
        .Accompany(Instruments.Bass, "1 . 1 3 . 1 3 .", 2, 0.55f)
        .Beat(Drums.Kick, "x..xx...", 0.55f)
        .Beat(Drums.Tom, "..o...xo", 0.4f, -0.2f)
        .Beat(Drums.Block, "x.ox.ox.", 0.22f, 0.35f)
        .Beat(Drums.Shaker, "oxoxoxox", 0.35f, -0.3f, bars: 8..)
        .ToClip();

    private static AudioClip Tick() => new Sound()
        .Add(Drums.Block)
        .Tone(Wave.Sine, 880f, 880f, Envelope.Hit(0.22f), 0.6f)
        .Roomy(0.12f)
        .ToClip(0.45f);

    /// <summary>
    /// The tone rises an octave, from 260 to 520, and enters 0.04 seconds after the crackle, so the
    /// bite is heard first.
    /// </summary>
    private static AudioClip Crunch() => new Sound()
        .Crackle(2300f, 7, Envelope.Hit(0.1f))
        .Noise(Band.Middle, 1900f, 800f, Envelope.Hit(0.07f), 0.7f, resonance: 2f)
        .Tone(Wave.Sine, 260f, 520f, Envelope.Hit(0.08f), 0.5f, at: 0.04f)
        .ToClip(0.35f);

    private static AudioClip Chime() => new Sound().Play(Instruments.Marimba, "A5 D6", 0.05f, at: 0.04f).ToClip(0.18f);

    /// <summary>
    /// The parts follow on from each other: eight plucked notes 0.035 apart put the last at 0.245,
    /// the brass enters at 0.25, and its second note, 0.11 later, falls together with the bell at
    /// 0.36.
    /// </summary>
    private static AudioClip Fanfare() => new Sound()
        .Noise(Band.High, 900f, 7000f, Envelope.Swell(0.45f), 0.25f)
        .Play(Instruments.Pluck, "D4 E4 F#4 A4 B4 D5 E5 F#5", 0.035f, 0.7f)
        .Play(Instruments.Brass, "A4 D5 - - -", 0.11f, 0.6f, at: 0.25f)
        .Play(Instruments.Bell, "D6 A6", 0.09f, 0.4f, at: 0.36f)
        .Roomy()
        .ToClip(0.5f);

    /// <summary>Quiet, because both fighters of a fight sound it at once.</summary>
    private static AudioClip Punch() => new Sound()
        .Tone(Wave.Sine, 230f, 60f, Envelope.Hit(0.2f))
        .Noise(Band.Middle, 2400f, 400f, Envelope.Hit(0.11f), 0.9f)
        .Driven(2f)
        .ToClip(0.36f);

    private static AudioClip Quake() => new Sound()
        .Tone(Wave.Sine, 110f, 32f, Envelope.Hit(0.7f))
        .Noise(Band.Low, 1500f, 90f, Envelope.Hit(0.8f), 0.9f)
        .Crackle(900f, 22, Envelope.Hit(0.7f), 0.5f, at: 0.04f)
        .Roomy(0.2f)
        .ToClip(0.42f);

    /// <summary>
    /// The two tones start at 152 and 361, a ratio of about 2.4 and not a whole number, which makes
    /// them ring like metal and not like one musical note.
    /// </summary>
    private static AudioClip Gong() => new Sound()
        .Noise(Band.Middle, 3500f, 250f, Envelope.Hit(0.35f), 0.8f, resonance: 2f)
        .Tone(Wave.Sine, 152f, 140f, Envelope.Hit(1.3f))
        .Tone(Wave.Triangle, 361f, 338f, Envelope.Hit(1f), 0.45f, vibrato: 0.01f)
        .Add(Drums.Cymbal, 0.35f)
        .Roomy(0.3f)
        .ToClip(0.42f);
}
