/*
 * Plays one-shot sounds, each on an audio source of its own that is reused afterwards. PlaySound
 * registers a shot under a handle and starts a routine that loads the bundle, plays the clip and
 * waits for its length. A shot ends through EndShot, whether its routine runs out or StopSound
 * cuts it short.
 */
using Tesk.Utils;

namespace Tesk;

public sealed partial class Audio
{
    private readonly HandleObjectPool<ShotInstance> _shotInstances = new();

    /// <summary>The sources that no sound is using.</summary>
    private readonly Stack<AudioSource> _sources = new();

    /// <summary>Plays a clip once. The handle is invalid while sounds are off.</summary>
    public Handle PlaySound(string assetBundleName, string assetName, float volume)
    {
        if (!soundEnable)
        {
            return Handle.invalid;
        }

        var shot =
            new ShotInstance(_sources.TryPop(out AudioSource? free) ? free : _audioMixer.Add<AudioSource>(), assetBundleName);
        Handle handle = _shotInstances.Create(shot);
        shot.Routine = StartRoutine(PlayShot(handle, shot, assetName, volume));
        return handle;
    }

    public void StopSound(Handle handle)
    {
        if (_shotInstances.TryGet(handle, out ShotInstance? shot))
        {
            shot.Source.Stop();
            // A stopped routine does not reach its own EndShot, so the shot has to be ended here.
            shot.Routine?.Stop();
            EndShot(handle, shot);
        }
    }

    private IEnumerator PlayShot(Handle handle, ShotInstance shot, string asset, float volume)
    {
        if (Archives.LoadAssetBundleAsync(shot.Bundle) is { } loading)
        {
            yield return loading;
            if (Archives.LoadAsset(shot.Bundle, asset, typeof(AudioClip)) is AudioClip clip)
            {
                shot.Source.PlayOnce(clip, volume);
                // Holds the source until the clip has run its length, because EndShot offers it to
                // the next sound.
                yield return Wait.RealSeconds(clip.Length);
            }
        }

        EndShot(handle, shot);
    }

    /// <summary>
    /// Gives back what the shot holds: its bundle, its handle and its source, which a later
    /// PlaySound pops before it would add a new one.
    /// </summary>
    private void EndShot(Handle handle, ShotInstance shot)
    {
        Archives.UnloadAssetBundle(shot.Bundle);
        _shotInstances.Free(handle);
        _sources.Push(shot.Source);
    }

    /// <summary>One sound that is playing, and the bundle that it holds.</summary>
    private sealed record ShotInstance(AudioSource Source, string Bundle)
    {
        public Routine? Routine { get; set; }
    }
}
