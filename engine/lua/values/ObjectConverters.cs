using System.Collections.Concurrent;
using static Engine.Lua.LuaNative;

namespace Engine.Lua;

/// <summary>For <see cref="object"/>: every value as what it is.</summary>
internal sealed class AnyConverter : Converter<object?>
{
    private static readonly object s_true = true;
    private static readonly object s_false = false;
    private static readonly ConcurrentDictionary<Type, Converter> s_byType = new();

    public override Fit TryRead(LuaStack stack, int index, out object? value)
    {
        value = stack.TypeAt(index) switch
        {
            LuaType.Boolean => stack.Read<bool>(index) ? s_true : s_false,
            LuaType.Number => stack.Read<double>(index),
            LuaType.String => stack.Read<string>(index),
            LuaType.Table => new LuaTable(stack, index),
            LuaType.Function => stack.State.FunctionAt(stack, index),
            _ => stack.ObjectAt(index),
        };
        return stack.TypeAt(index) == LuaType.None ? Fit.None : Fit.Loose;
    }

    public override void Push(LuaStack stack, object? value)
    {
        switch (value)
        {
            case null:
                lua_pushnil(stack.Thread);
                break;
            case LuaReference reference:
                reference.Push(stack);
                break;
            case LuaCallback callback:
                stack.State.PushCallback(stack, callback);
                break;
            case Delegate { HasSingleTarget: true, Target: LuaFunction function }:
                function.Push(stack);
                break;
            case string or Enum or ValueType and IConvertible when value is not (DateTime or decimal):
                s_byType.GetOrAdd(value.GetType(), Of).PushBoxed(stack, value);
                break;
            default:
                stack.State.Objects.Push(stack, value);
                break;
        }
    }
}

/// <summary>For classes, interfaces and structures, and for what a table or a function can stand for.</summary>
internal class ObjectConverter<T> : Converter<T?>
{
    public override Fit TryRead(LuaStack stack, int index, out T? value)
    {
        LuaType kind = stack.TypeAt(index);
        object? found = kind switch
        {
            LuaType.Userdata => stack.ObjectAt(index),
            LuaType.Table when typeof(T) == typeof(Type) => stack.ClassAt(index),
            LuaType.Table when typeof(T) == typeof(LuaTable) => new LuaTable(stack, index),
            LuaType.Function when typeof(T) == typeof(LuaFunction) => stack.State.FunctionAt(stack, index),
            LuaType.Function when typeof(T).IsSubclassOf(typeof(Delegate)) =>
                stack.State.FunctionAt(stack, index).AsDelegate(typeof(T)),
            _ => null,
        };
        if (found is T suitable)
        {
            value = suitable;
            return kind != LuaType.Userdata || found.GetType() == typeof(T) ? Fit.Exact : Fit.Good;
        }

        value = default;
        return kind == LuaType.Nil && !typeof(T).IsValueType ? Fit.Good : Fit.None;
    }

    public sealed override void Push(LuaStack stack, T? value) => stack.Push<object?>(value);
}

/// <summary>Takes a script's list as a copy, and its strings as bytes.</summary>
internal sealed class ArrayConverter<T> : ObjectConverter<T[]>
{
    public override Fit TryRead(LuaStack stack, int index, out T[]? value)
    {
        value = stack.TypeAt(index) switch
        {
            LuaType.String when typeof(T) == typeof(byte) => stack.BytesAt(index).ToArray() as T[],
            LuaType.Table => ReadList(stack, index),
            _ => null,
        };
        return value is null ? base.TryRead(stack, index, out value) : Fit.Good;
    }

    private static T[]? ReadList(LuaStack stack, int index)
    {
        var elements = new T[lua_objlen(stack.Thread, index)];
        for (int i = 0; i < elements.Length; i++)
        {
            lua_rawgeti(stack.Thread, index, i + 1);
            Fit fit = Converter<T>.Instance.TryRead(stack, stack.Height, out elements[i]);
            stack.Height--;
            if (fit == Fit.None)
            {
                return null;
            }
        }

        return elements;
    }
}
