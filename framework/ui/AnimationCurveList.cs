namespace Tesk.UI;

/// <summary>Prepared curves. One that the list lacks is 0 throughout.</summary>
public sealed class AnimationCurveList : Component
{
    public Pair[] items = [];

    public float Evaluate(float value) => items.At(1)?.curve?.Evaluate(value) ?? 0f;

    public float Evaluate(string name, float value) => items.Named(name)?.curve?.Evaluate(value) ?? 0f;

    public sealed class Pair : NamedItem
    {
        public Curve? curve;
    }
}
