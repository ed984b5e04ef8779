using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>The stored form of <see cref="SettingsStore"/>: a JSON object of <c>"key": {"int": 3}</c> members.</summary>
internal static class SettingsFile
{
    public const string DamagedSuffix = ".damaged";

    /// <summary>
    /// A file that cannot be understood is set aside, so that the next save does not destroy what is left of it.
    /// </summary>
    public static Dictionary<string, object> Read(string path)
    {
        RemoveAbandoned(path);
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => ReadValue(entry.Value));
        }
        catch (Exception error)
        {
            Log.Warning($"The settings file is damaged and was set aside; defaults apply. {error.Message}");
            Log.Guard(() => File.Move(path, path + DamagedSuffix, overwrite: true));
            return [];
        }
    }

    public static void Write(string path, Dictionary<string, object> values)
    {
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, Json.WriterOptions(pretty: true)))
        {
            writer.WriteStartObject();
            foreach ((string key, object value) in values)
            {
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        AtomicFile.Write(path, bytes.ToArray());
    }

    /// <summary>A write that a kill cut short leaves its half beside the file, which is still whole: the old or the new.</summary>
    private static void RemoveAbandoned(string path)
    {
        string prefix = Path.GetFileName(path) + ".";
        foreach (string half in AtomicFile.FindAbandoned(Path.GetDirectoryName(path)!))
        {
            if (Path.GetFileName(half).StartsWith(prefix, StringComparison.Ordinal))
            {
                Log.Guard(() => File.Delete(half));
            }
        }
    }

    private static object ReadValue(JsonElement entry)
    {
        JsonProperty typed = entry.EnumerateObject().Single();
        return typed.Name switch
        {
            "int" => typed.Value.GetInt32(),
            "float" => float.Parse(typed.Value.GetString()!, CultureInfo.InvariantCulture),
            "text" => typed.Value.GetString() ?? "",
            _ => throw new JsonException($"Unknown type \"{typed.Name}\"."),
        };
    }

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case int whole:
                writer.WriteNumber("int", whole);
                break;
            case float real:
                // As text, because JSON numbers cannot hold infinities or NaN.
                writer.WriteString("float", real.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString("text", (string)value);
                break;
        }
    }
}
