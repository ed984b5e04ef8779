using System.Runtime.CompilerServices;
using System.Text;
using static Engine.Lua.LuaNative;

namespace Engine.Lua;

internal sealed class FlagConverter : Converter<bool>
{
    public override Fit TryRead(LuaStack stack, int index, out bool value)
    {
        value = lua_toboolean(stack.Thread, index) != 0;
        return stack.TypeAt(index) switch { LuaType.Boolean => Fit.Exact, LuaType.Nil => Fit.Loose, _ => Fit.None };
    }

    public override void Push(LuaStack stack, bool value) => lua_pushboolean(stack.Thread, value ? 1 : 0);
}

internal sealed class IntegerConverter<T> : Converter<T>
    where T : struct, IBinaryInteger<T>
{
    public override Fit TryRead(LuaStack stack, int index, out T value)
    {
        double number = lua_tonumber(stack.Thread, index);
        value = number > long.MaxValue ? T.CreateTruncating((ulong)number) : T.CreateTruncating((long)number);
        return stack.TypeAt(index) != LuaType.Number ? Fit.None : double.CreateTruncating(value) == number
            ? Fit.Exact
            : Fit.Loose;
    }

    public override void Push(LuaStack stack, T value) => lua_pushnumber(stack.Thread, double.CreateTruncating(value));
}

internal sealed class RealConverter<T> : Converter<T>
    where T : struct, IFloatingPoint<T>
{
    // Scripts have one kind of number, so a whole one must not pull an animation towards an overload for integers.
    public override Fit TryRead(LuaStack stack, int index, out T value)
    {
        value = T.CreateTruncating(lua_tonumber(stack.Thread, index));
        return stack.TypeAt(index) == LuaType.Number ? Fit.Exact : Fit.None;
    }

    public override void Push(LuaStack stack, T value) => lua_pushnumber(stack.Thread, double.CreateTruncating(value));
}

internal sealed class EnumConverter<T, TNumber> : Converter<T>
    where T : struct, Enum
    where TNumber : struct
{
    public override Fit TryRead(LuaStack stack, int index, out T value)
    {
        Fit fit = Converter<TNumber>.Instance.TryRead(stack, index, out TNumber number);
        value = Unsafe.BitCast<TNumber, T>(number);
        return fit == Fit.Exact ? Fit.Good : fit;
    }

    public override void Push(LuaStack stack, T value) => stack.Push(Unsafe.BitCast<T, TNumber>(value));
}

internal sealed class TextConverter : Converter<string?>
{
    public override Fit TryRead(LuaStack stack, int index, out string? value)
    {
        (value, Fit fit) = stack.TypeAt(index) switch
        {
            LuaType.String => (Encoding.UTF8.GetString(stack.BytesAt(index)), Fit.Exact),
            LuaType.Number => (lua_tonumber(stack.Thread, index).ToString("G14"), Fit.Loose),
            LuaType.Nil => (null, Fit.Good),
            _ => ((string?)null, Fit.None),
        };
        return fit;
    }

    public override void Push(LuaStack stack, string? value)
    {
        if (value is null)
        {
            lua_pushnil(stack.Thread);
        }
        else
        {
            stack.PushText(value);
        }
    }
}

internal sealed class OptionalConverter<T> : Converter<T?>
    where T : struct
{
    public override Fit TryRead(LuaStack stack, int index, out T? value)
    {
        bool absent = stack.TypeAt(index) == LuaType.Nil;
        Fit fit = Converter<T>.Instance.TryRead(stack, index, out T present);
        value = absent ? null : present;
        return absent ? Fit.Good : fit;
    }

    public override void Push(LuaStack stack, T? value) => stack.Push<object?>(value);
}
