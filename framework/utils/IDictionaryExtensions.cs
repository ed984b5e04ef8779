using System.Globalization;

namespace Tesk.Utils;

/// <summary>Typed reading of an object that <see cref="JsonTree"/> has parsed.</summary>
public static class IDictionaryExtensions
{
    /// <summary>The member as the type asked for; the default when absent or null. A failed conversion throws.</summary>
    public static T? GetIfAvailable<T>(this IDictionary source, string? key)
    {
        ArgumentNullException.ThrowIfNull(source);
        return (key is null ? null : source[key]) switch
        {
            null => default,
            T value => value,
            var value when typeof(T).IsEnum => (T)Enum.ToObject(typeof(T), value),
            var value => (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture),
        };
    }
}
