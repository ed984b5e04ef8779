using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Tesk.Desktop;

/// <summary>A native object of the desktop: a table from the names of the wire contract to what answers them.</summary>
public class NativeTable : NativeObject
{
    private readonly Dictionary<string, Delegate> _members = [];

    public Delegate this[string member]
    {
        set => _members[member] = value;
    }

    protected override object? Invoke(string member, object?[] arguments)
    {
        try
        {
            return (_members.GetValueOrDefault(member) ?? throw new MissingMethodException(GetType().Name, member))
                .DynamicInvoke(arguments);
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
            throw;
        }
    }
}
