using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Lua;

/// <summary>What one name of a class is to a script: something to call, or something to read, write or both.</summary>
internal sealed record ScriptMember(LuaCallback? Function = null, LuaCallback? Getter = null, LuaCallback? Setter = null);

/// <summary>
/// One row of an export table: a type, its name in scripts and the members that they may use. A row keeps what it has bound,
/// so a table that is made once serves every later state at no cost.
/// </summary>
/// <param name="Members">Names apart by blanks, "new" for the constructors; null for all that is public.</param>
public sealed record LuaExport(Type Type, string? Members = null)
{
    private const string Constructor = ".ctor";
    private const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private readonly ConcurrentDictionary<string, ScriptMember?> _bound = new();

    /// <summary>The dotted name of its table; null when scripts only meet its instances.</summary>
    public string? Name { get; init; } = Type.FullName!.Replace('+', '.');

    /// <summary>Static classes whose extension members and operators count as the type's own.</summary>
    public Type[] Extensions { get; init; } = [];

    /// <summary>Further members, apart by blanks, that scripts may read but not write.</summary>
    public string ReadOnly { get; init; } = "";

    /// <summary>Further members, apart by blanks, that scripts may write but not read.</summary>
    public string WriteOnly { get; init; } = "";

    /// <summary>The listed names that the type does not have.</summary>
    public IEnumerable<string> MissingMembers => Names($"{Members} {ReadOnly} {WriteOnly}").Where(name => Find(name) is null);

    public static LuaExport Of<T>(string? members = null) => new(typeof(T), members);

    internal ScriptMember? Find(string name) => _bound.GetOrAdd(name, Bind);

    private static IEnumerable<string> Names(string list) =>
        list.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(name => name == "new" ? Constructor : name);

    private ScriptMember? Bind(string name)
    {
        bool writeOnly = Names(WriteOnly).Contains(name);
        bool readOnly = Names(ReadOnly).Contains(name);
        bool listed = writeOnly || readOnly || Names(Members ?? "").Contains(name);
        if (Members is not null && !listed)
        {
            return null;
        }

        MemberInfo[] found = Type.GetMember(name, AnyMember | BindingFlags.Public);
        if (found.Length == 0 && listed)
        {
            found = Type.GetMember(name, AnyMember | BindingFlags.NonPublic);
        }

        MethodBase[] methods = [.. found.OfType<MethodBase>(), .. ExtensionsNamed(name)];
        ScriptMember? member = methods.Length > 0 ? Functions.Bind($"{Type.Name}.{name}", methods)
            : found.Length > 0 ? Accessors.Bind(found[0])
            : Accessors.BindExtension(
                ExtensionsNamed("get_" + name).FirstOrDefault(), ExtensionsNamed("set_" + name).FirstOrDefault());
        return member is null
            ? null
            : member with { Getter = writeOnly ? null : member.Getter, Setter = readOnly ? null : member.Setter };
    }

    /// <summary>An extension class may serve several types: ours are the members that take it, else those that give it.</summary>
    private MethodInfo[] ExtensionsNamed(string name)
    {
        MethodInfo[] named = [.. Extensions.SelectMany(home => home.GetMember(name, BindingFlags.Public | BindingFlags.Static))
            .OfType<MethodInfo>()];
        MethodInfo[] taking =
            [.. named.Where(method => method.GetParameters() is [var first, ..] && first.ParameterType.IsAssignableFrom(Type))];
        return taking.Length > 0 ? taking : [.. named.Where(method => method.ReturnType == Type)];
    }
}
