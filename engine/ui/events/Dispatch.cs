namespace Engine.UI;

/// <summary>Finds listeners and calls them so that a failing one is logged and the rest still hear.</summary>
internal static class Dispatch
{
    /// <summary>The nearest object, from <paramref name="start"/> upwards, with an enabled listener of that kind.</summary>
    public static SceneObject? Find<TListener>(SceneObject? start)
        where TListener : class
    {
        for (Transform? node = start?.Transform; node is not null; node = node.Parent)
        {
            foreach (Component component in node.Object.Components)
            {
                if (component is TListener && component.IsActiveAndEnabled)
                {
                    return node.Object;
                }
            }
        }

        return null;
    }

    public static void Send<TListener>(SceneObject? target, Action<TListener> call)
        where TListener : class =>
            Send<TListener, Action<TListener>>(target, call, static (listener, action) => action(listener));

    public static void Send<TListener, TArgument>(SceneObject? target, TArgument argument, Action<TListener, TArgument> call)
        where TListener : class
    {
        // By number, because a listener may add components.
        for (int i = 0; target is not null && i < target.Components.Length; i++)
        {
            if (target.Components[i] is TListener listener and Component { IsActiveAndEnabled: true })
            {
                Log.Guard(static sent => sent.call(sent.listener, sent.argument), (call, listener, argument));
            }
        }
    }
}
