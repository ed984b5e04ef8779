/*
 * Keeps child tweens in a list ordered by start time and stretches its own duration to hold them.
 * The runner or an outer sequence drives it; the base class turns time into progress and calls
 * Show, which seeks the children that the step touches. A tween needs its delay and loops set
 * before it is added, as insertion works out its start and the sequence's length from them.
 */
namespace Engine;

/// <summary>Tweens, pauses and calls laid out on one line of time, and played, looped or killed as one.</summary>
public sealed class Sequence() : Tween(0f)
{
    private readonly List<(float Start, Tween Tween)> _items = [];
    /// <summary>
    /// Where Join starts, before the joined tween's own delay. Once a 2 s tween and then a 1 s
    /// tween delayed by 0.5 s are appended, it is 2 and Duration is 3.5.
    /// </summary>
    private float _lastStart;
    private float _shown;

    /// <summary>After everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
        {
            throw new ArgumentException("An endless tween has no place in a sequence.", nameof(tween));
        }

        float start = at + tween.Delay;
        tween.IsNested = true;
        _items.Insert(_items.FindLastIndex(item => item.Start <= start) + 1, (start, tween));
        Duration = MathF.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    public Sequence AppendPause(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCall(Action callback) => Append(After(0f, callback));

    private protected override void OnRestart()
    {
        _shown = 0f;
        _items.ForEach(static item => item.Tween.Rearm());
    }

    private protected override void Show(float progress)
    {
        float time = progress * Duration;
        bool forwards = time >= _shown;
        for (int i = 0; i < _items.Count && !IsKilled; i++)
        {
            // Backwards, later items go first, so that where two drive the same value the earlier
            // one has the last word.
            var (start, tween) = _items[forwards ? i : _items.Count - 1 - i];
            if (forwards ? !tween.IsComplete && start <= time + Time.Slack : start < _shown && time < start + tween.TotalDuration)
            {
                tween.Seek(MathF.Max(0f, time - start));
            }
        }

        _shown = time;
    }
}
