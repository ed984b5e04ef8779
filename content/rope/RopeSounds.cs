/*
 * Synthesises the game's music and effects in code and adds them to the audio bundle. AddTo pairs
 * each clip with a name from AudioName, while the private methods each describe one clip as a
 * chain of layers that ToClip turns into audio. Victory and defeat come from CommonSounds instead.
 */
using Rope;
using Tesk.Content.Kit;

namespace Tesk.Content.RopeGame;

internal static class RopeSounds
{
    /// <summary>
    /// Eight bars of eight steps, where a note, a dash or a dot each takes one step. The end of the
    /// first row closes a bar just as | does. Keep the count when editing, as Music gives this tune
    /// bars ..8.
    /// </summary>
    private const string Verse = """
        B4 - D5 - G5 - F#5 E5 | F#5 - D5 - A4 - - . | G4 - B4 - E5 - D5 B4 | C5 - E5 D5 - - . .
        B4 - D5 - G5 - A5 B5 | A5 - F#5 - D5 - E5 F#5 | G5 - E5 - C5 - E5 - | D5 - - - - - . .
        """;

    /// <summary>
    /// Also eight bars of eight steps, played from bar 8 on by marimba and flute together. With the
    /// verse that makes 16 bars, one for each of the 16 chords in Music.
    /// </summary>
    private const string Chorus = """
        E5 E5 . G5 - E5 G5 - | F#5 F#5 . A5 - F#5 A5 - | B5 - A5 G5 D5 - G5 - | E5 - - - B4 - D5 -
        E5 E5 . G5 - E5 C6 - | B5 - A5 - F#5 - D5 - | G5 - B5 - A5 G5 E5 G5 | A5 - - - . D5 C5 A4
        """;

    public static void AddTo(BundleWriter bundle)
    {
        Add(AudioName.bgm, Music());
        Add(AudioName.impact, Impact());
        // Yelp's second tone starts at 0.1 s on 1150, the pitch where the first ends, so the two
        // are heard as one slide; change both numbers together.
        Add(AudioName.role_die, Yelp());
        Add(AudioName.role_blood, Splat());
        Add(AudioName.result_success, CommonSounds.Victory());
        Add(AudioName.result_failure, CommonSounds.Defeat());

        // The prefix and names come from the game's own AudioMgr and AudioName, so a rename there
        // carries over to the bundle.
        void Add(string name, AudioClip clip) => bundle.Add(AudioMgr.path + name, clip);
    }

    /// <summary>A breezy tune in G for flute and ukulele.</summary>
    private static AudioClip Music() => new Song(116f, "G D Em C G D C D C D G Em C D C D", swing: 0.12f)
        .Melody(Instruments.Flute, Verse, 0.75f, 0.1f, bars: ..8)
        .Melody(Instruments.Marimba, Chorus, 0.6f, -0.1f, bars: 8..)
        .Melody(Instruments.Flute, Chorus, 0.4f, 0.3f, bars: 8..)
        .Accompany(Instruments.Pluck, "x - x x . x x x", 4, 0.17f, -0.4f)
        .Accompany(Instruments.Bass, "1 - . 1 3 - 1 .", 2, 0.55f)
        .Beat(Drums.Kick, "x...x..o", 0.55f)
        .Beat(Drums.Clap, "..x...x.", 0.25f, 0.2f, bars: 8..)
        .Beat(Drums.Block, "..x...xo", 0.25f, 0.3f, bars: ..8)
        .Beat(Drums.Shaker, "oxoxoxox", 0.4f, -0.3f)
        .ToClip();

    /// <summary>
    /// A thud falling from 190 to 55 under noise that darkens from 2400 to 250, with the crackle
    /// entering 0.03 s later so that the blow comes first.
    /// </summary>
    private static AudioClip Impact() => new Sound()
        .Tone(Wave.Sine, 190f, 55f, Envelope.Hit(0.25f))
        .Noise(Band.Low, 2400f, 250f, Envelope.Hit(0.2f), 0.7f)
        .Crackle(1700f, 9, Envelope.Hit(0.4f), 0.3f, at: 0.03f)
        .ToClip(0.6f);

    /// <summary>A slide whistle, up with a start and all the way down.</summary>
    private static AudioClip Yelp() => new Sound()
        .Tone(Wave.Triangle, 520f, 1150f, Envelope.Held(0.08f, 0.04f))
        .Tone(Wave.Triangle, 1150f, 210f, Envelope.Held(0.45f, 0.3f), at: 0.1f, vibrato: 0.04f)
        .Roomy(0.15f)
        .ToClip(0.45f);

    /// <summary>
    /// The bell notes wait 0.08 s, so the wet noise and falling tone are heard before them.
    /// </summary>
    private static AudioClip Splat() => new Sound()
        .Noise(Band.Middle, 2600f, 380f, Envelope.Hit(0.22f), resonance: 3f)
        .Tone(Wave.Sine, 420f, 90f, Envelope.Hit(0.14f), 0.9f)
        .Play(Instruments.Bell, "E7 C7 E7", 0.06f, 0.12f, at: 0.08f)
        .ToClip(0.6f);
}
