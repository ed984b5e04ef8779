namespace Engine;

/// <summary>Poses a tree from weighted clips: <see cref="Add"/> each of them, then <see cref="Apply"/>.</summary>
public sealed class ClipMixer(Transform root)
{
    private readonly Dictionary<(string Path, TrackTarget Target, string Property), Channel?> _byAddress = [];
    private readonly Dictionary<KeyframeClip, Channel?[]> _byClip = [];
    private readonly List<Channel> _channels = [];

    public void Add(KeyframeClip clip, float time, float weight)
    {
        Channel?[] channels = Bind(clip);
        time = clip.Wrapped(time);
        for (int i = 0; i < channels.Length; i++)
        {
            channels[i]?.Add(clip.Tracks[i].Evaluate(time), weight);
        }
    }

    public void Apply()
    {
        // By index, because an object that a track activates may start another clip.
        for (int i = 0; i < _channels.Count; i++)
        {
            _channels[i].Apply();
        }
    }

    /// <summary>Looks the clip's objects up, once.</summary>
    internal Channel?[] Bind(KeyframeClip clip)
    {
        if (!_byClip.TryGetValue(clip, out Channel?[]? channels))
        {
            _byClip[clip] = channels = Array.ConvertAll(clip.Tracks, ChannelOf);
        }

        return channels;
    }

    private Channel? ChannelOf(Track track)
    {
        var address = (track.Path, track.Target, track.Property);
        if (!_byAddress.TryGetValue(address, out Channel? channel))
        {
            _byAddress[address] = channel = Channel.Bind(root, track);
            if (channel is not null)
            {
                _channels.Add(channel);
            }
        }

        return channel;
    }
}
