using System.Reflection;

namespace Engine.Lua;

/// <summary>
/// A callback field, property or event as scripts assign to it: a function replaces what is there, <c>{"+=", f}</c> adds
/// one, a table with anything else before the function removes it, and nil clears.
/// </summary>
internal sealed class CallbackSlot(
    Type? owner, Type type, Action<object?, Delegate?> replace, Action<object?, Delegate> add, Action<object?, Delegate> remove)
{
    private const string Refusal = "expect valid Delegate";

    public static CallbackSlot Of(MemberInfo member, Type type, bool isStatic)
    {
        Func<object?, object?> get = member is FieldInfo readable ? readable.GetValue : ((PropertyInfo)member).GetValue;
        Action<object?, object?> set = member is FieldInfo writable ? writable.SetValue : ((PropertyInfo)member).SetValue;
        return new CallbackSlot(
            isStatic ? null : member.DeclaringType,
            type,
            set,
            (target, added) => set(target, Delegate.Combine((Delegate?)get(target), added)),
            (target, removed) => set(target, Delegate.Remove((Delegate?)get(target), removed)));
    }

    public static CallbackSlot Of(EventInfo announced)
    {
        const BindingFlags hidden = BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        FieldInfo? listeners = announced.DeclaringType!.GetField(announced.Name, hidden);
        return new CallbackSlot(
            announced.AddMethod!.IsStatic ? null : announced.DeclaringType,
            announced.EventHandlerType!,
            (target, only) => (listeners ?? throw new LuaException($"{announced.Name} only takes additions and removals"))
                .SetValue(target, only),
            announced.AddEventHandler,
            announced.RemoveEventHandler);
    }

    /// <summary>Takes the owner and the assigned value.</summary>
    public int Assign(LuaStack stack)
    {
        object? target = owner is null ? null : stack.ObjectAt(1);
        if (owner is not null && !owner.IsInstanceOfType(target))
        {
            throw stack.Mismatch(1, owner);
        }

        object? value = stack.Read<object?>(2);
        if (value is LuaTable change)
        {
            (change[1] is "+=" ? add : remove)(target, Callback(change[2]));
        }
        else
        {
            replace(target, stack.TypeAt(2) == LuaType.Nil ? null : Callback(value));
        }

        return stack.Return();
    }

    private Delegate Callback(object? value) => (value as LuaFunction)?.AsDelegate(type) ?? throw new LuaException(Refusal);
}
