/*
 * Checks synthesised sound by its samples: pitch by counting waves, a loop by comparing its two
 * ends, and a melody line by its refusal.
 */
using Tesk.Content.Kit;

namespace Tesk.Tests.Content;

public sealed class SynthesiserTests
{
    [Fact]
    public void NotesHaveTheirPitch()
    {
        short[] samples = new Sound()
            .Play((hertz, seconds) => new Sound().Tone(Wave.Sine, hertz, hertz, Envelope.Held(seconds)), "A4 -", 1f)
            .ToClip().Samples[..(2 * AudioMixer.SampleRate)].ToArray();
        // Each wave rises through zero once, so two seconds of A4 at 440 Hz give 880 crossings,
        // with one to spare for the ends.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 879, 881);
    }

    [Fact]
    public void ASongRingsOnOverItsSeamWithoutAClick()
    {
        AudioClip loop = new Song(120f, "C Am").Accompany(Instruments.Flute, ". . . . . . 1 -", 4).ToClip();
        short[] left = [.. loop.Samples.ToArray().Where((_, i) => i % 2 == 0)];
        int steepest = left.Zip(left.Skip(1), (a, b) => Math.Abs(a - b)).Max();

        Assert.Equal(4f, loop.Length);
        // The jump from the last sample to the first may not exceed the steepest step inside the
        // loop.
        Assert.InRange(Math.Abs(left[0] - left[^1]), 0, steepest);
        Assert.True(left[..500].Max() > 2000, "The last note's tail should sound at the start.");
    }

    [Fact]
    public void ALineThatMissesItsBarIsRefused() =>
        Assert.Throws<FormatException>(() => new Song(120f, "C").Melody(Instruments.Bell, "C5 D5 E5"));
}
