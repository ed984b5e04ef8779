namespace Engine;

public enum ClipWrap
{
    /// <summary>Ends on its last pose.</summary>
    Once,
    Loop,
}

/// <summary>A message sent to the animated object when playback passes <see cref="Time"/>, with at most one argument.</summary>
public sealed class ClipEvent
{
    public float Time;
    public string Method = "";
    public string? Text;
    public bool HasNumber;
    public int Number;

    internal object? Argument => HasNumber ? Number : Text;
}

/// <summary>A piece of animation: tracks for the objects of a tree, and events. Players know it by its name.</summary>
public sealed class KeyframeClip : Asset
{
    public float Length;
    public ClipWrap Wrap;
    public Track[] Tracks = [];
    public ClipEvent[] Events = [];

    /// <summary>Poses a tree once. Something that does so every frame keeps a <see cref="ClipMixer"/> instead.</summary>
    public void Sample(Transform root, float time)
    {
        var mixer = new ClipMixer(root);
        mixer.Add(this, time, 1f);
        mixer.Apply();
    }

    /// <summary>The place within the clip after playing for so long.</summary>
    public float Wrapped(float time) =>
        Wrap == ClipWrap.Loop && Length > 0f ? Maths.Repeat(time, Length) : Math.Clamp(time, 0f, Length);
}
