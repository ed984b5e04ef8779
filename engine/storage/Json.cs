using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// JSON of plain records. A record's members are its public fields and those marked <see cref="AuthoredAttribute"/>, in the
/// order they are declared: texts, numbers, flags, enumerations (as numbers), records, and arrays and lists of these.
/// </summary>
public static partial class Json
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    internal static JsonWriterOptions WriterOptions(bool pretty) => new()
    {
        Indented = pretty,
        IndentSize = 4,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? FieldsOf(parent) : [],
        .. type.GetFields(OwnFields).Where(IsStored).OrderBy(field => field.MetadataToken),
    ]);

    private static bool IsStored(FieldInfo field) =>
        field.IsPublic ? !field.IsDefined(typeof(TransientAttribute)) : field.IsDefined(typeof(AuthoredAttribute));

    /// <summary>The element type of an array or list; null for any other type.</summary>
    private static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();
}
