using System.Runtime.InteropServices;

namespace Engine.Lua;

/// <summary>The kinds of script value, numbered as the C interface numbers them.</summary>
public enum LuaType
{
    None = -1,
    Nil,
    Boolean,
    LightUserdata,
    Number,
    String,
    Table,
    Function,
    Userdata,
    Thread,
}

/// <summary>
/// The part of Lua's C interface that raises no script error. An error unwinding through a managed frame would end the
/// process, so whatever may raise one runs in Lua, under <see cref="lua_pcall"/>.
/// </summary>
internal static unsafe class LuaNative
{
    public const int Registry = -10000;
    public const int Globals = -10002;
    public const int FirstUpvalue = Globals - 1;

    private const string Library = "luajit";

    private static readonly string[] s_fileNames = ["libluajit-5.1.so.2", "libluajit-5.1.2.dylib", "lua51.dll"];

    static LuaNative() => NativeLibrary.SetDllImportResolver(typeof(LuaNative).Assembly, static (name, _, _) => name != Library
        ? 0
        : s_fileNames.Select(file => NativeLibrary.TryLoad(file, out nint handle) ? handle : 0)
            .FirstOrDefault(found => found != 0));

    // These may run the script collector, and with it managed finalizing callbacks.
    [DllImport(Library)] public static extern nint luaL_newstate();
    [DllImport(Library)] public static extern void luaL_openlibs(nint l);
    [DllImport(Library)] public static extern void lua_close(nint l);
    [DllImport(Library)] public static extern int luaL_loadbuffer(nint l, byte* code, nint size, string name);
    [DllImport(Library)] public static extern int lua_pcall(nint l, int arguments, int results, int handler);
    [DllImport(Library)] public static extern void lua_pushlstring(nint l, byte* text, nint length);
    [DllImport(Library)] public static extern byte* lua_tolstring(nint l, int index, nint* length);
    [DllImport(Library)] public static extern void* lua_newuserdata(nint l, nint size);
    [DllImport(Library)]
    public static extern void lua_pushcclosure(
        nint l, delegate* unmanaged<nint, int> function, int upvalues);

    // These are short and never call back, so they can do without the switch of thread mode.
    [DllImport(Library), SuppressGCTransition] public static extern int lua_gettop(nint l);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_settop(nint l, int index);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_remove(nint l, int index);
    [DllImport(Library), SuppressGCTransition] public static extern LuaType lua_type(nint l, int index);
    [DllImport(Library), SuppressGCTransition] public static extern int lua_toboolean(nint l, int index);
    [DllImport(Library), SuppressGCTransition] public static extern double lua_tonumber(nint l, int index);
    [DllImport(Library), SuppressGCTransition] public static extern void* lua_touserdata(nint l, int index);
    [DllImport(Library), SuppressGCTransition] public static extern nint lua_topointer(nint l, int index);
    [DllImport(Library), SuppressGCTransition] public static extern nint lua_objlen(nint l, int index);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushnil(nint l);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushboolean(nint l, int value);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushnumber(nint l, double value);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushvalue(nint l, int index);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_rawgeti(nint l, int index, int key);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_rawseti(nint l, int index, int key);
    [DllImport(Library), SuppressGCTransition] public static extern int lua_setmetatable(nint l, int index);
    [DllImport(Library), SuppressGCTransition] public static extern int luaL_ref(nint l, int index);
    [DllImport(Library), SuppressGCTransition] public static extern void luaL_unref(nint l, int index, int reference);
}
