/*
 * Turns a field, property or event into the getter and setter callbacks through which scripts use
 * it. The kind of member picks the case, and null comes back for what can't be bound. Plain access
 * becomes an expression that CallCode surrounds with stack reads and pushes, compiled at the first
 * call, while delegates and events are assigned through CallbackSlot.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Lua;

/// <summary>Binds fields, properties and events. A getter takes the owner, a setter the owner and the value.</summary>
internal static class Accessors
{
    /// <summary>
    /// Position 1 belongs to the owner even when the member is static, so the value is read from 2
    /// there too.
    /// </summary>
    private const int ValueIndex = 2;

    /// <summary>
    /// Whether a property is static is read from its first accessor, with non-public ones included
    /// so that the list is never empty.
    /// </summary>
    public static ScriptMember? Bind(MemberInfo member) => member switch
    {
        FieldInfo field =>
            Bind(field, field.FieldType, field.IsStatic, canRead: true, canWrite: !field.IsInitOnly && !field.IsLiteral),
        PropertyInfo property when property.GetIndexParameters().Length == 0 => Bind(
            property,
            property.PropertyType,
            property.GetAccessors(nonPublic: true)[0].IsStatic,
            canRead: property.GetMethod is { IsPublic: true },
            canWrite: property.SetMethod is { IsPublic: true }),
        EventInfo announced => new ScriptMember(Setter: CallbackSlot.Of(announced).Assign),
        _ => null,
    };

    public static ScriptMember? BindExtension(MethodInfo? getter, MethodInfo? setter) => getter is null ? null : new ScriptMember(
        Getter: new Overload(getter).Invoke,
        Setter: setter is null ? null : new Overload(setter).Invoke);

    private static ScriptMember? Bind(MemberInfo member, Type type, bool isStatic, bool canRead, bool canWrite)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ReadOnlySpan<>))
        {
            // A script cannot hold a span, so it gets a copy.
            return new ScriptMember(
                Getter: OnFirstUse(code => Expression.Call(Access(code), nameof(ReadOnlySpan<>.ToArray), null)));
        }

        if (!Converter.Supports(type))
        {
            return null;
        }

        LuaCallback setter = type.IsSubclassOf(typeof(Delegate))
            ? CallbackSlot.Of(member, type, isStatic).Assign
            : OnFirstUse(code => Expression.Block(typeof(void), Expression.Assign(Access(code), code.Read(type, ValueIndex))));
        return new ScriptMember(Getter: canRead ? OnFirstUse(Access) : null, Setter: canWrite ? setter : null);

        Expression Access(CallCode code) =>
            Expression.MakeMemberAccess(isStatic ? null : code.Instance(member.DeclaringType!), member);
    }

    private static LuaCallback OnFirstUse(Func<CallCode, Expression> action)
    {
        LuaCallback? compiled = null;
        // The closure keeps the compiled code, so later calls skip the building. If compiling
        // throws, nothing is stored and the next call tries again.
        return stack => (compiled ??= Compile())(stack);

        LuaCallback Compile()
        {
            var code = new CallCode();
            return code.Finish(action(code));
        }
    }
}
