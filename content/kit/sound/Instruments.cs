/*
 * Synthesises single notes and drum strokes as new Sounds. The pitched methods fit the Instrument
 * delegate, so Sound.Play and Song can call them with a frequency and a step length; Song keeps
 * the result and mixes it again for equal notes. Struck builds notes that ring from sine partials,
 * and Doubled gives the sustained ones two detuned waves to filter. Drums take no pitch or length
 * and are built again at each read.
 */
namespace Tesk.Content.Kit;

/// <summary>Makes one note.</summary>
public delegate Sound Instrument(float hertz, float seconds);

/// <summary>The band. All are about equally loud.</summary>
public static class Instruments
{
    /// <summary>
    /// The ring depends only partly on the written length: a note of 0.2 s rings for 0.55 + 0.05 =
    /// 0.6 s, so short notes still sound full.
    /// </summary>
    public static Sound Marimba(float hertz, float seconds) =>
        Struck(hertz, 0.55f + seconds / 4f, (1f, 1f), (4f, 0.3f), (9.2f, 0.08f))
            .Noise(Band.Middle, 1800f, 900f, Envelope.Hit(0.02f), 0.2f);

    public static Sound Bell(float hertz, float seconds) =>
        Struck(hertz, 1.2f + seconds / 2f, (1f, 0.8f), (2f, 0.25f), (2.76f, 0.2f), (5.4f, 0.1f));

    public static Sound Keys(float hertz, float seconds) =>
        Struck(hertz, 0.35f + seconds * 1.5f, (1f, 0.85f), (2f, 0.35f), (3f, 0.14f), (4f, 0.07f));

    /// <summary>A plucked string, between a ukulele and a zither.</summary>
    public static Sound Pluck(float hertz, float seconds) => Struck(
        hertz, 0.4f + seconds, (1f, 0.65f), (2f, 0.42f), (3f, 0.3f), (4.01f, 0.16f), (5.02f, 0.12f), (6.03f, 0.08f),
        (8.05f, 0.05f));

    public static Sound Flute(float hertz, float seconds)
    {
        // The hold stops at zero for notes under 0.09 s, which would otherwise begin to fall
        // before the rise is over. A note of 0.5 s lasts 0.045 + 0.41 + 0.2 = 0.655 s and so
        // overlaps the next.
        var breath = new Envelope(0.045f, MathF.Max(0f, seconds - 0.09f), 0.2f);
        return new Sound()
            .Tone(Wave.Sine, hertz, hertz, breath, 0.55f, vibrato: 0.007f)
            .Tone(Wave.Triangle, 2f * hertz, 2f * hertz, breath, 0.09f, vibrato: 0.007f)
            .Noise(Band.Middle, 2f * hertz, 2f * hertz, breath, 0.1f, resonance: 4f);
    }

    /// <summary>
    /// The cutoff follows the pitch, so high and low notes are equally bright: for 440 Hz it falls
    /// from 2640 to 1100 Hz over the note.
    /// </summary>
    public static Sound Brass(float hertz, float seconds) =>
        Doubled(Wave.Saw, hertz, Envelope.Held(seconds * 0.8f, 0.16f), 0.33f).Filtered(Band.Low, 6f * hertz, 2.5f * hertz, 1.1f);

    /// <summary>
    /// The slow release runs 0.5 s past the written length, which melts one chord into the next.
    /// </summary>
    public static Sound Strings(float hertz, float seconds) =>
        Doubled(Wave.Saw, hertz, new Envelope(0.15f, MathF.Max(0f, seconds - 0.15f), 0.5f), 0.3f)
            .Filtered(Band.Low, 1700f, 1200f);

    /// <summary>
    /// Filtered changes only what has been added before it. The saw is darkened, while the sine
    /// that follows keeps its full strength; swapping the two calls would thin out the low end.
    /// </summary>
    public static Sound Bass(float hertz, float seconds) => new Sound()
        .Tone(Wave.Saw, hertz, hertz, Envelope.Hit(0.15f + seconds), 0.5f)
        .Filtered(Band.Low, 1100f, 160f, 1.2f)
        .Tone(Wave.Sine, hertz, hertz, Envelope.Held(seconds * 0.65f, 0.14f), 0.6f);

    /// <summary>Partials that die away the sooner the higher they are.</summary>
    private static Sound Struck(float hertz, float ring, params ReadOnlySpan<(float Ratio, float Gain)> partials)
    {
        var note = new Sound();
        foreach (var (ratio, gain) in partials)
        {
            // Tone caps frequencies at 0.49 of the sample rate, so a partial beyond that would
            // sound at a wrong pitch. Partials from a third of the rate upwards are left out; if
            // that takes them all, the note is empty.
            if (hertz * ratio < Signal.Rate / 3f)
            {
                // With a ring of 1 s, the partial at ratio 4 lasts about 1 / 2.64 = 0.38 s.
                note.Tone(Wave.Sine, hertz * ratio, hertz * ratio, Envelope.Hit(ring / MathF.Pow(ratio, 0.7f)), gain);
            }
        }

        return note;
    }

    /// <summary>
    /// The two waves lie 0.6 % apart, so at 440 Hz they beat about 2.6 times a second. Vibrato on
    /// only one of them keeps that beating from being regular.
    /// </summary>
    private static Sound Doubled(Wave wave, float hertz, Envelope envelope, float gain) => new Sound()
        .Tone(wave, hertz * 0.997f, hertz * 0.997f, envelope, gain, vibrato: 0.003f)
        .Tone(wave, hertz * 1.003f, hertz * 1.003f, envelope, gain);
}

/// <summary>The percussion.</summary>
public static class Drums
{
    public static Sound Kick =>
        new Sound().Tone(Wave.Sine, 210f, 60f, Envelope.Hit(0.06f), 0.6f).Tone(Wave.Sine, 78f, 40f, Envelope.Hit(0.3f));

    public static Sound Snare =>
        new Sound().Tone(Wave.Triangle, 240f, 160f, Envelope.Hit(0.1f), 0.5f)
            .Noise(Band.Middle, 3600f, 2200f, Envelope.Hit(0.2f), 0.7f, resonance: 0.5f);

    /// <summary>
    /// The second burst starts 14 ms in, before the first has died away, so the ear hears several
    /// hands rather than one.
    /// </summary>
    public static Sound Clap => new Sound()
        .Noise(Band.Middle, 1400f, 1400f, Envelope.Hit(0.02f), 0.9f)
        .Noise(Band.Middle, 1500f, 1200f, Envelope.Hit(0.16f), 1f, at: 0.014f);

    public static Sound Hat => new Sound().Noise(Band.High, 8000f, 9000f, Envelope.Hit(0.06f), 0.2f);
    /// <summary>
    /// Swell rises for a quarter of the 0.09 s, where Hit would start with a sharp edge.
    /// </summary>
    public static Sound Shaker =>
        new Sound().Noise(Band.Middle, 6500f, 8000f, Envelope.Swell(0.09f, 0.25f), 0.3f, resonance: 1.4f);
    public static Sound Cymbal => new Sound().Noise(Band.High, 5000f, 8000f, Envelope.Hit(1.4f), 0.22f);

    public static Sound Tom =>
        new Sound().Tone(Wave.Sine, 150f, 78f, Envelope.Hit(0.42f)).Noise(Band.Low, 1100f, 200f, Envelope.Hit(0.08f), 0.6f);

    public static Sound Block =>
        new Sound().Tone(Wave.Sine, 930f, 870f, Envelope.Hit(0.08f), 0.55f)
            .Tone(Wave.Sine, 2100f, 2000f, Envelope.Hit(0.03f), 0.2f);
}
