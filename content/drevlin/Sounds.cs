/*
 * Synthesises the runner's sounds and adds each to the bundle under a name from the game's
 * AudioType. Effects are layered from tones and filtered noise, voices come from Cry, the two
 * endings from the kit, and the background music from Chase.
 */
using Drevlin;
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

internal static class Sounds
{
    public static void AddTo(BundleWriter bundle)
    {
        // The path ends in .mp3 although the clip is synthesised here and not read from such a
        // file.
        void Add(string name, AudioClip clip)
        {
            clip.Name = name;
            bundle.Add($"Art/Audio/{name}.mp3", clip);
        }

        // Chase has sixteen chords, and its two melodies take eight bars each through the ranges
        // ..8 and 8.. , so a change in the number of chords must be carried over to those ranges.
        Add(AudioType.bgm, Chase());
        // A thump whose tone falls from 190 to 45, under a shorter burst of noise that gives it
        // its edge.
        Add(AudioType.Hit, new Sound()
            .Tone(Wave.Sine, 190f, 45f, Envelope.Hit(0.3f))
            .Noise(Band.Middle, 2600f, 500f, Envelope.Hit(0.14f), 0.9f)
            .Driven(2.2f)
            .ToClip(0.8f));
        // Both screams fall in pitch. The enemy's runs from 240 to 105, well below the player's,
        // which runs from 560 to 250, so the two can be told apart.
        Add(AudioType.ScreamingEnemy, Cry(240f, 105f, 0.6f, 620f).Trembling(24f, 0.35f).ToClip(0.5f));
        Add(AudioType.ScreamingPlayer, Cry(560f, 250f, 0.85f, 950f).Roomy(0.15f).ToClip(0.5f));
        // The yell rises where the screams fall, and starts 0.04 after a short breath of noise.
        Add(AudioType.Yell, new Sound()
            .Noise(Band.Middle, 1500f, 1900f, Envelope.Swell(0.07f), 0.2f)
            .Add(Cry(330f, 470f, 0.24f, 850f), at: 0.04f)
            .ToClip(0.45f));
        Add(AudioType.Bullets, new Sound()
            .Noise(Band.Low, 6000f, 180f, Envelope.Hit(0.9f))
            .Tone(Wave.Sine, 130f, 36f, Envelope.Hit(0.7f))
            .Tone(Wave.Triangle, 2100f, 320f, Envelope.Swell(1.2f, 0.2f), 0.14f, at: 0.08f)
            .Roomy()
            .ToClip(0.65f));
        // The tone and the noise both sweep upwards over the same 1.25, so they are heard as one
        // sound.
        Add(AudioType.PlayBack, new Sound()
            .Tone(Wave.Saw, 180f, 1700f, Envelope.Swell(1.25f, 0.75f), 0.35f, vibrato: 0.12f)
            .Noise(Band.Middle, 500f, 5000f, Envelope.Swell(1.25f, 0.85f), 0.5f, resonance: 2f)
            .Trembling(17f, 0.7f)
            .ToClip(0.4f));
        Add(AudioType.Victory, CommonSounds.Victory());
        Add(AudioType.Lose, CommonSounds.Defeat());
    }

    /// <summary>A cartoon voice: a buzz that glides in pitch, through the two resonances of an open vowel.</summary>
    private static Sound Cry(float from, float to, float seconds, float vowel)
    {
        // The last two parts of the envelope add up to the length asked for: 0.6 seconds gives
        // 0.27 and 0.33, after an opening of 0.02.
        Sound Through(float hertz) => new Sound()
            .Tone(Wave.Saw, from, to, new Envelope(0.02f, seconds * 0.45f, seconds * 0.55f), vibrato: 0.03f)
            .Filtered(Band.Middle, hertz, hertz * 0.8f, 4f);
        // The second resonance lies at 1.65 times the first and is mixed in at 0.6. A vowel of 620
        // puts it at 1023, and each glides down to 0.8 of its start, here 496 and about 818.
        return Through(vowel).Add(Through(vowel * 1.65f), 0.6f);
    }

    /// <summary>A galloping western in A minor: a plucked tune, then a whistled one over brass.</summary>
    private static AudioClip Chase() => new Song(138f, "Am Am G G F F E E Am C G Dm F G E E")
        .Accompany(Instruments.Bass, "1 . 1 3 1 . 3 1", 2, 0.9f)
        .Accompany(Instruments.Pluck, ". x . x . x x x", 4, 0.2f, -0.4f)
        .Melody(
            Instruments.Pluck,
            "A4 - . E5 - D5 C5 B4 | C5 - A4 - - . E4 A4 | B4 - . D5 - C5 B4 A4 | B4 - G4 - - . D4 G4 | "
            + "A4 - . C5 - A4 C5 D5 | F5 - E5 - D5 - C5 - | B4 - E5 - G#4 - B4 - | E5 - - - . E4 G#4 B4",
            0.75f, 0.2f, ..8)
        .Melody(
            Instruments.Flute,
            "A5 - - E5 A5 - B5 C6 | G5 - - E5 G5 - - - | G5 - - D5 G5 - A5 B5 | A5 - F5 - D5 - - - | "
            + "C6 - - A5 F5 - A5 C6 | D6 - - B5 G5 - B5 D6 | E6 - - - B5 - G#5 - | E5 - - - - - . .",
            0.7f, 0.15f, 8..)
        .Accompany(Instruments.Brass, "x - . x - . . .", 4, 0.2f, 0.4f, 8..)
        .Beat(Drums.Kick, "x..xx...", 0.85f)
        .Beat(Drums.Snare, "..x...x...x...xo", 0.5f)
        .Beat(Drums.Block, "x.oox.oox.oox.oo", 0.22f, 0.5f, stepsInBar: 16)
        .Beat(Drums.Shaker, "xoxoxoxo", 0.5f, -0.5f)
        .ToClip();
}
