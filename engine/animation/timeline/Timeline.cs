namespace Engine;

/// <summary>Tracks of clips laid out in time, for a <see cref="TimelinePlayer"/>.</summary>
public sealed class Timeline : Asset
{
    public double Duration;
    public List<TimelineTrack> Tracks = [];
}

/// <summary>A row of clips. Where its keyframed clips overlap they are blended.</summary>
public sealed class TimelineTrack
{
    public string Name = "";

    /// <summary>From the player's object to the one that the keyframed clips animate.</summary>
    public string Path = "";

    public List<TimelineClip> Clips = [];
}

/// <summary>A stretch of a track, its ends included.</summary>
public sealed class TimelineClip
{
    public double Start;
    public double End;

    /// <summary>Seconds over which its weight rises after its start.</summary>
    public float BlendIn;

    /// <summary>Seconds over which its weight falls before its end.</summary>
    public float BlendOut;

    /// <summary>A <see cref="KeyframeClip"/> or a <see cref="ScriptedClip"/>.</summary>
    public Asset Content = null!;

    internal bool Covers(double time) => time >= Start && time <= End;

    internal float WeightAt(double time) => Ramp(time - Start, BlendIn) * Ramp(End - time, BlendOut);

    private static float Ramp(double seconds, float length) => length > 0f ? Maths.SmoothStep(0f, length, (float)seconds) : 1f;
}
