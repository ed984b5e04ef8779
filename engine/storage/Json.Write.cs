/*
 * Turns a record into JSON text by walking its stored fields. WriteValue picks the JSON form from
 * a type and recurses through WriteList and WriteRecord, which feed the same writer.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Engine;

public static partial class Json
{
    /// <summary>Leaves no member out: a missing text is written as "", a missing array as [].</summary>
    public static string Write(object record, bool pretty = false)
    {
        using var bytes = new MemoryStream();
        // Disposing of the writer flushes it, so this block must end before the bytes are read.
        using (var writer = new Utf8JsonWriter(bytes, WriterOptions(pretty)))
        {
            WriteValue(writer, record.GetType(), record);
        }

        // The buffer may be longer than what was written, hence the explicit length.
        return Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
    }

    private static void WriteValue(Utf8JsonWriter writer, Type type, object? value)
    {
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.String:
                writer.WriteStringValue((string?)value ?? "");
                break;
            case TypeCode.Boolean:
                writer.WriteBooleanValue((bool)value!);
                break;
            case TypeCode.Single:
                writer.WriteNumberValue((float)value!);
                break;
            case TypeCode.Double:
                writer.WriteNumberValue((double)value!);
                break;
            // Enums land here too, as their type code is that of the underlying number: a member
            // worth 2 is written as 2.
            case not TypeCode.Object:
                writer.WriteNumberValue(Convert.ToDecimal(value));
                break;
            case TypeCode.Object when ElementOf(type) is { } element:
                WriteList(writer, element, (IList?)value ?? Array.Empty<object>());
                break;
            case TypeCode.Object when value is not null:
                WriteRecord(writer, type, value);
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }

    private static void WriteList(Utf8JsonWriter writer, Type element, IList items)
    {
        writer.WriteStartArray();
        foreach (object? item in items)
        {
            WriteValue(writer, element, item);
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// The callback runs before any field is read, so that it can refresh the stored copy.
    /// </summary>
    private static void WriteRecord(Utf8JsonWriter writer, Type type, object record)
    {
        (record as IJsonCallbacks)?.OnBeforeWrite();
        writer.WriteStartObject();
        foreach (FieldInfo field in FieldsOf(type))
        {
            writer.WritePropertyName(field.Name);
            // The declared type decides, not the value's own: a derived record in a base-typed
            // field is written with the base's members, the type that reading creates.
            WriteValue(writer, field.FieldType, field.GetValue(record));
        }

        writer.WriteEndObject();
    }
}
