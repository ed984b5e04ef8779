namespace Tesk.Content.Kit;

/// <summary>A small hall: four damped delay lines that feed each other.</summary>
/// <param name="spread">Samples added to every line, so that the two ears hear different halls.</param>
internal sealed class Reverb(int spread)
{
    /// <summary>Seconds after which nothing audible is left.</summary>
    public const float Tail = 0.9f;

    private const float Feedback = 0.76f;
    private const float Brightness = 0.45f;

    private readonly float[][] _lines = [.. new[] { 1049, 1361, 1747, 2203 }.Select(length => new float[length + spread])];
    private Vector4 _damped;
    private int _time;

    public void Apply(Span<float> samples, float wet)
    {
        foreach (ref float sample in samples)
        {
            _damped = Vector4.Lerp(_damped, new Vector4(Tap(0), Tap(1), Tap(2), Tap(3)), Brightness);
            Vector4 mixed = (_damped - new Vector4(Vector4.Sum(_damped) / 2f)) * Feedback;
            for (int line = 0; line < _lines.Length; line++)
            {
                Tap(line) = sample + mixed[(line + 1) % _lines.Length];
            }

            _time++;
            sample += (_damped.X - _damped.Y + _damped.Z - _damped.W) * wet / 2f;
        }
    }

    private ref float Tap(int line) => ref _lines[line][_time % _lines[line].Length];
}
