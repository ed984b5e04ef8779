namespace Engine;

/// <summary>Animates its object's tree by a <see cref="StateGraph"/>. It starts afresh whenever it is enabled.</summary>
public sealed class StateMachine : ClipDriver
{
    /// <summary>Multiplies the passing of time for all states.</summary>
    public float Speed = 1f;

    /// <summary>How long <see cref="Play(string)"/> blends.</summary>
    public float PlayFadeSeconds;

    [Authored]
    private StateGraph? _graph;

    private readonly Dictionary<string, (ClipState State, Playback Playback)> _states = [];
    private readonly Dictionary<string, float> _floats = [];
    private readonly HashSet<string> _triggers = [];
    private ClipState? _state;

    /// <summary>Null leaves the tree to others. A change drops the triggers that are still set.</summary>
    public StateGraph? Graph
    {
        get => _graph;
        set
        {
            if (_graph != value)
            {
                _graph = value;
                _triggers.Clear();
                Restart();
            }
        }
    }

    /// <summary>The name of the current state.</summary>
    public string? State => _state?.Name;

    /// <summary>How far the current state has played, in lengths of its clip.</summary>
    public float Progress => Current?.Progress ?? 0f;

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void Fire(string trigger) => _triggers.Add(trigger);

    public void SetFloat(string parameter, float value) => _floats[parameter] = value;

    public float GetFloat(string parameter) =>
        _floats.TryGetValue(parameter, out float value) ? value : _graph?.Floats.GetValueOrDefault(parameter) ?? 0f;

    /// <summary>Goes to a state by name; the current state, while it still runs, runs on. An unknown name is logged.</summary>
    public void Play(string state) => CrossFade(state, PlayFadeSeconds);

    /// <summary>Goes to a state and to a place in it, given in lengths of its clip.</summary>
    public void Play(string state, float progress)
    {
        Play(state);
        if (State == state)
        {
            Current!.Progress = progress;
        }
    }

    public void CrossFade(string state, float seconds)
    {
        if (_states.TryGetValue(state, out var found))
        {
            _state = found.State;
            found.Playback.Speed = SpeedOf(_state);
            Begin(found.Playback, seconds);
        }
        else if (_states.Count > 0)
        {
            Log.Warning($"'{Name}' has no animation state '{state}'.");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _triggers.Clear();
    }

    private protected override void Advance(float seconds)
    {
        if (_graph is null || _state is null)
        {
            return;
        }

        foreach (StateTransition way in _graph.Transitions)
        {
            if ((way.From is null ? way.To != State || Current!.IsOver : way.From == State)
                && (way.ExitProgress <= 0f || Progress >= way.ExitProgress)
                && (way.Trigger is null || _triggers.Remove(way.Trigger)))
            {
                CrossFade(way.To, way.FadeSeconds);
                break;
            }
        }

        Current!.Speed = SpeedOf(_state);
        base.Advance(seconds * Speed);
    }

    private float SpeedOf(ClipState state) => state.Speed * (state.SpeedParameter is { } name ? GetFloat(name) : 1f);

    private void Restart()
    {
        End();
        _states.Clear();
        _state = null;
        if (!IsActiveAndEnabled || _graph is not { States: [var first, ..] })
        {
            return;
        }

        foreach (ClipState state in _graph.States)
        {
            _states[state.Name] = (state, new Playback(state.Clip));
            Mixer.Bind(state.Clip);
        }

        CrossFade(first.Name, 0f);
    }
}
