namespace Engine;

/// <summary>The settings of a timeline clip that runs code of its own.</summary>
public abstract class ScriptedClip : Asset
{
    /// <summary>Asked once by each player of the timeline.</summary>
    public abstract ClipBehaviour CreateBehaviour();
}

/// <summary>What a <see cref="ScriptedClip"/> does as the evaluated time moves over it, in either direction.</summary>
public abstract class ClipBehaviour
{
    /// <summary>The player is gone.</summary>
    public virtual void OnTimelineStop()
    {
    }

    /// <summary>The time has entered the clip.</summary>
    public virtual void OnPlay()
    {
    }

    /// <summary>The time has left the clip.</summary>
    public virtual void OnPause()
    {
    }

    /// <summary>Every evaluation within the clip, with the seconds from its start.</summary>
    public virtual void OnFrame(float clipTime)
    {
    }
}
