using System.Runtime.CompilerServices;

namespace Engine;

public enum LoopMode
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    BackAndForth,
}

/// <summary>
/// A change spread over time. It runs from the frame in which it is made, reads its start value when its delay is over, and
/// ends silently when its target is destroyed. Awaiting it waits for its completion, which a killed tween never reaches.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    private Ease _ease = Ease.OutQuad;
    private int _loops = 1;
    private int _loop;
    private LoopMode _loopMode;
    private double _elapsed;
    private bool _unscaled;
    private bool _begun;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Promise? _completion;

    private protected Tween(float duration)
    {
        Duration = MathF.Max(0f, duration);
        World.System<TweenRunner>().Add(this);
    }

    public EngineObject? Target { get; private set; }
    public object? Id { get; private set; }

    /// <summary>Of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    public bool IsPaused { get; set; }
    public bool IsComplete { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    public Task Completion => IsComplete ? Task.CompletedTask : (_completion ??= new Promise()).Task;

    internal bool IsKilled { get; private set; }

    /// <summary>A sequence drives it, not the runner.</summary>
    internal bool IsNested { get; set; }

    internal float Delay { get; private set; }
    internal float TotalDuration => _loops == Forever ? float.PositiveInfinity : Duration * _loops;

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        Delay = seconds;
        return this;
    }

    public Tween Looped(int count, LoopMode mode = LoopMode.Restart)
    {
        _loops = count < 0 ? Forever : Math.Max(1, count);
        _loopMode = mode;
        return this;
    }

    public Tween WithId(object id)
    {
        Id = id;
        return this;
    }

    /// <summary>Ends it when <paramref name="target"/> is destroyed.</summary>
    public Tween BoundTo(EngineObject target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs on time that the time scale does not touch.</summary>
    public Tween Unscaled()
    {
        _unscaled = true;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        _onStart += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    public TaskAwaiter GetAwaiter() => Completion.GetAwaiter();

    /// <param name="complete">Jump to the end first, with its callbacks. An endless tween has none.</param>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && _loops != Forever)
        {
            Seek(TotalDuration);
        }

        IsKilled = true;
    }

    internal void Advance()
    {
        if (!IsPaused && !IsNested && IsActive)
        {
            _elapsed += _unscaled ? Time.UnscaledDelta : Time.Delta;
            if (_elapsed >= Delay)
            {
                Seek((float)(_elapsed - Delay));
            }
        }
    }

    /// <summary>Shows the state <paramref name="time"/> seconds after the delay.</summary>
    internal void Seek(float time)
    {
        IsKilled |= Target is { IsDestroyed: true };
        try
        {
            if (!IsKilled)
            {
                SeekUnguarded(time);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
            IsKilled = true;
        }
    }

    /// <summary>Makes it playable again from the start value that it already has.</summary>
    internal void Rearm()
    {
        IsComplete = false;
        _loop = 0;
        OnRestart();
    }

    private protected virtual void Begin()
    {
    }

    private protected virtual void OnRestart()
    {
    }

    /// <param name="progress">From 0 to 1 through one loop, not yet eased.</param>
    private protected abstract void Show(float progress);

    private protected float Shape(float progress) => _ease.Apply(progress);

    private void SeekUnguarded(float time)
    {
        if (!_begun)
        {
            _begun = true;
            Begin();
            Log.Guard(_onStart);
        }

        bool done = time + Time.Slack >= TotalDuration;
        int loop = done ? _loops - 1 : Duration > 0f ? (int)(time / Duration) : 0;
        if (loop > _loop && _loopMode == LoopMode.Restart)
        {
            Show(1f);
            OnRestart();
        }

        _loop = loop;
        float progress = done || Duration == 0f ? 1f : time / Duration - loop;
        Show(_loopMode == LoopMode.BackAndForth && loop % 2 == 1 ? 1f - progress : progress);
        Log.Guard(_onUpdate);

        bool wasComplete = IsComplete;
        IsComplete = done && !IsKilled;
        if (IsComplete && !wasComplete)
        {
            Log.Guard(_onComplete);
            _completion?.Resolve();
        }
    }
}
