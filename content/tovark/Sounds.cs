/*
 * Synthesizes the game's audio in code and adds it to the bundle under fixed names. The march is
 * assembled from two note strings, a chord list and drum patterns, while the launch and the
 * explosion are layered from tones and noise. Victory and defeat come from the shared sounds.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Tovark;

internal static class Sounds
{
    /// <summary>
    /// Eight bars of eight steps, where a "-" or "." fills a step like a note does. The bar marks
    /// are for the reader: March strips each "| " with its space, so a mark needs that space after
    /// it, even where two strings join.
    /// </summary>
    private const string Verse = "D5 . G5 A5 B5 - G5 . | E5 G5 - E5 C5 - . . | D5 . G5 A5 B5 - D6 B5 | A5 - F#5 A5 - - . . | "
        + "G5 . B5 G5 E5 - G5 . | E5 C5 E5 G5 C6 - B5 A5 | F#5 . A5 F#5 D5 - E5 F#5 | G5 - - . G4 . . .";

    /// <summary>
    /// Also eight bars, for the second half of March's sixteen chords; a lost step would shift all
    /// that follows against them.
    /// </summary>
    private const string Chorus =
        "C6 - G5 . E5 G5 C6 . | B5 - G5 . D5 G5 B5 . | A5 B5 C6 A5 E5 - A5 . | F#5 G5 A5 F#5 D5 - . . | "
        + "E5 G5 C6 - E6 - D6 C6 | B5 - D6 B5 G5 - B5 . | A5 . C6 A5 E5 - G5 . | F#5 - A5 - D5 - . .";

    public static void AddTo(BundleWriter bundle) => bundle
        .Add("audio_bgm_marrowdale", March())
        .Add("audio_shoot", Launch())
        .Add("audio_boom", Explosion())
        .Add("audio_succ", CommonSounds.Victory())
        .Add("audio_fail", CommonSounds.Defeat());

    /// <summary>A village band's march in G, of 32 seconds.</summary>
    private static AudioClip March() => new Song(120f, "G C G D Em C D G C G Am D C G Am D", swing: 0.12f)
        .Melody(Instruments.Flute, Verse.Replace("| ", ""), 0.6f, -0.15f, ..8)
        .Melody(Instruments.Brass, Chorus.Replace("| ", ""), 0.4f, 0.1f, 8..)
        .Melody(Instruments.Marimba, Chorus.Replace("| ", ""), 0.35f, -0.3f, 8..)
        .Accompany(Instruments.Bass, "1 - . . 3 - . 3", 2, 0.7f)
        .Accompany(Instruments.Pluck, ". . x . . . x x", 4, 0.24f, 0.35f)
        .Beat(Drums.Kick, "x...x...", 0.6f)
        .Beat(Drums.Snare, "..x...xo..x.oox.", 0.3f, -0.1f)
        .Beat(Drums.Shaker, "oxoxoxox", 0.3f, 0.4f)
        .ToClip(peak: 0.5f);

    /// <summary>
    /// A falling thump under rising noise. The peaks step up from 0.5 for the march to 0.55 here
    /// and 0.65 for the explosion.
    /// </summary>
    private static AudioClip Launch() => new Sound()
        .Tone(Wave.Sine, 260f, 70f, Envelope.Hit(0.16f))
        .Noise(Band.Middle, 700f, 3600f, Envelope.Swell(0.6f, 0.12f), 0.8f, resonance: 1.6f)
        .Tone(Wave.Triangle, 600f, 1500f, Envelope.Swell(0.45f, 0.3f), 0.1f, at: 0.05f)
        .ToClip(0.55f);

    private static AudioClip Explosion() => new Sound()
        .Tone(Wave.Sine, 140f, 34f, Envelope.Hit(0.6f))
        .Noise(Band.Low, 3200f, 120f, Envelope.Hit(0.9f))
        .Driven(2f)
        .Crackle(1800f, 22, Envelope.Hit(0.8f), 0.3f, at: 0.12f)
        .Roomy(0.18f)
        .ToClip(0.65f);
}
