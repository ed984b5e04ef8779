/*
 * Synthesizes the battle's music and sounds from tones, noise and instruments. All makes a table
 * from name to clip, writes each name into its clip and returns the clips. The private methods
 * below supply raw sounds, which All layers, shapes and turns into clips with ToClip as the last
 * step, or, for the music, a finished clip. The order within a chain matters, because an effect
 * follows the layers it is meant for.
 */
using Skirrow;
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Envelope;

namespace Tesk.Content.Skirrow;

/// <summary>The music and the sounds: those that the battle plays by name, and those that the clips' events play.</summary>
internal static class BattleSounds
{
    public const string Thunder = "thunder";
    public const string Shield = "shield";
    public const string Slash = "slash";
    public const string Stomp = "stomp";
    /// <summary>
    /// ResultPanels puts this name and the next into its clips' events, and All uses the same
    /// constants as keys, so the two cannot drift apart.
    /// </summary>
    public const string Victory = "victory";
    public const string Defeat = "defeat";

    public static IEnumerable<AudioClip> All()
    {
        // Every call synthesizes the whole set again. A key that is written twice raises no error
        // here: the later entry replaces the earlier one.
        Dictionary<string, AudioClip> clips = new()
        {
            [AudioType.Bgm] = Music(),
            [AudioType.Select] = CommonSounds.Click(),
            [AudioType.Sure] = new Sound().Play(Instruments.Marimba, "A5 D6", 0.07f).ToClip(0.5f),
            [AudioType.GetCloser] = Whoosh(1.1f, 200f, 1400f)
                .Play(Instruments.Brass, "D3+A3 - Eb3+Bb3 - - -", 0.14f, 0.7f, at: 0.25f).Roomy().ToClip(0.6f),
            [AudioType.Appear] = Whoosh(0.35f, 600f, 5000f).Play(Instruments.Bell, "D5 F#5 A5 D6 F#6", 0.05f, 0.5f)
                .Add(Cry(520f, 0.55f), 0.5f, at: 0.3f).Roomy().ToClip(),
            [AudioType.FireRay] = Breath().ToClip(0.8f),
            [AudioType.FireEft] = Fire(3.8f).ToClip(0.4f),
            [AudioType.HitEft] = Thud().Noise(Band.Middle, 2600f, 500f, Hit(0.2f), 0.8f).Crackle(2200f, 18, Hit(0.45f), 0.5f)
                .ToClip(0.8f),
            [AudioType.ThrowCard] = new Sound().Play(Instruments.Bell, "A5 D6", 0.1f, 0.25f)
                .Add(Whoosh(0.7f, 500f, 4200f).Trembling(22f, 0.6f), at: 0.95f).ToClip(0.6f),
            [AudioType.CatchMonster] = Whoosh(0.7f, 3500f, 400f)
                .Tone(Wave.Triangle, 220f, 1500f, Swell(0.7f, 0.8f), 0.5f, vibrato: 0.05f).Roomy().ToClip(),
            [AudioType.CatchCard] = Sealing().ToClip(),
            [AudioType.CatchEft] = new Sound().Play(Instruments.Bell, "D7 A6 F#6 D6 A5", 0.05f).Roomy().ToClip(0.5f),
            [AudioType.CatchCardOpen] = new Sound().Add(Drums.Block).Add(Whoosh(0.3f, 900f, 3000f), 0.6f).ToClip(0.5f),
            [Thunder] = Lightning().ToClip(0.75f),
            [Shield] = Whoosh(0.5f, 300f, 2200f).Play(Instruments.Strings, "D4+A4+D5", 0.6f, 0.7f, at: 0.1f).Add(Fire(0.9f), 0.5f)
                .Roomy().ToClip(0.65f),
            [Slash] = Whoosh(0.16f, 1200f, 6000f).Noise(Band.High, 6000f, 1800f, Hit(0.25f), 0.7f, at: 0.08f)
                .Add(Thud(), 0.7f, at: 0.08f).ToClip(0.75f),
            [Stomp] = Thud().Noise(Band.Low, 500f, 60f, Hit(0.8f)).Add(Cry(120f, 0.9f), 0.7f, at: 0.05f).Roomy().ToClip(0.85f),
            [Victory] = CommonSounds.Victory(),
            [Defeat] = CommonSounds.Defeat(),
        };
        foreach (var (name, clip) in clips)
        {
            // Taken from the key, so that a clip's name is the one it is played by.
            clip.Name = name;
        }

        return clips.Values;
    }

    /// <summary>
    /// Noise whose pitch glides between the two frequencies: upwards for something that comes or
    /// grows, downwards as in the capture of the monster, from 3500 to 400.
    /// </summary>
    private static Sound Whoosh(float seconds, float from, float to) =>
        new Sound().Noise(Band.Middle, from, to, Swell(seconds, 0.55f), resonance: 2f);

    /// <summary>
    /// A falling sine gives the weight, and a shorter burst of low noise gives the impact.
    /// </summary>
    private static Sound Thud() =>
        new Sound().Tone(Wave.Sine, 170f, 38f, Hit(0.4f)).Noise(Band.Low, 1800f, 150f, Hit(0.25f), 0.7f);

    /// <summary>
    /// Everything but the loudness scales with the pitch, so one recipe serves large and small
    /// beasts. At 120 hertz the tone falls from 150 to 84, trembles at 20 and is filtered from 1080
    /// down to 360. The filter comes after the drive to soften the overtones that the drive adds.
    /// </summary>
    private static Sound Cry(float hertz, float seconds) => new Sound()
        .Tone(Wave.Saw, hertz * 1.25f, hertz * 0.7f, Swell(seconds, 0.2f), vibrato: 0.04f)
        .Trembling(hertz / 6f, 0.5f)
        .Driven(3f)
        .Filtered(Band.Low, hertz * 9f, hertz * 3f, 2f);

    /// <summary>
    /// The crackles grow with the length, about 30 a second: 114 for 3.8 seconds. The two parts of
    /// each envelope add up to the given length.
    /// </summary>
    private static Sound Fire(float seconds) =>
        new Sound().Noise(Band.Low, 900f, 400f, new Envelope(0.1f, seconds * 0.5f, seconds * 0.5f), 0.7f)
            .Crackle(2800f, (int)(30f * seconds), Held(seconds * 0.6f, seconds * 0.4f));

    /// <summary>The long breath in, and the blast that follows when the ray appears.</summary>
    private static Sound Breath() => new Sound()
        .Add(Whoosh(1.6f, 200f, 2400f), 0.45f)
        .Tone(Wave.Triangle, 110f, 620f, Swell(1.6f, 0.9f), 0.25f, vibrato: 0.02f)
        .Add(Thud().Noise(Band.Low, 2600f, 700f, Held(1.3f, 0.6f)).Driven(2f).Add(Fire(1.8f), 0.6f), at: 1.63f);

    /// <summary>
    /// Buzz and crackle share one envelope so that they end together. The trembling is placed
    /// before the two noises, which form the crack and the long rumble.
    /// </summary>
    private static Sound Lightning() => new Sound()
        .Tone(Wave.Saw, 95f, 70f, Held(1.05f, 0.3f), 0.45f, vibrato: 0.2f)
        .Crackle(4200f, 120, Held(1.05f, 0.3f))
        .Trembling(17f, 0.7f)
        .Noise(Band.High, 7000f, 900f, Hit(0.35f))
        .Noise(Band.Low, 700f, 70f, Hit(1.6f), 0.9f)
        .Roomy();

    /// <summary>It lasts through the rest of the capture: the burst, the flash, three shakes and the chime of the glow.</summary>
    private static Sound Sealing() => Whoosh(0.5f, 400f, 3000f)
        .Add(Thud().Add(Drums.Cymbal), at: 0.5f)
        .Add(Whoosh(0.45f, 800f, 6000f), 0.6f, at: 1.3f)
        .Play(Instruments.Bell, "D5 F#5 A5 D6 F#6 A6 D7", 0.09f, 0.45f, at: 1.7f)
        .Play(Instruments.Marimba, "A3 A3 A3", 0.33f, 0.8f, at: 2.8f)
        .Play(Instruments.Bell, "D6+F#6+A6", 0.4f, 0.5f, at: 3.8f)
        .Roomy();

    private static AudioClip Music()
    {
        // Eight bars of eight steps each. The first half ends with a bar line, because the second
        // half begins a new bar.
        const string call = "D5 - . A4 D5 E5 F5 - | F5 - . D5 Bb4 - D5 F5 | E5 - . C5 G5 - F5 E5 | D5 - - - A4 - . . |"
            + "D5 - . A4 D5 F5 A5 - | Bb5 - . A5 F5 - D5 F5 | G5 - F5 E5 C5 - E5 G5 | A5 - - - C#5 - E5 -";
        const string answer = "F5 - - G5 A5 - Bb5 - | G5 - - E5 C5 - G5 - | A5 - - F5 C6 - A5 - | A5 - F5 - D5 - . . |"
            + "G5 - - A5 Bb5 - D6 - | D6 - C6 Bb5 F5 - Bb5 - | A5 - - - E5 - A5 - | C#6 - A5 - E5 - C#5 -";
        // Sixteen chords, one for each bar of the two melodies: the brass takes the first eight
        // and the flute the rest. The drum patterns have 8, 16, 8 and 64 steps, so they all meet
        // again every 64 steps, on the cymbal. A pattern of another length could drift against the
        // others.
        return new Song(148f, "Dm Bb C Dm Dm Bb C A Bb C F Dm Gm Bb A A")
            .Melody(Instruments.Brass, call, 0.7f, -0.1f, ..8)
            .Melody(Instruments.Flute, answer, 0.75f, 0.1f, 8..)
            .Accompany(Instruments.Bass, "1 1 . 1 3 1 4 3", 2, 0.8f)
            .Accompany(Instruments.Strings, "x - - x - - x -", 4, 0.22f, -0.4f)
            .Accompany(Instruments.Pluck, "1 2 3 4 3 2 3 2", 4, 0.28f, 0.45f)
            .Beat(Drums.Kick, "x..xx...", 0.8f)
            .Beat(Drums.Snare, "..x...x...x...xo", 0.5f)
            .Beat(Drums.Hat, "xoxoxoxo", 0.6f, 0.3f)
            .Beat(Drums.Cymbal, "x" + new string('.', 63), 0.7f, -0.3f)
            .ToClip();
    }
}
