using System.Collections.Concurrent;
using System.Reflection;
using static Engine.Lua.LuaNative;

namespace Engine.Lua;

/// <summary>
/// A script function. An error inside it is logged with the script's traceback, and the call then gives nothing. Once its
/// state is closed a call does nothing, because callbacks may outlive the scripts that set them.
/// </summary>
public sealed class LuaFunction : LuaReference
{
    private static readonly ConcurrentDictionary<Type, MethodInfo?> s_adapters = new();

    internal LuaFunction(LuaStack stack, int index)
        : base(stack, index)
    {
    }

    /// <summary>Gives the first result.</summary>
    public object? Call(params ReadOnlySpan<object?> arguments) => TryCall(out object? result, arguments) ? result : null;

    /// <summary>Like <see cref="Call"/>, and says whether it ran to its end.</summary>
    public bool TryCall(out object? result, params ReadOnlySpan<object?> arguments)
    {
        result = null;
        if (!Begin(out LuaStack stack))
        {
            return false;
        }

        foreach (object? argument in arguments)
        {
            stack.Push(argument);
        }

        return Finish(stack, arguments.Length, out result);
    }

    /// <summary>Null when a script cannot supply a callback of that shape.</summary>
    internal Delegate? AsDelegate(Type type) => s_adapters.GetOrAdd(type, FindAdapter)?.CreateDelegate(type, this);

    private static MethodInfo? FindAdapter(Type type)
    {
        MethodInfo shape = type.GetMethod(nameof(Action.Invoke))!;
        List<Type> types = [.. shape.GetParameters().Select(parameter => parameter.ParameterType)];
        bool answers = shape.ReturnType != typeof(void);
        MethodInfo? adapter = typeof(LuaFunction).GetMethods(BindingFlags.NonPublic | BindingFlags.Instance)
            .FirstOrDefault(
                method => method.Name == (answers ? nameof(Ask) : nameof(Tell)) && method.GetParameters().Length == types.Count);
        types.AddRange(answers ? [shape.ReturnType] : []);
        return !types.TrueForAll(Converter.Supports) ? null : types.Count == 0 ? adapter : adapter?.MakeGenericMethod([.. types]);
    }

    private static bool Finish<TResult>(LuaStack stack, int arguments, out TResult? result)
    {
        bool succeeded = lua_pcall(stack.Thread, arguments, 1, -arguments - 2) == 0;
        result = default;
        if (succeeded)
        {
            Converter<TResult?>.Instance.TryRead(stack, stack.Height, out result);
        }
        else
        {
            Log.Error(stack.Read<object>(stack.Height) as string ?? "A script failed without saying why.");
        }

        stack.Height -= 2;
        return succeeded;
    }

    private bool Begin(out LuaStack stack)
    {
        if (State.IsClosed)
        {
            stack = default;
            return false;
        }

        ObjectDisposedException.ThrowIf(IsReleased, this);
        stack = State.BeginCall();
        Push(stack);
        return true;
    }

    // The shapes of callback. They are typed, so that a call each frame boxes nothing.
    private void Tell() => Ask<bool>();

    private void Tell<T>(T argument) => Ask<T, bool>(argument);

    private void Tell<T1, T2>(T1 first, T2 second) => Ask<T1, T2, bool>(first, second);

    private void Tell<T1, T2, T3>(T1 first, T2 second, T3 third) => Ask<T1, T2, T3, bool>(first, second, third);

    private TResult? Ask<TResult>() => Invoke<bool, bool, bool, TResult>(0, false, false, false);

    private TResult? Ask<T, TResult>(T argument) => Invoke<T, bool, bool, TResult>(1, argument, false, false);

    private TResult? Ask<T1, T2, TResult>(T1 first, T2 second) => Invoke<T1, T2, bool, TResult>(2, first, second, false);

    private TResult? Ask<T1, T2, T3, TResult>(T1 first, T2 second, T3 third) =>
        Invoke<T1, T2, T3, TResult>(3, first, second, third);

    /// <summary>Calls with the first <paramref name="count"/> of the three arguments.</summary>
    private TResult? Invoke<T1, T2, T3, TResult>(int count, T1 first, T2 second, T3 third)
    {
        if (!Begin(out LuaStack stack))
        {
            return default;
        }

        int height = stack.Height + count;
        stack.Push(first);
        stack.Push(second);
        stack.Push(third);
        stack.Height = height;
        Finish(stack, count, out TResult? result);
        return result;
    }
}
