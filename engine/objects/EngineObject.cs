using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Anything with an identity and an end: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int s_lastId;

    public int Id { get; } = Interlocked.Increment(ref s_lastId);
    public virtual string Name { get; set; } = "";

    /// <summary>True once it is gone. Code that holds an object across frames asks before using it.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Whether a running frame may still be using it, so that its end must wait for the frame's.</summary>
    private protected abstract bool IsInPlay { get; }

    /// <summary>
    /// Ends it at the end of the frame, or of the frame in which <paramref name="delay"/> game seconds have passed.
    /// </summary>
    public void Destroy(float delay = 0f)
    {
        if (IsInPlay)
        {
            World.Current.Destructions.Add(this, delay);
        }
        else
        {
            DestroyNow();
        }
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal abstract void DestroyNow();
}

public static class Liveness
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
