namespace Engine;

/// <summary>
/// A part of the engine that has work in each frame, or state that ends with the world. <see cref="World.System{T}"/> makes it
/// on first use. The hooks stand here in the order of a frame.
/// </summary>
public abstract class WorldSystem
{
    /// <summary>Among systems that share a hook the lower order goes first; equals go in the order of their first use.</summary>
    protected internal virtual int Order => 0;

    protected internal virtual void OnInput()
    {
    }

    /// <summary>After the components' own <c>OnPhysicsStep</c>.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>After each physics step.</summary>
    protected internal virtual void OnContacts()
    {
    }

    protected internal virtual void OnTweens()
    {
    }

    protected internal virtual void OnAnimate()
    {
    }

    protected internal virtual void OnInverseKinematics()
    {
    }

    protected internal virtual void OnLayout()
    {
    }

    protected internal virtual void OnDraw()
    {
    }

    /// <summary>The world is ending; its objects are already gone.</summary>
    protected internal virtual void OnStop()
    {
    }
}
