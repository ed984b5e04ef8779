using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tesk.Utils;

/// <summary>
/// JSON of no fixed shape, as plain values: <c>Dictionary&lt;string, object?&gt;</c>, <c>List&lt;object?&gt;</c>, string, long,
/// double, bool and null.
/// </summary>
public static class JsonTree
{
    private static readonly JsonSerializerOptions s_writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Null when the text is no JSON.</summary>
    public static object? Parse(string? text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(Encoding.UTF8.GetBytes(text ?? ""));
            return ToValue(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <exception cref="JsonException">The text is no JSON object.</exception>
    public static Dictionary<string, object?> ParseObject(string? text) =>
        Parse(text) as Dictionary<string, object?> ?? throw new JsonException("The text is not a JSON object.");

    /// <summary>Compact JSON of dictionaries, sequences and single values.</summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, s_writing);

    private static object? ToValue(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => ToDictionary(json),
        JsonValueKind.Array => json.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Number when json.TryGetInt64(out long whole) => whole,
        JsonValueKind.Number => json.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        _ => null,
    };

    private static Dictionary<string, object?> ToDictionary(JsonElement json)
    {
        Dictionary<string, object?> members = [];
        foreach (JsonProperty member in json.EnumerateObject())
        {
            members[member.Name] = ToValue(member.Value);
        }

        return members;
    }
}
