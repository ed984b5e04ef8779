namespace Tesk.Content.Kit;

/// <summary>
/// A sound effect or one note, built up in layers. It grows to hold whatever is added:
/// <c>new Sound().Tone(Wave.Sine, 160, 40, Envelope.Hit(0.4f)).Noise(Band.Low, 3000, 200, Envelope.Hit(0.6f)).ToClip()</c>.
/// </summary>
public sealed class Sound
{
    private const float WobbleHertz = 5.5f;

    private readonly Dice _dice = new(7);
    private float[] _samples = [];

    internal ReadOnlySpan<float> Samples => _samples;

    /// <summary>A pitched sweep from one frequency to another, with an optional vibrato as a share of the pitch.</summary>
    public Sound Tone(Wave wave, float from, float to, Envelope envelope, float gain = 1f, float at = 0f, float vibrato = 0f)
    {
        Span<float> layer = Reserve(at, envelope.Length);
        float phase = 0f;
        for (int i = 0; i < layer.Length; i++)
        {
            float time = (float)i / Signal.Rate;
            float wobble = vibrato == 0f ? 1f : 1f + vibrato * float.SinPi(2f * WobbleHertz * time) * Maths.Clamp01(time * 4f);
            float step = MathF.Min(0.49f, Signal.Glide(from, to, time / envelope.Length) * wobble / Signal.Rate);
            layer[i] += wave.Sample(phase, step) * envelope.At(time) * gain;
            phase = (phase + step) % 1f;
        }

        return this;
    }

    /// <summary>Noise through a filter that sweeps from one frequency to another.</summary>
    public Sound Noise(Band band, float from, float to, Envelope envelope, float gain = 1f, float at = 0f, float resonance = 0.8f)
    {
        Span<float> layer = Reserve(at, envelope.Length);
        Filter filter = default;
        for (int i = 0; i < layer.Length; i++)
        {
            float time = (float)i / Signal.Rate;
            float hertz = Signal.Glide(from, to, time / envelope.Length);
            layer[i] += filter.Apply(_dice.Range(-2f, 2f), band, hertz, resonance) * envelope.At(time) * gain;
        }

        return this;
    }

    /// <summary>Tiny pops scattered over the envelope: fire, sparks, debris.</summary>
    public Sound Crackle(float hertz, int pops, Envelope envelope, float gain = 1f, float at = 0f)
    {
        for (int i = 0; i < pops; i++)
        {
            float time = _dice.Range(0f, envelope.Length);
            float pitch = hertz * _dice.Range(0.5f, 2f);
            Noise(Band.Middle, pitch, pitch, Envelope.Hit(0.025f), gain * envelope.At(time) * _dice.Range(1f, 3f), at + time, 3f);
        }

        return this;
    }

    /// <summary>A jingle in the notation of <see cref="Notes"/>, each step lasting <paramref name="step"/> seconds.</summary>
    public Sound Play(Instrument instrument, string notes, float step, float gain = 1f, float at = 0f)
    {
        foreach (var (token, start, length) in Notes.Parse(notes, out _))
        {
            foreach (int pitch in Notes.Pitches(token))
            {
                Add(instrument(Notes.Hertz(pitch), length * step), gain, at + start * step);
            }
        }

        return this;
    }

    public Sound Add(Sound other, float gain = 1f, float at = 0f)
    {
        float[] source = other == this ? [.. _samples] : other._samples;
        Span<float> layer = Reserve(at, (float)source.Length / Signal.Rate);
        for (int i = 0; i < Math.Min(layer.Length, source.Length); i++)
        {
            layer[i] += source[i] * gain;
        }

        return this;
    }

    /// <summary>Filters all that has been added so far, sweeping over its whole length.</summary>
    public Sound Filtered(Band band, float from, float to, float resonance = 0.8f)
    {
        Filter filter = default;
        for (int i = 0; i < _samples.Length; i++)
        {
            _samples[i] = filter.Apply(_samples[i], band, Signal.Glide(from, to, (float)i / _samples.Length), resonance);
        }

        return this;
    }

    /// <summary>Overdrives it, for growls and blasts.</summary>
    public Sound Driven(float amount)
    {
        _samples = Array.ConvertAll(_samples, sample => MathF.Tanh(sample * amount));
        return this;
    }

    /// <summary>Makes its loudness flutter.</summary>
    public Sound Trembling(float hertz, float depth)
    {
        for (int i = 0; i < _samples.Length; i++)
        {
            _samples[i] *= 1f - depth * (0.5f + 0.5f * float.SinPi(2f * hertz * i / Signal.Rate));
        }

        return this;
    }

    /// <summary>Gives it the tail of a small hall.</summary>
    public Sound Roomy(float wet = 0.25f)
    {
        Array.Resize(ref _samples, _samples.Length + Signal.Samples(Reverb.Tail));
        new Reverb(0).Apply(_samples, wet);
        return this;
    }

    /// <param name="peak">
    /// The loudest sample, as a share of full scale: this is where effects are balanced against each other.
    /// </param>
    public AudioClip ToClip(float peak = 0.7f)
    {
        float[] samples = [.. _samples];
        for (int i = 0, fade = Math.Min(samples.Length, Signal.Samples(0.01f)); i < fade; i++)
        {
            samples[^(i + 1)] *= (float)i / fade;
        }

        return Signal.ToClip(peak, samples);
    }

    private Span<float> Reserve(float at, float seconds)
    {
        var (start, length) = (Signal.Samples(at), Signal.Samples(seconds));
        Array.Resize(ref _samples, Math.Max(_samples.Length, start + length));
        return _samples.AsSpan(start, length);
    }
}
