/*
 * Builds records from JSON by walking the parsed document and the target type side by side. Read
 * hands the root to ReadRecord, which fills each stored field through ReadValue; that converts by
 * the field's type and goes back through ReadList or ReadRecord for nested data. FieldsOf and
 * ElementOf also serve writing, so both directions agree on members and lists.
 */
using System.Reflection;
using System.Text.Json;

namespace Engine;

public static partial class Json
{
    /// <summary>
    /// Reads a record. Members that the text lacks keep their initial values, with texts and arrays empty rather than null;
    /// unknown members are ignored. An empty text or <c>null</c> reads as nothing.
    /// </summary>
    /// <exception cref="JsonException">The text is no JSON object, or a member does not fit its field.</exception>
    public static T? Read<T>(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return default;
        }

        using JsonDocument document = JsonDocument.Parse(text.TrimStart('\uFEFF'));
        try
        {
            return document.RootElement.ValueKind == JsonValueKind.Null
                ? default
                : (T)ReadRecord(document.RootElement, typeof(T));
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or OverflowException)
        {
            // A member of the wrong kind, or a number too large for its field, such as 300 for a
            // byte, thus reaches the caller as a JsonException.
            throw new JsonException($"The text does not describe a {typeof(T).Name}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Enums must be tested early, because their type code is that of the underlying number. A null
    /// in an int field gives 0, whereas an absent member keeps its initial value.
    /// </summary>
    private static object? ReadValue(JsonElement json, Type type) => Type.GetTypeCode(type) switch
    {
        _ when json.ValueKind == JsonValueKind.Null => Empty(type),
        _ when type.IsEnum => Enum.ToObject(type, json.GetInt64()),
        TypeCode.String => json.GetString(),
        TypeCode.Boolean => json.GetBoolean(),
        TypeCode.Single => json.GetSingle(),
        TypeCode.Double => json.GetDouble(),
        not TypeCode.Object => Convert.ChangeType(json.GetDecimal(), type),
        _ => ElementOf(type) is { } element ? ReadList(json, type, element) : ReadRecord(json, type),
    };

    private static object? ReadList(JsonElement json, Type type, Type element)
    {
        var items = Array.CreateInstance(element, json.GetArrayLength());
        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            items.SetValue(ReadValue(item, element), index++);
        }

        // Wrapped so that the array is the constructor's single argument, a sequence the list
        // copies.
        return type.IsArray ? items : Activator.CreateInstance(type, [items]);
    }

    private static object ReadRecord(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"A {type.Name} needs a JSON object, not {json.ValueKind}.");
        }

        // Running the constructor sets the initial values that absent members keep. A struct stays
        // in this one box while its fields are set.
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (FieldInfo field in FieldsOf(type))
        {
            bool present = json.TryGetProperty(field.Name, out JsonElement member);
            field.SetValue(
                record, present ? ReadValue(member, field.FieldType) : field.GetValue(record) ?? Empty(field.FieldType));
        }

        (record as IJsonCallbacks)?.OnAfterRead();
        return record;
    }

    private static object? Empty(Type type) =>
        type == typeof(string) ? ""
        : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0)
        : ElementOf(type) is null ? null : Activator.CreateInstance(type);
}
