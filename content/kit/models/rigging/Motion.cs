namespace Tesk.Content.Kit;

/// <summary>
/// A clip for a rig: eased key poses, with procedural layers on top. A loop returns to its first pose by itself. For a lively
/// action key a wind-up, reach the strike with <see cref="Ease.OutBack"/> to overshoot, and settle with the default ease.
/// </summary>
public sealed class Motion(string name, float length, Pose first, ClipWrap wrap = ClipWrap.Once)
{
    private const float BlinkSeconds = 0.18f;

    /// <summary>The share of a turn by which each bone of a swaying chain trails the one before.</summary>
    private const float SwayLag = 0.13f;

    private readonly List<(float Time, Pose Pose, Ease Ease)> _keys = [(0f, first, Ease.Linear)];
    private readonly List<Action<Pose, float>> _layers = [];
    private readonly ClipBuilder _clip = new(name, length, wrap);

    /// <summary>A sine wave that makes one turn for each unit of <paramref name="turns"/>.</summary>
    public static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <summary>Reaches a pose at a time, by the given ease. Keys are given in order.</summary>
    public Motion Key(float time, Pose pose, Ease ease = Ease.InOutSine)
    {
        _keys.Add((time, pose, ease));
        return this;
    }

    /// <summary>Changes the pose of every moment, given with its time in seconds. Layers apply in order.</summary>
    public Motion Layer(Action<Pose, float> layer)
    {
        _layers.Add(layer);
        return this;
    }

    public Motion Breathing(string bone, float depth = 0.025f, int breaths = 1) => Layer((pose, time) =>
    {
        float swell = depth * Wave(breaths * time / length);
        pose.Scale(bone, 1f + swell, 1f + swell / 2f, 1f + swell);
    });

    /// <summary>Shuts the pair of bones "eye" briefly at each of the times.</summary>
    public Motion Blinking(params float[] times) => Layer((pose, time) =>
        pose.Squint(times.Max(blink => Maths.SmoothStep(BlinkSeconds / 2f, 0f, MathF.Abs(time - blink)))));

    /// <summary>Sends a wave down a chain of bones, such as a tail, an ear or a scarf.</summary>
    public Motion Swaying(string[] chain, Vector3 degrees, int turns = 1) => Layer((pose, time) =>
    {
        for (int i = 0; i < chain.Length; i++)
        {
            Vector3 turn = degrees * Wave(turns * time / length - i * SwayLag);
            pose.Turn(chain[i], turn.X, turn.Y, turn.Z);
        }
    });

    /// <summary>Keeps feet on their resting places whatever the body does.</summary>
    public Motion Planted(params string[] feet) => Layer((pose, _) => Array.ForEach(feet, foot => pose.Plant(foot)));

    /// <summary>
    /// Walks a foot on the spot once a loop: back along the ground at an even pace for <paramref name="contact"/> of the time,
    /// then forwards through the air. It does not slide on a body that covers stride / contact in a loop.
    /// </summary>
    public Motion Stepping(string foot, float phase, float stride, float lift, float contact = 0.5f) => Layer((pose, time) =>
    {
        const float toeDip = 55f;
        float cycle = Maths.Repeat(time / length + phase, 1f);
        float swing = Maths.InverseLerp(contact, 1f, cycle);
        float ahead = cycle < contact ? 0.5f - cycle / contact : Ease.InOutSine.Apply(swing) - 0.5f;
        float height = MathF.Sin(MathF.Pow(swing, 0.75f) * MathF.PI);
        pose.Plant(foot, new Vector3(0f, height * lift, ahead * stride)).Orient(foot, toeDip * height * (1f - 1.3f * swing));
    });

    /// <inheritdoc cref="ClipBuilder.Event"/>
    public Motion Event(float time, string method, string? text = null, int? number = null)
    {
        _clip.Event(time, method, text, number);
        return this;
    }

    public Pose At(float time)
    {
        List<(float Time, Pose Pose, Ease Ease)> keys =
            [.. _keys, (length, wrap == ClipWrap.Loop ? first : _keys[^1].Pose, Ease.InOutSine)];
        int next = Math.Max(1, keys.FindIndex(key => key.Time >= MathF.Min(time, length)));
        float share = keys[next].Ease.Apply(Maths.InverseLerp(keys[next - 1].Time, keys[next].Time, time));
        Pose pose = Pose.Blend(keys[next - 1].Pose, keys[next].Pose, share);
        _layers.ForEach(layer => layer(pose, time));
        return pose;
    }

    /// <summary>The clip, made once. It drives every bone, so that no clip inherits a stray limb from the one before.</summary>
    /// <param name="under">The path of the figure's object, for a player that sits above it.</param>
    public KeyframeClip Build(string under = "") => Sample(_clip, At, under);

    /// <summary>A clip from a function that makes the whole pose of each moment.</summary>
    public static KeyframeClip Sampled(string name, float length, Func<float, Pose> poseAt, ClipWrap wrap = ClipWrap.Once) =>
        Sample(new ClipBuilder(name, length, wrap), poseAt, under: "");

    private static KeyframeClip Sample(ClipBuilder clip, Func<float, Pose> poseAt, string under)
    {
        Dictionary<float, Pose> poses = clip.Times.ToDictionary(time => time, poseAt);
        foreach (Bone bone in poses[0f].Rig.Bones)
        {
            string path = under == "" ? bone.Path : $"{under}/{bone.Path}";
            clip.Position(path, time => poses[time].Joints[bone.Index].Position)
                .Rotation(path, time => poses[time].Joints[bone.Index].Rotation)
                .Scale(path, time => poses[time].Joints[bone.Index].Scale);
        }

        return clip.Build();
    }
}
