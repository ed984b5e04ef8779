using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Lua;

/// <summary>The methods of one name, among which the arguments of each call choose.</summary>
internal sealed class Functions
{
    private readonly string _name;
    private readonly Overload[] _overloads;
    private readonly MethodInfo[] _generics;
    private readonly ConcurrentDictionary<(MethodInfo Generic, Type Argument), Overload?> _instantiated = new();

    /// <summary>For each number of arguments the overload that alone takes so many, which needs no weighing.</summary>
    private readonly Overload?[] _onlyOneTaking;

    private Functions(string name, MethodBase[] methods)
    {
        _name = name;
        _overloads = [.. methods.Where(method => !method.IsGenericMethod && Overload.CanBind(method))
            .Select(method => new Overload(method))];
        _generics = [.. methods.OfType<MethodInfo>().Where(method => method.GetGenericArguments().Length == 1)];
        int most = _generics.Length > 0 ? -1 : _overloads.Select(overload => overload.MostArguments).DefaultIfEmpty(-1).Max();
        _onlyOneTaking = [.. Enumerable.Range(0, most + 1)
            .Select(count => Array.FindAll(_overloads, overload => overload.Takes(count)) is [var only] ? only : null)];
    }

    /// <summary>A static method that has the shape of a <see cref="LuaCallback"/> is taken as it is.</summary>
    public static ScriptMember Bind(string name, MethodBase[] methods) => new(
        methods.OfType<MethodInfo>().FirstOrDefault(TakesStack)?.CreateDelegate<LuaCallback>()
            ?? new Functions(name, methods).Call);

    private static bool TakesStack(MethodInfo method) =>
        method.IsStatic && method.GetParameters() is [var only] && only.ParameterType == typeof(LuaStack);

    private int Call(LuaStack stack)
    {
        int count = stack.Height;
        return ((count < _onlyOneTaking.Length ? _onlyOneTaking[count] : null) ?? Choose(stack, count)).Invoke(stack);
    }

    private Overload Choose(LuaStack stack, int count)
    {
        Overload? best = null;
        int bestScore = -1;
        foreach (Overload overload in _overloads)
        {
            Weigh(overload);
        }

        foreach (MethodInfo generic in _generics)
        {
            Weigh(stack.ClassAt(generic.IsStatic ? 1 : 2) is { } argument
                ? _instantiated.GetOrAdd((generic, argument), Instantiate)
                : null);
        }

        // With nothing that fits, the likeliest overload says which argument is wrong.
        return best
            ?? Likeliest(count)
            ?? throw new LuaException($"no overload of {_name} takes these {count} arguments");

        void Weigh(Overload? overload)
        {
            if (overload is not null && overload.Takes(count) && overload.Score(stack, count) is var score && score > bestScore)
            {
                (best, bestScore) = (overload, score);
            }
        }
    }

    private Overload? Likeliest(int count) =>
        Array.Find(_overloads, overload => overload.Takes(count))
            ?? Array.Find(_overloads, overload => overload.MostArguments > count);

    private static Overload? Instantiate((MethodInfo Generic, Type Argument) key)
    {
        try
        {
            MethodInfo method = key.Generic.MakeGenericMethod(key.Argument);
            return Overload.CanBind(method) ? new Overload(method) : null;
        }
        catch (ArgumentException)
        {
            // The class does not meet the method's constraints.
            return null;
        }
    }
}
