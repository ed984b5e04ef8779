/*
 * Tests the mixer by its output level, without a sound device. The hum is a constant level of a
 * quarter, so the last sample of a mix gives the sum of what is sounding. LevelAfter moves the
 * world and the mixer on by the same time, and state carries over from one call to the next within
 * a test.
 */
namespace Tesk.Tests.Core;

public sealed class AudioTests : WorldTest
{
    /// <summary>A tenth of a second at a quarter of full scale, at half the device's rate.</summary>
    private readonly AudioClip _hum =
        new([.. Enumerable.Repeat((short)(short.MaxValue / 4), 2205)], 1, AudioMixer.SampleRate / 2);
    private readonly AudioSource _source;

    public AudioTests() => _source = new SceneObject("speaker").Add<AudioSource>();

    [Fact]
    public void OneShotsAddUpWithoutClippingAndEndOnTime()
    {
        // 0.25 + 0.25 * 0.5 = 0.375 while both sound. The hum lasts 0.1 seconds, so 0.09 is still
        // within it and 0.03 later it is over.
        _source.PlayOnce(_hum);
        _source.PlayOnce(_hum, 0.5f);
        Assert.Equal(0.375f, LevelAfter(0.09f), 0.001f);
        Assert.Equal(0f, LevelAfter(0.03f));
        Assert.False(_source.IsPlaying);

        // Eight hums add up to 2, twice full scale, and the result must still stay at or below 1.
        for (int i = 0; i < 8; i++)
        {
            _source.PlayOnce(_hum);
        }

        Assert.InRange(LevelAfter(0.02f), 0.9f, 1f);
    }

    [Fact]
    public void ALoopObeysVolumeMutePauseAndTheLossOfItsClip()
    {
        (_source.Clip, _source.Loop, _source.Volume) = (_hum, true, 0.5f);
        _source.Play();
        Assert.Equal(0.125f, LevelAfter(0.35f), 0.001f);
        // Muting silences the source but leaves it playing, while a pause also ends IsPlaying.
        _source.Mute = true;
        Assert.Equal((0f, true), (LevelAfter(0.05f), _source.IsPlaying));
        _source.Mute = false;
        _source.Pause();
        Assert.Equal((0f, false), (LevelAfter(0.05f), _source.IsPlaying));
        _source.Resume();
        Assert.Equal(0.125f, LevelAfter(0.05f), 0.001f);
        _hum.Destroy();
        Assert.Equal((0f, false), (LevelAfter(0.05f), _source.IsPlaying));
    }

    /// <summary>
    /// Steps the world first, so that changes to the source are in force, then mixes as many
    /// samples as the time holds and returns the last one.
    /// </summary>
    private float LevelAfter(float seconds)
    {
        StepSeconds(seconds);
        var output = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        AudioMixer.Mix(output);
        return output[^1];
    }
}
