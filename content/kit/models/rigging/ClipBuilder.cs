namespace Tesk.Content.Kit;

/// <summary>
/// Makes a clip for any tree (a panel, a prop, a picture) from functions of time, such as <c>Curve.Smooth(...).Evaluate</c>.
/// They are sampled, and only the keys that matter are kept.
/// </summary>
public sealed class ClipBuilder(string name, float length, ClipWrap wrap = ClipWrap.Once)
{
    private const float SamplesPerSecond = 60f;

    /// <summary>How far a dropped key may lie from the line that replaces it.</summary>
    private const float Tolerance = 0.0008f;

    private readonly List<Track> _tracks = [];
    private readonly List<ClipEvent> _events = [];

    /// <summary>The times at which the functions are asked.</summary>
    internal float[] Times { get; } = SampleTimes(length);

    public ClipBuilder Position(string path, Func<float, Vector3> at) =>
        Add(path, TrackTarget.Position, time => at(time).AsVector4());

    public ClipBuilder Rotation(string path, Func<float, Quaternion> at) =>
        Add(path, TrackTarget.Rotation, time => at(time).AsVector4());

    public ClipBuilder Angles(string path, Func<float, Vector3> at) => Rotation(path, time => Quaternion.Euler(at(time)));

    public ClipBuilder Scale(string path, Func<float, Vector3> at) => Add(path, TrackTarget.Scale, time => at(time).AsVector4());

    public ClipBuilder Scale(string path, Func<float, float> at) => Scale(path, time => new Vector3(at(time)));

    public ClipBuilder Active(string path, Func<float, bool> at) =>
        Add(path, TrackTarget.Active, time => new Vector4(at(time) ? 1f : 0f));

    /// <summary>Drives a float property of the object's <typeparamref name="T"/>; name it with <c>nameof</c>.</summary>
    public ClipBuilder Property<T>(string path, string property, Func<float, float> at) where T : Component =>
        Drive<T>(path, property, time => new Vector4(at(time)));

    public ClipBuilder Property<T>(string path, string property, Func<float, Vector2> at) where T : Component =>
        Drive<T>(path, property, time => at(time).AsVector4());

    public ClipBuilder Property<T>(string path, string property, Func<float, Color> at) where T : Component =>
        Drive<T>(path, property, time => at(time));

    /// <summary>Calls a method of a component on the animated object, with a text, a number or nothing.</summary>
    public ClipBuilder Event(float time, string method, string? text = null, int? number = null)
    {
        _events.Add(
            new ClipEvent { Time = time, Method = method, Text = text, HasNumber = number.HasValue, Number = number ?? 0 });
        return this;
    }

    public KeyframeClip Build() => new()
    {
        Name = name,
        Length = length,
        Wrap = wrap,
        Tracks = [.. _tracks],
        Events = [.. _events.OrderBy(happening => happening.Time)],
    };

    private static float[] SampleTimes(float length)
    {
        int steps = Math.Max(1, Maths.RoundToInt(length * SamplesPerSecond));
        return [.. Enumerable.Range(0, steps + 1).Select(i => i == steps ? length : length * i / steps)];
    }

    private static List<TrackKey> Thin(TrackKey[] samples)
    {
        List<TrackKey> kept = [samples[0]];
        for (int from = 0, to = 2; to < samples.Length; to++)
        {
            for (int i = from + 1; i < to; i++)
            {
                Vector4 line = Vector4.Lerp(samples[from].Value, samples[to].Value, (float)(i - from) / (to - from));
                if (Vector4.Distance(line, samples[i].Value) > Tolerance)
                {
                    kept.Add(samples[from = to - 1]);
                    break;
                }
            }
        }

        return samples[^1].Value == kept[^1].Value ? kept : [.. kept, samples[^1]];
    }

    private ClipBuilder Drive<T>(string path, string property, Func<float, Vector4> at) =>
        typeof(T).GetProperty(property) is { CanWrite: true }
            ? Add(path, TrackTarget.Property, at, $"{typeof(T).Name}.{property}")
            : throw new ArgumentException($"{typeof(T).Name} has no property '{property}' that can be set.", nameof(property));

    private ClipBuilder Add(string path, TrackTarget target, Func<float, Vector4> at, string property = "")
    {
        TrackKey[] samples = Array.ConvertAll(Times, time => new TrackKey(time, at(time)));
        _tracks.Add(new Track { Path = path, Target = target, Property = property, Keys = [.. Thin(samples)] });
        return this;
    }
}
