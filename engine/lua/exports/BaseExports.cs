/*
 * Exports basic object methods, and array length and element access as extension methods that take
 * the array first and map script index 1 to managed 0.
 */
namespace Engine.Lua;

/// <summary>What every state knows: the members of all objects, and arrays, which scripts index from 1.</summary>
internal static class BaseExports
{
    public static readonly LuaExport[] All =
    [
        new(typeof(object), "ToString Equals GetHashCode GetType") { Name = null },
        new(typeof(Array), "Length op_Length op_GetElement op_SetElement") { Name = null, Extensions = [typeof(BaseExports)] },
    ];

    public static int op_Length(Array array) => array.Length;

    public static object? op_GetElement(Array array, int index) => array.GetValue(Position(index));

    public static void op_SetElement(Array array, int index, object? value)
    {
        // A script number arrives as a double, which SetValue won't narrow. Convert rounds, so 3.7
        // becomes 4 in an int array, while the enum cast truncates it to 3.
        Type element = array.GetType().GetElementType()!;
        array.SetValue(
            value is double number && element != typeof(object)
                ? element.IsEnum ? Enum.ToObject(element, (long)number) : Convert.ChangeType(number, element)
                : value,
            Position(index));
    }

    private static int Position(int index) => index >= 1 ? index - 1 : throw new LuaException("index base 1");
}
