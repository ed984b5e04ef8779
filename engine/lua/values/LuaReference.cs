using static Engine.Lua.LuaNative;

namespace Engine.Lua;

/// <summary>Keeps a script value alive for managed code, until it is disposed or the collector drops it.</summary>
public abstract class LuaReference : IDisposable
{
    private int _reference;

    private protected LuaReference(LuaStack stack, int index)
    {
        State = stack.State;
        Address = lua_topointer(stack.Thread, index);
        lua_pushvalue(stack.Thread, index);
        _reference = luaL_ref(stack.Thread, Registry);
    }

    // The collector's thread may not touch the state; the main thread releases the reference later.
    ~LuaReference() => State.Drop(_reference, Address);

    public LuaState State { get; }

    /// <summary>It has been disposed, or its state closed.</summary>
    public bool IsReleased => _reference == 0 || State.IsClosed;

    internal nint Address { get; }

    public void Dispose()
    {
        if (!IsReleased)
        {
            int reference = _reference;
            _reference = 0;
            State.Release(reference, Address);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>A reference that is released, or belongs to another state, pushes nil.</summary>
    internal void Push(LuaStack stack)
    {
        if (_reference == 0 || stack.State != State)
        {
            lua_pushnil(stack.Thread);
        }
        else
        {
            lua_rawgeti(stack.Thread, Registry, _reference);
        }
    }
}

/// <summary>A script table.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaStack stack, int index)
        : base(stack, index)
    {
    }

    /// <summary>The field as a script would read it. An error in a metamethod is logged and gives null.</summary>
    public object? this[object key]
    {
        get
        {
            _ = State.Stack;
            return State.Indexer.Call(this, key);
        }
    }
}
