using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>The types that a bundle may name. A bundle comes from outside, so it can never reach any other.</summary>
public static class TypeRegistry
{
    private static readonly ConcurrentDictionary<string, Type> s_types = new();
    private static readonly HashSet<Assembly> s_assemblies = [];

    static TypeRegistry() => Register(typeof(TypeRegistry).Assembly);

    /// <summary>
    /// Admits an assembly's components and assets, and the subclasses of its records where a field asks for their base.
    /// </summary>
    public static void Register(Assembly assembly)
    {
        lock (s_assemblies)
        {
            if (!s_assemblies.Add(assembly))
            {
                return;
            }

            foreach (Type type in assembly.GetTypes()
                .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false }))
            {
                s_types[type.FullName!] = type;
            }
        }
    }

    internal static Type Resolve(string name, Type expected) =>
        s_types.TryGetValue(name, out Type? type) && expected.IsAssignableFrom(type)
            ? type
            : throw new InvalidDataException($"'{name}' is not a registered {expected.Name}.");
}
