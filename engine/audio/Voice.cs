namespace Engine;

/// <summary>One playing of one clip. The main thread sets its controls; the device's thread moves it along.</summary>
internal sealed class Voice(AudioClip clip, float volumeScale)
{
    /// <summary>A change of volume is spread over 5 ms, since a jump would click.</summary>
    private const float MaxGainStep = 1f / (0.005f * AudioMixer.SampleRate);

    private double _frame;
    private float _gain = float.NaN;

    public AudioClip Clip => clip;
    public float VolumeScale => volumeScale;
    public float Gain { get; set; }
    public float Pitch { get; set; } = 1f;
    public bool Loops { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }

    /// <summary>
    /// Seconds of the clip played by the frame's clock, which decides what the game sees with or without a device.
    /// </summary>
    public float Played { get; set; }

    /// <summary>Adds to interleaved stereo output. False once it has nothing more to give.</summary>
    public bool MixInto(Span<float> output)
    {
        ReadOnlySpan<short> samples = clip.Samples;
        int frames = clip.Frames;
        int last = clip.Channels - 1;
        bool fadingOut = IsPaused || IsStopped;
        float wanted = fadingOut ? 0f : Gain;
        double step = (double)Pitch * clip.SampleRate / AudioMixer.SampleRate;
        _gain = float.IsNaN(_gain) ? wanted : _gain;
        for (int i = 0; i + 1 < output.Length && !(fadingOut && _gain == 0f); i += 2, _frame += step)
        {
            if (_frame >= frames)
            {
                if (!Loops || frames == 0)
                {
                    return false;
                }

                _frame %= frames;
            }

            int here = (int)_frame;
            int a = here * clip.Channels;
            int b = (here + 1 < frames ? here + 1 : Loops ? 0 : here) * clip.Channels;
            float between = (float)(_frame - here);
            _gain = Maths.MoveTowards(_gain, wanted, MaxGainStep);
            output[i] += float.Lerp(samples[a], samples[b], between) * _gain / short.MaxValue;
            output[i + 1] += float.Lerp(samples[a + last], samples[b + last], between) * _gain / short.MaxValue;
        }

        return !(IsStopped && _gain == 0f);
    }
}
