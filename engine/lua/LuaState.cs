using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Engine.Lua.LuaNative;

namespace Engine.Lua;

/// <summary>One Lua 5.1 state with the standard libraries. It belongs to the thread that made it.</summary>
public sealed unsafe partial class LuaState : IDisposable
{
    private readonly Thread _owner = Thread.CurrentThread;
    private readonly Dictionary<LuaCallback, GCHandle> _callbacks = [];
    private readonly ConcurrentQueue<(int Reference, nint Address)> _dropped = new();
    private readonly Dictionary<nint, WeakReference<LuaFunction>> _functions = [];
    private readonly LuaFunction _traceback;
    private readonly LuaTable _support;

    /// <summary>The script thread that is calling managed code just now, else the main one.</summary>
    private nint _current;

    public LuaState()
    {
        _current = Handle = luaL_newstate();
        luaL_openlibs(Handle);
        Objects = new ObjectSlots();

        LuaStack stack = Stack;
        PushChunk(stack, BindingSource(), "=binding");
        LuaCallback[] natives = [ResolveMember, Objects.Release, LoadModule, Print];
        Array.ForEach(natives, native => PushCallback(stack, native));
        if (lua_pcall(Handle, natives.Length, 4, 0) != 0)
        {
            throw new LuaException(stack.Read<string>(1));
        }

        (_support, _traceback, Indexer) = (stack.Read<LuaTable>(1), stack.Read<LuaFunction>(2), stack.Read<LuaFunction>(3));
        Objects.Cache = stack.Read<LuaTable>(4);
        lua_pushvalue(Handle, LuaNative.Globals);
        Globals = stack.Read<LuaTable>(5);
        stack.Height = 0;
        Register(BaseExports.All);
    }

    /// <summary>The native state; 0 once it is closed.</summary>
    public nint Handle { get; private set; }

    public bool IsClosed => Handle == 0;
    public LuaTable Globals { get; }

    public LuaStack Stack
    {
        get
        {
            CheckThread("Can't access lua in bg thread");
            ObjectDisposedException.ThrowIf(IsClosed, this);
            return new LuaStack(this, _current);
        }
    }

    /// <summary>How many managed objects the scripts hold.</summary>
    public int ObjectCount => Objects.Count;

    /// <summary>How many script functions managed code holds.</summary>
    public int FunctionCount => _functions.Count;

    internal ObjectSlots Objects { get; }

    /// <summary>Reads a table's field as a script would, metamethods and all.</summary>
    internal LuaFunction Indexer { get; }

    /// <summary>Releases the references whose managed owners the collector has finalized. Call it once a frame.</summary>
    public void ReleaseDropped()
    {
        while (_dropped.TryDequeue(out var dropped))
        {
            Release(dropped.Reference, dropped.Address);
        }
    }

    /// <summary>Lets go now of all that either side no longer uses.</summary>
    public void ShrinkCache()
    {
        ReleaseDropped();
        Support("collect").Call();
    }

    public void Dispose()
    {
        if (!IsClosed)
        {
            CheckThread("Can't access lua in bg thread");
            lua_close(Handle);
            Handle = 0;
            foreach (GCHandle callback in _callbacks.Values)
            {
                callback.Free();
            }

            _functions.Clear();
            _classes.Clear();
        }
    }

    internal void Drop(int reference, nint address) => _dropped.Enqueue((reference, address));

    internal void Release(int reference, nint address)
    {
        luaL_unref(Stack.Thread, Registry, reference);
        if (_functions.TryGetValue(address, out var known)
            && !(known.TryGetTarget(out LuaFunction? function) && !function.IsReleased))
        {
            _functions.Remove(address);
        }
    }

    /// <summary>
    /// One script function is one managed object, so that the callbacks made from it are equal and can be removed.
    /// </summary>
    internal LuaFunction FunctionAt(LuaStack stack, int index)
    {
        nint address = lua_topointer(stack.Thread, index);
        if (!_functions.TryGetValue(address, out var known) || !known.TryGetTarget(out LuaFunction? function)
            || function.IsReleased)
        {
            _functions[address] = new WeakReference<LuaFunction>(function = new LuaFunction(stack, index));
        }

        return function;
    }

    /// <summary>Pushes the error handler of a call.</summary>
    internal LuaStack BeginCall()
    {
        CheckThread("Can't call lua function in bg thread");
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var stack = new LuaStack(this, _current);
        _traceback.Push(stack);
        return stack;
    }

    internal void PushCallback(LuaStack stack, LuaCallback callback)
    {
        if (!_callbacks.TryGetValue(callback, out GCHandle handle))
        {
            _callbacks[callback] = handle = GCHandle.Alloc(new Callback(this, callback));
        }

        *(nint*)lua_newuserdata(stack.Thread, sizeof(nint)) = GCHandle.ToIntPtr(handle);
        lua_pushcclosure(stack.Thread, &Dispatch, 1);
    }

    /// <summary>The one door from scripts into managed code. A failure leaves as a value, which Lua code then raises.</summary>
    [UnmanagedCallersOnly]
    private static int Dispatch(nint thread)
    {
        var callback = Unsafe.As<Callback>(GCHandle.FromIntPtr(*(nint*)lua_touserdata(thread, FirstUpvalue)).Target!);
        LuaState state = callback.State;
        nint caller = state._current;
        state._current = thread;
        int results;
        try
        {
            results = callback.Function(new LuaStack(state, thread));
        }
        catch (Exception error)
        {
            results = Fail(new LuaStack(state, thread), error);
        }

        state._current = caller;
        return results;
    }

    private static int Fail(LuaStack stack, Exception error)
    {
        stack.Height = 0;
        stack.Push(false);
        stack.Push(error is LuaException ? error.Message : $"{error.GetType().Name}: {error.Message}");
        return 2;
    }

    private static int Print(LuaStack stack)
    {
        Log.Info(stack.Read<string>(1));
        return stack.Return();
    }

    private static byte[] BindingSource()
    {
        using Stream source = typeof(LuaState).Assembly.GetManifestResourceStream("binding.lua")!;
        byte[] bytes = new byte[source.Length];
        source.ReadExactly(bytes);
        return bytes;
    }

    private LuaFunction Support(string name) => (LuaFunction)_support[name]!;

    private void CheckThread(string refusal)
    {
        if (Thread.CurrentThread != _owner)
        {
            throw new LuaException(refusal);
        }
    }

    private sealed record Callback(LuaState State, LuaCallback Function);
}
