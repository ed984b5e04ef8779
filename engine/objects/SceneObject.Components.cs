using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = new(2);

    /// <summary>In the order in which they were added, the transform first. Not to be kept across a change.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>
    /// Adds a component. <paramref name="configure"/> sets its fields before its first callback, which runs in this call.
    /// </summary>
    public T Add<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        Wake(component);
        return component;
    }

    public Component Add(Type type)
    {
        var component = Activator.CreateInstance(type, nonPublic: true) as Component
            ?? throw new ArgumentException($"{type} is not a component.", nameof(type));
        Attach(component);
        Wake(component);
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of that class or interface, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>A component that the content must supply.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Transform.Path}' has no {typeof(T).Name}.");

    /// <summary>Searches this object and then its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.Child(i).Object;
            found = includeInactive || child.ActiveSelf ? child.GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Searches this object and then its ancestors.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Transform.Parent?.Object.GetInParent<T>();

    /// <summary>Appends this object's components of that class or interface.</summary>
    public void GetAll<T>(List<T> results)
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T found)
            {
                results.Add(found);
            }
        }
    }

    /// <summary>Appends what this object and its descendants have, depth first.</summary>
    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        GetAll(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.Child(i).Object;
            if (includeInactive || child.ActiveSelf)
            {
                child.GetAllInChildren(results, includeInactive);
            }
        }
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> results = [];
        GetAllInChildren(results, includeInactive);
        return results;
    }

    internal void Remove(Component component) => _components.Remove(component);

    private void Attach(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component is Transform)
        {
            throw new ArgumentException("An object gets its transform when it is made: use SceneObject.Create.");
        }

        component.Attach(this);
        component.IsBeingConfigured = true;
        _components.Add(component);
    }

    private static void Wake(Component component)
    {
        component.IsBeingConfigured = false;
        component.SyncCallbacks();
    }
}
