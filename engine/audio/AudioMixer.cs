namespace Engine;

/// <summary>The one way out for sound: the host's audio device pulls the sum of everything that plays.</summary>
public static class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Beyond this many the oldest effect gives way, which also bounds the list when no device ever pulls.</summary>
    private const int MaxVoices = 48;

    /// <summary>Louder sums are bent smoothly towards full scale instead of being cut off.</summary>
    private const float LimiterKnee = 0.8f;

    internal static readonly Lock Gate = new();
    private static readonly List<Voice> s_voices = [];

    /// <summary>Fills <paramref name="output"/> with interleaved stereo samples. Any one thread may call it.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            for (int i = s_voices.Count - 1; i >= 0 && !App.IsPaused; i--)
            {
                if (!s_voices[i].MixInto(output))
                {
                    s_voices.RemoveAt(i);
                }
            }
        }

        foreach (ref float sample in output)
        {
            const float headroom = 1f - LimiterKnee;
            float excess = MathF.Abs(sample) - LimiterKnee;
            sample = excess > 0f ? MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample) : sample;
        }
    }

    internal static void Add(Voice voice)
    {
        lock (Gate)
        {
            if (s_voices.Count == MaxVoices)
            {
                s_voices.RemoveAt(Math.Max(0, s_voices.FindIndex(static other => other.IsStopped || !other.Loops)));
            }

            s_voices.Add(voice);
        }
    }

    internal static void Silence()
    {
        lock (Gate)
        {
            s_voices.Clear();
        }
    }
}
