using Engine.Lua;

namespace Tesk.Lua;

/// <summary>The base of components that pass the engine's events on to the functions of a script's table.</summary>
public class LuaComponent : Component
{
    private static readonly Dictionary<nint, HashSet<LuaComponent>> COMPONENTS = [];

    private readonly Dictionary<string, LuaFunction> _luaFunctions = [];
    private LuaTable? _luaTable;

    public static void InitLuaState(LuaState state) => COMPONENTS[state.Handle] = [];

    /// <summary>Destroys every component that is bound to a table of that state.</summary>
    public static void DisposeLuaState(LuaState state)
    {
        if (COMPONENTS.Remove(state.Handle, out HashSet<LuaComponent>? bound))
        {
            foreach (LuaComponent component in bound)
            {
                component.Destroy();
            }
        }
    }

    /// <summary>Anything but a table leaves the component unbound.</summary>
    public LuaComponent Bind(object? table)
    {
        Unbind();
        if (table is LuaTable bound)
        {
            _luaTable = bound;
            COMPONENTS.GetValueOrDefault(bound.State.Handle)?.Add(this);
            OnBindFunctions();
        }

        return this;
    }

    public LuaComponent Unbind()
    {
        if (_luaTable is not null)
        {
            COMPONENTS.GetValueOrDefault(_luaTable.State.Handle)?.Remove(this);
            _luaTable.Dispose();
            _luaTable = null;
        }

        _luaFunctions.Clear();
        return this;
    }

    public LuaTable? GetTable() => _luaTable;

    /// <summary>Keeps the table's function of that name for <see cref="InvokeFunction"/>.</summary>
    protected internal void BindFunction(string fname)
    {
        if (_luaFunctions.ContainsKey(fname) || _luaTable is not { IsReleased: false })
        {
            return;
        }

        if (_luaTable[fname] is LuaFunction function)
        {
            _luaFunctions[fname] = function;
        }
        else
        {
            Log.Info($"Failed to bind {fname} as function of {Name}.");
        }
    }

    /// <summary>Calls a bound function as a method of the table. No failure gets past here.</summary>
    protected internal object? InvokeFunction(string fname, object? arg = null)
    {
        if (_luaTable is not { IsReleased: false } || !_luaFunctions.TryGetValue(fname, out LuaFunction? function))
        {
            return null;
        }

        try
        {
            return arg is null ? function.Call(_luaTable) : function.Call(_luaTable, arg);
        }
        catch (Exception error)
        {
            string source = error.Source is { Length: >= 2 } named ? named[..^2] : "<no source>";
            Log.Error($"{error.Message}\nLua (at {source})\n{error.StackTrace}");
            return null;
        }
    }

    protected virtual void OnBindFunctions()
    {
    }

    protected override void OnDestroy()
    {
        if (LuaStateManager.Instance is not null)
        {
            Unbind();
        }
    }
}
