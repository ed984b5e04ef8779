using System.Text;
using static Engine.Lua.LuaNative;

namespace Engine.Lua;

/// <summary>
/// A function that works on the script stack itself. It pushes the success flag and then its results, and returns how many
/// values that makes. An exception becomes a script error.
/// </summary>
public delegate int LuaCallback(LuaStack stack);

/// <summary>The values of one call between scripts and managed code. Positions count from 1.</summary>
public readonly unsafe struct LuaStack
{
    private const int ShortText = 256;

    internal LuaStack(LuaState state, nint thread) => (State, Thread) = (state, thread);

    public LuaState State { get; }

    public int Height
    {
        get => lua_gettop(Thread);
        internal set => lua_settop(Thread, value);
    }

    internal nint Thread { get; }

    public LuaType TypeAt(int index) => lua_type(Thread, index);

    /// <summary>The value at that position, or an error that names the position and the expected type.</summary>
    public T Read<T>(int index) =>
        Converter<T>.Instance.TryRead(this, index, out T value) != Fit.None ? value : throw Mismatch(index, typeof(T));

    /// <summary>Like <see cref="Read"/>, but nil will not do.</summary>
    public T ReadObject<T>(int index) where T : class => ObjectAt(index) as T ?? throw Mismatch(index, typeof(T));

    /// <summary>The managed object that the value stands for; null for a plain script value.</summary>
    public object? ObjectAt(int index) => State.Objects.At(Thread, index);

    /// <summary>The class whose table is at that position, if it is one.</summary>
    public Type? ClassAt(int index) => State.ClassOfTable(lua_topointer(Thread, index));

    public void Push<T>(T value) => Converter<T>.Instance.Push(this, value);

    /// <summary>Ends a <see cref="LuaCallback"/> in success, without results.</summary>
    public int Return()
    {
        lua_pushboolean(Thread, 1);
        return 1;
    }

    public int Return<T>(T result)
    {
        Return();
        Push(result);
        return 2;
    }

    public int Return<T1, T2>(T1 first, T2 second)
    {
        Return(first);
        Push(second);
        return 3;
    }

    /// <summary>Makes the object at that position show scripts the members of <paramref name="type"/>.</summary>
    public void Retype(int index, Type type)
    {
        ReadObject<object>(index);
        State.PushMetatable(this, type);
        lua_setmetatable(Thread, index);
    }

    internal object ReadBox<T>(int index) where T : struct =>
        ObjectAt(index) is { } box && box.GetType() == typeof(T) ? box : throw Mismatch(index, typeof(T));

    /// <summary>Valid while the text stays on the stack.</summary>
    internal ReadOnlySpan<byte> BytesAt(int index)
    {
        nint length;
        byte* bytes = lua_tolstring(Thread, index, &length);
        return new ReadOnlySpan<byte>(bytes, (int)length);
    }

    /// <summary>Pushes a script string of exactly these bytes.</summary>
    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        byte empty = 0;
        fixed (byte* start = bytes)
        {
            lua_pushlstring(Thread, bytes.IsEmpty ? &empty : start, bytes.Length);
        }
    }

    internal void PushText(string text)
    {
        Span<byte> buffer = stackalloc byte[ShortText];
        PushBytes(Encoding.UTF8.TryGetBytes(text, buffer, out int length) ? buffer[..length] : Encoding.UTF8.GetBytes(text));
    }

    internal LuaException Mismatch(int index, Type expected)
    {
        string found =
            TypeAt(index) == LuaType.None ? "no value" : ObjectAt(index)?.GetType().Name ?? $"{TypeAt(index)}".ToLowerInvariant();
        return new LuaException($"bad argument #{index} ({Converter.Describe(expected)} expected, got {found})");
    }
}
