namespace Engine;

/// <summary>A recorded sound: 16-bit samples, the channels of each frame side by side.</summary>
public sealed class AudioClip : Asset
{
    [Authored]
    private NativeBuffer<short> _samples = new();

    public AudioClip(ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        _samples.Assign(samples);
        Channels = channels;
        SampleRate = sampleRate;
        OnLoaded();
    }

    private AudioClip()
    {
    }

    [Authored]
    public int Channels { get; private set; } = 1;

    [Authored]
    public int SampleRate { get; private set; } = AudioMixer.SampleRate;

    public ReadOnlySpan<short> Samples => _samples.Span;
    public int Frames => _samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    protected internal override void OnLoaded()
    {
        if (Channels is not (1 or 2) || SampleRate <= 0)
        {
            throw new InvalidDataException("A sound has one or two channels and a positive sample rate.");
        }
    }

    protected override void OnDestroy()
    {
        // The device's thread may be reading the samples.
        lock (AudioMixer.Gate)
        {
            _samples.Dispose();
        }
    }
}
