namespace Tesk.Content.Kit;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

public enum Band
{
    Low,
    Middle,
    High,
}

/// <summary>What all sounds are made of.</summary>
internal static class Signal
{
    public const int Rate = AudioMixer.SampleRate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>
    /// One sample at <paramref name="phase"/> (0 to 1), with the edges rounded off so that high notes do not alias.
    /// </summary>
    public static float Sample(this Wave wave, float phase, float step) => wave switch
    {
        Wave.Sine => float.SinPi(2f * phase),
        Wave.Triangle => 1f - 4f * MathF.Abs((phase + 0.25f) % 1f - 0.5f),
        Wave.Square => (phase < 0.5f ? 1f : -1f) + Edge(phase, step) - Edge((phase + 0.5f) % 1f, step),
        _ => 2f * phase - 1f - Edge(phase, step),
    };

    /// <summary>Moves between two frequencies evenly in pitch.</summary>
    public static float Glide(float from, float to, float progress) => from == to ? from : from * MathF.Pow(to / from, progress);

    /// <summary>
    /// Scales the channels together so that the loudest sample is <paramref name="peak"/>, and interleaves them.
    /// </summary>
    public static AudioClip ToClip(float peak, params float[][] channels)
    {
        float scale = peak * short.MaxValue / MathF.Max(1e-6f, channels.Max(channel => channel.Max(MathF.Abs)));
        var samples = new short[channels[0].Length * channels.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)MathF.Round(channels[i % channels.Length][i / channels.Length] * scale);
        }

        return new AudioClip(samples, channels.Length, Rate);
    }

    private static float Edge(float phase, float step) =>
        phase < step ? -MathF.Pow(1f - phase / step, 2f) : phase > 1f - step ? MathF.Pow(1f + (phase - 1f) / step, 2f) : 0f;
}

/// <summary>A resonant two-pole filter that stays stable while its frequency sweeps.</summary>
internal struct Filter
{
    private float _band;
    private float _low;

    public float Apply(float input, Band band, float hertz, float resonance)
    {
        float g = float.TanPi(MathF.Min(hertz, 0.45f * Signal.Rate) / Signal.Rate);
        float damping = 1f / resonance;
        float middle = (_band + g * (input - _low)) / (1f + g * (g + damping));
        float low = _low + g * middle;
        _band = 2f * middle - _band;
        _low = 2f * low - _low;
        return band == Band.Low ? low : band == Band.Middle ? middle * damping : input - damping * middle - low;
    }
}
