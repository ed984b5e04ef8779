using Engine.Lua;

namespace Tesk.Lua;

/// <summary>Enumerators, casts, null tests and texts for scripts. These work on the script stack themselves.</summary>
public static class LuaUtils
{
    private static readonly object luaOut = new();
    private static readonly LuaExport s_export = new(typeof(LuaUtils), "MoveNext IsEnumerator As IsNull _Iter Iter ToString out");

    /// <summary>What a script passes in the place of an output parameter.</summary>
    public static object @out => luaOut;

    public static void reg(LuaState state) => state.Register(s_export);

    public static int MoveNext(LuaStack stack)
    {
        var enumerator = stack.ReadObject<IEnumerator>(1);
        return enumerator.MoveNext() ? stack.Return(true, enumerator.Current) : stack.Return(false);
    }

    public static int IsEnumerator(LuaStack stack) => stack.Return(stack.ObjectAt(1) is IEnumerator);

    public static int As(LuaStack stack)
    {
        stack.Retype(1, stack.ClassAt(2) ?? throw new LuaException("No matched type of param 2"));
        return stack.Return(stack.ObjectAt(1));
    }

    public static int IsNull(LuaStack stack) => stack.Return(stack.ObjectAt(1) switch
    {
        EngineObject target => target.IsDestroyed,
        { } other => other.Equals(null),
        null => stack.TypeAt(1) is LuaType.Nil or LuaType.None,
    });

    /// <summary>One step of an enumerator: its next element, or nothing at its end.</summary>
    public static int _Iter(LuaStack stack)
    {
        var enumerator = stack.ReadObject<IEnumerator>(1);
        if (enumerator.MoveNext())
        {
            return stack.Return(enumerator.Current);
        }

        (enumerator as IDisposable)?.Dispose();
        return stack.Return();
    }

    public static int Iter(LuaStack stack) => stack.ObjectAt(1) is IEnumerable elements
        ? stack.Return(stack.State.CreateFunction(_Iter, elements.GetEnumerator()))
        : throw new LuaException("passed in object isn't enumerable");

    public static int ToString(LuaStack stack)
    {
        if (stack.ObjectAt(1) is not byte[] bytes)
        {
            return stack.Return(stack.TypeAt(1) == LuaType.None ? null : stack.Read<object?>(1)?.ToString());
        }

        stack.Return();
        stack.PushBytes(bytes);
        return 2;
    }
}
