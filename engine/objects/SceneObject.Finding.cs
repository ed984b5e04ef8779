using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

public sealed partial class SceneObject
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo[]> s_receivers = new();

    /// <summary>The first active object of any scene with that name, or at the end of a path that starts at one.</summary>
    public static SceneObject? Find(string path)
    {
        string[] names = path.Split('/', 2);
        return AllActive()
            .Where(candidate => candidate.Name == names[0])
            .Select(first => names.Length == 1 ? first : first.Transform.Find(names[1])?.Object)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    /// <summary>The components of that class or interface on the active objects of all scenes.</summary>
    public static List<T> FindAll<T>() where T : class => [.. AllActive().SelectMany(found => found._components).OfType<T>()];

    /// <summary>
    /// Calls the method of that name, public or not, on each of this active object's components that has one taking
    /// <paramref name="argument"/> or nothing. A receiver's failure is logged. Returns whether there was a receiver.
    /// </summary>
    public bool Send(string method, object? argument = null)
    {
        bool received = false;
        foreach (Component component in IsLive ? _components.ToArray() : [])
        {
            MethodInfo[] candidates = s_receivers.GetOrAdd((component.GetType(), method), FindReceivers);
            if (Array.Find(candidates, candidate => Accepts(candidate, argument)) is { } receiver)
            {
                received = true;
                object?[] arguments = receiver.GetParameters().Length == 0 ? [] : [argument];
                Log.Guard(() => receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            }
        }

        return received;
    }

    /// <summary>Like <see cref="Send"/>, to this object and then to each of its ancestors.</summary>
    public bool SendUp(string method, object? argument = null) =>
        Send(method, argument) | (Transform.Parent?.Object.SendUp(method, argument) ?? false);

    private static IEnumerable<SceneObject> AllActive()
    {
        var pending = new Stack<SceneObject>(Scenes.AllRoots().Reverse());
        while (pending.TryPop(out SceneObject? next))
        {
            if (next.ActiveInHierarchy)
            {
                yield return next;
                for (int i = next.Transform.ChildCount - 1; i >= 0; i--)
                {
                    pending.Push(next.Transform.Child(i).Object);
                }
            }
        }
    }

    private static bool Accepts(MethodInfo method, object? argument) => method.GetParameters() switch
    {
        [] => true,
        [{ ParameterType.IsEnum: true }] when argument is int => true,
        [var only] => argument is null ? !only.ParameterType.IsValueType : only.ParameterType.IsInstanceOfType(argument),
        _ => false,
    };

    private static MethodInfo[] FindReceivers((Type Type, string Name) key)
    {
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        List<MethodInfo> found = [];
        for (Type type = key.Type; type != typeof(Component); type = type.BaseType!)
        {
            found.AddRange(type.GetMethods(declared).Where(method => method.Name == key.Name));
        }

        return [.. found.OrderByDescending(method => method.GetParameters().Length)];
    }
}
