/*
 * Layers tones, noise and notes into a new clip on each call; ToClip scales the loudest sample to
 * a fixed peak, so gains inside a method only balance its layers.
 */
namespace Tesk.Content.Kit;

/// <summary>The sounds that go with the shared interface kit.</summary>
public static class CommonSounds
{
    public static AudioClip Click() => new Sound()
        .Tone(Wave.Sine, 520f, 980f, Envelope.Hit(0.09f))
        .Tone(Wave.Triangle, 1560f, 1300f, Envelope.Hit(0.04f), 0.25f)
        .Noise(Band.High, 4000f, 6000f, Envelope.Hit(0.012f), 0.12f)
        .ToClip(0.45f);

    /// <summary>
    /// The cymbal falls on step 6, at 6 × 0.11 = 0.66 s, together with the high brass chord and the
    /// first bell; change them together.
    /// </summary>
    public static AudioClip Victory() => new Sound()
        .Play(Instruments.Brass, "G4 C5 E5 G5 - E5 G5+C6 - - - - -", 0.11f)
        .Play(Instruments.Bell, ". . . . . . C6 E6 G6 C7", 0.11f, 0.35f)
        .Play(Instruments.Bass, "C3 - - G2 - - C3 - - - - -", 0.11f, 0.6f)
        .Add(Drums.Cymbal, 0.8f, at: 0.66f)
        .Roomy()
        .ToClip();

    /// <summary>
    /// Roomy comes after the filter, so the darkening sweep spans the notes and not the added tail.
    /// </summary>
    public static AudioClip Defeat() => new Sound()
        .Play(Instruments.Brass, "G4 - F4 - Eb4 - D4 C4+Eb4 - - - -", 0.13f)
        .Play(Instruments.Marimba, "G3 . F3 . Eb3 . D3 C3", 0.13f, 0.6f)
        .Filtered(Band.Low, 3000f, 600f)
        .Roomy()
        .ToClip(0.55f);
}
