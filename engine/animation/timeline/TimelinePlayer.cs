/*
 * Turns the current time into a pose and into calls on scripted clips. Evaluate goes through the
 * tracks in order, gathering the keyframed clips that cover the time in the track's mixer, which
 * it applies after the last clip; scripted clips run as they are met. Mixers and behaviours are
 * made on first need and kept for later evaluations.
 */
namespace Engine;

/// <summary>
/// Shows a <see cref="Engine.Timeline"/> on its object's tree. It never advances by itself: its owner sets <see cref="Time"/> and
/// calls <see cref="Evaluate"/>, which also works on a dormant tree.
/// </summary>
public sealed class TimelinePlayer : Component
{
    public Timeline Timeline = null!;

    private readonly Dictionary<TimelineTrack, ClipMixer> _mixers = [];
    private readonly Dictionary<TimelineClip, ClipBehaviour> _behaviours = [];
    private readonly HashSet<TimelineClip> _playing = [];

    public double Duration => Timeline.Duration;

    /// <summary>Seconds, kept within the timeline.</summary>
    public double Time
    {
        get;
        // Timeline must be set first, since the limit is read from it; with a duration of 10, 12
        // becomes 10.
        set => field = Math.Clamp(value, 0d, Duration);
    }

    public void Evaluate()
    {
        foreach (TimelineTrack track in Timeline.Tracks)
        {
            ClipMixer mixer = MixerOf(track);
            foreach (TimelineClip clip in track.Clips)
            {
                if (clip.Content is ScriptedClip script)
                {
                    // Called outside the clip's span too, or a clip just left would never get its
                    // OnPause.
                    Run(clip, script);
                }
                else if (clip.Content is KeyframeClip animation && clip.Covers(Time))
                {
                    mixer.Add(animation, (float)(Time - clip.Start), clip.WeightAt(Time));
                }
            }

            mixer.Apply();
        }
    }

    protected override void OnDestroy()
    {
        foreach (ClipBehaviour behaviour in _behaviours.Values)
        {
            behaviour.OnTimelineStop();
        }
    }

    /// <summary>
    /// The path is resolved only once for each track.
    /// </summary>
    private ClipMixer MixerOf(TimelineTrack track) =>
        _mixers.TryGetValue(track, out ClipMixer? mixer) ? mixer : _mixers[track] = new ClipMixer(Transform.Require(track.Path));

    private void Run(TimelineClip clip, ScriptedClip script)
    {
        if (!_behaviours.TryGetValue(clip, out ClipBehaviour? behaviour))
        {
            _behaviours[clip] = behaviour = script.CreateBehaviour();
        }

        if (clip.Covers(Time))
        {
            // Add is true only on entry: a clip starting at 2, evaluated at 2.5 and 3, gets one
            // OnPlay, then OnFrame with 0.5 and 1.
            if (_playing.Add(clip))
            {
                behaviour.OnPlay();
            }

            behaviour.OnFrame((float)(Time - clip.Start));
        }
        else if (_playing.Remove(clip))
        {
            behaviour.OnPause();
        }
    }
}
