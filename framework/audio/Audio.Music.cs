using Tesk.Resources;

namespace Tesk;

public sealed partial class Audio
{
    /// <summary>Seconds of the fade-out, and of the fade-in.</summary>
    public const float SWITCH_MUSIC_INTERVAL = 0.5f;

    /// <summary>The volume of music that is switched back on.</summary>
    public const float MUSIC_VOLUMN = 0.5f;

    /// <summary>The bundles loaded for music and not yet released, oldest first.</summary>
    private readonly List<string> _musicClips = [];

    private AudioSource _musicSource = null!;
    private Routine? _switchMusicTask;
    private (string? Bundle, string? Asset) _lastMusic;
    private (string? Bundle, string? Asset) _curMusic;

    /// <summary>Fades over to that track, unless it is playing or on its way.</summary>
    public void PlayMusic(string? assetBundleName, string? assetName, float volume)
    {
        _lastMusic = (assetBundleName, assetName);
        if (musicEnable && _curMusic != _lastMusic && assetBundleName is not null && assetName is not null)
        {
            _switchMusicTask?.Stop();
            _curMusic = _lastMusic;
            _switchMusicTask = StartRoutine(SwitchMusic(assetBundleName, assetName, volume));
        }
    }

    /// <summary>Stops at once. The track's bundle is released by the next switch.</summary>
    public void StopMusic()
    {
        _switchMusicTask?.Stop();
        _musicSource.Stop();
        _musicSource.Clip = null;
        _curMusic = default;
    }

    /// <summary>Plays a clip that the caller holds, at once and at full volume.</summary>
    public void ReplayMusicWithClip(AudioClip? clip)
    {
        if (musicEnable)
        {
            StartTrack(clip, 1f);
        }
    }

    private IEnumerator SwitchMusic(string bundle, string asset, float volume)
    {
        _musicClips.Add(bundle);
        yield return Archives.LoadAssetBundleAsync(bundle);
        ArchiveAsyncOperation? loading = Archives.LoadAssetAsync(bundle, asset, typeof(AudioClip));
        yield return loading;
        if (loading?.archive is not AudioClip clip || clip == _musicSource.Clip)
        {
            Archives.UnloadAssetBundle(bundle);
            _musicClips.RemoveAt(_musicClips.Count - 1);

            // An abandoned fade may have left the track that goes on almost silent.
            _musicSource.Volume = loading?.archive is AudioClip ? volume : _musicSource.Volume;
            yield break;
        }

        float startVolume = _musicSource.Volume;
        for (float left = SWITCH_MUSIC_INTERVAL; left > 0f; left -= Time.UnscaledDelta)
        {
            _musicSource.Volume = startVolume * left / SWITCH_MUSIC_INTERVAL;
            yield return null;
        }

        StartTrack(clip, 0f);
        _musicClips[..^1].ForEach(Archives.UnloadAssetBundle);
        _musicClips.RemoveRange(0, _musicClips.Count - 1);

        for (float elapsed = 0f; elapsed < SWITCH_MUSIC_INTERVAL; elapsed += Time.UnscaledDelta)
        {
            _musicSource.Volume = volume * elapsed / SWITCH_MUSIC_INTERVAL;
            yield return null;
        }

        _musicSource.Volume = volume;
    }

    private void StartTrack(AudioClip? clip, float volume)
    {
        _musicSource.Volume = volume;
        _musicSource.Clip = clip;
        _musicSource.Play();
    }
}
