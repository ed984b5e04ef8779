using static Engine.Lua.LuaNative;

namespace Engine.Lua;

public sealed partial class LuaState
{
    private readonly Dictionary<Type, ScriptClass> _classes = [];
    private readonly Dictionary<nint, ScriptClass> _classByTable = [];

    /// <summary>
    /// Makes the classes known to scripts, in order. Members are looked up and bound when a script first uses them.
    /// </summary>
    public void Register(params IEnumerable<LuaExport> exports)
    {
        using LuaFunction defineClass = Support("defineClass"), defineEnum = Support("defineEnum"), publish = Support("publish");
        foreach (LuaExport export in exports)
        {
            LuaTable table;
            if (export.Type.IsEnum)
            {
                table = (LuaTable)defineEnum.Call(Enum.GetNames(export.Type), Enum.GetValues(export.Type))!;
            }
            else if (_classes.TryGetValue(export.Type, out ScriptClass? known))
            {
                table = known.Table;
            }
            else
            {
                table = (LuaTable)defineClass.Call(export.Name ?? export.Type.Name, export.Type.IsValueType)!;
                var defined = new ScriptClass(export, table, (LuaTable)table["__instances"]!);
                _classes[export.Type] = _classByTable[table.Address] = defined;
            }

            if (export.Name is not null)
            {
                publish.Call(export.Name, table);
            }
        }
    }

    /// <summary>
    /// A script function that is <paramref name="callback"/> with its success flag taken off. With a
    /// <paramref name="hidden"/> value, that is the callback's only argument whatever the script passes.
    /// </summary>
    public LuaFunction CreateFunction(LuaCallback callback, object? hidden = null) =>
        (LuaFunction)Support("createFunction").Call(callback, hidden)!;

    internal Type? ClassOfTable(nint address) => _classByTable.GetValueOrDefault(address)?.Export.Type;

    /// <summary>An object whose own class is not exported looks like its nearest exported base.</summary>
    internal void PushMetatable(LuaStack stack, Type type)
    {
        ScriptClass? found;
        while (!_classes.TryGetValue(type, out found))
        {
            type = type.BaseType ?? typeof(object);
        }

        found.Instances.Push(stack);
    }

    /// <summary>(class table, name) gives the member's function, getter and setter, each nil where it has none.</summary>
    private int ResolveMember(LuaStack stack)
    {
        string name = stack.Read<string>(2);
        ScriptMember? member = null;
        for (Type? type = stack.ClassAt(1); type is not null && member is null; type = type.BaseType)
        {
            member = _classes.GetValueOrDefault(type)?.Export.Find(name);
        }

        lua_pushboolean(stack.Thread, 1);
        stack.Push(member?.Function);
        stack.Push(member?.Getter);
        stack.Push(member?.Setter);
        return 4;
    }

    private sealed record ScriptClass(LuaExport Export, LuaTable Table, LuaTable Instances);
}
