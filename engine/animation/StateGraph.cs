namespace Engine;

/// <summary>A clip as a state of a <see cref="StateGraph"/>.</summary>
public sealed class ClipState
{
    public string Name = "";
    public KeyframeClip Clip = null!;
    public float Speed = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>.</summary>
    public string? SpeedParameter;
}

/// <summary>A way from one state to another, taken when all that it asks for holds.</summary>
public sealed class StateTransition
{
    /// <summary>Null for any state but <see cref="To"/>.</summary>
    public string? From;
    public string To = "";

    /// <summary>The trigger that it waits for and uses up, if any.</summary>
    public string? Trigger;

    /// <summary>How far the state must have played, in lengths of its clip.</summary>
    public float ExitProgress;
    public float FadeSeconds;
}

/// <summary>The states, transitions and parameters that a <see cref="StateMachine"/> runs.</summary>
public sealed class StateGraph : Asset
{
    private const float DefaultFade = 0.15f;

    /// <summary>The first is where a machine starts.</summary>
    public List<ClipState> States = [];
    public List<StateTransition> Transitions = [];

    /// <summary>The float parameters with their starting values.</summary>
    public Dictionary<string, float> Floats = [];

    /// <summary>Adds a state named after each clip. A new speed parameter starts at 1.</summary>
    public StateGraph WithStates(IEnumerable<KeyframeClip> clips, string? speedParameter = null)
    {
        States.AddRange(clips.Select(clip => new ClipState { Name = clip.Name, Clip = clip, SpeedParameter = speedParameter }));
        if (speedParameter is not null)
        {
            Floats.TryAdd(speedParameter, 1f);
        }

        return this;
    }

    /// <summary>Lets a trigger lead from any state to <paramref name="to"/>.</summary>
    public StateGraph OnTrigger(string trigger, string to, float fadeSeconds = DefaultFade)
    {
        Transitions.Add(new StateTransition { Trigger = trigger, To = to, FadeSeconds = fadeSeconds });
        return this;
    }

    /// <summary>Lets one state lead to another when it has played so far.</summary>
    public StateGraph After(string from, string to, float exitProgress = 1f, float fadeSeconds = DefaultFade)
    {
        Transitions.Add(new StateTransition { From = from, To = to, ExitProgress = exitProgress, FadeSeconds = fadeSeconds });
        return this;
    }
}
