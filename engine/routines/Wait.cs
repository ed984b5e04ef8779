namespace Engine;

/// <summary>What a routine yields to say when it wants to go on. Yielding null means the next frame.</summary>
public sealed class Wait
{
    private readonly Func<bool>? _condition;
    private readonly float _seconds;
    private readonly bool _unscaled;

    private Wait(float seconds = 0f, bool unscaled = false, Func<bool>? condition = null) =>
        (_seconds, _unscaled, _condition) = (seconds, unscaled, condition);

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal double Clock => _unscaled ? Time.ExactUnscaled : Time.ExactNow;

    /// <summary>Game time; at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds);

    /// <summary>Time that the time scale does not touch; at least until the next frame.</summary>
    public static Wait RealSeconds(float seconds) => new(seconds, unscaled: true);

    /// <summary>Asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(condition: condition);

    internal bool IsOver(double began) => _condition?.Invoke() ?? Clock - began + Time.Slack >= _seconds;
}
