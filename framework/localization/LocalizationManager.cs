using System.Text;
using Tesk.Resources;

namespace Tesk.Localization;

/// <summary>
/// The texts of one sheet in the player's language, in three layers: base table, patch table and run-time patch.
/// </summary>
public sealed class LocalizationManager : Component
{
    private const string FallbackLocale = "en";
    private const char RecordSeparator = '\u0001';
    private const char FieldSeparator = '\u0002';

    private readonly Dictionary<string, string> _localizations_csv_patch = [];
    private Dictionary<string, string> _localizations = [];
    private Dictionary<string, string> _localizations_patch = [];
    private string _locale = FallbackLocale;

    public static LocalizationManager? Instance { get; private set; }

    internal bool HasBaseTable => _localizations.Count > 0;

    /// <summary>The text of a key, or the key itself when there is none.</summary>
    public static string TextOrKey(string key) => Instance?.GetText(key) is { Length: > 0 } text ? text : key;

    /// <summary>
    /// Reads a pair of files: each a 16-bit count and then length-prefixed UTF-8 texts, the keys in one and their texts in the
    /// other. Only the count of the keys matters, and the first of two equal keys stays.
    /// </summary>
    /// <exception cref="EndOfStreamException">A file ends too soon.</exception>
    public static Dictionary<string, string> GenerateLocalizationTable(byte[] index, byte[] text, string sheet)
    {
        using var keys = new BinaryReader(new MemoryStream(index));
        using var texts = new BinaryReader(new MemoryStream(text));
        int count = keys.ReadUInt16();
        texts.ReadUInt16();

        string prefix = $"LC_{sheet.ToUpperInvariant()}_";
        var table = new Dictionary<string, string>(count);
        for (int i = 0; i < count; i++)
        {
            table.TryAdd(prefix + keys.ReadString().Trim(), texts.ReadString());
        }

        return table;
    }

    public LocalizationManager Initialize() => Instance = this;

    /// <summary>Loads the base table from the built-in resources. The patches stay.</summary>
    public void SetImmutableLocale(string locale, string sheet)
    {
        sheet = BeginLoad(locale, sheet);
        _localizations = ReadTable(
            static path => BuiltIn.Load<DataAsset>(path)?.Bytes,
            $"_immutable/{sheet}.spi",
            code => $"_immutable/{sheet}.{code}.spt",
            sheet);
    }

    /// <summary>Loads the base and patch tables from the content archives, and drops the run-time patch.</summary>
    public void SetLocale(string locale, string sheet)
    {
        sheet = BeginLoad(locale, sheet);
        _localizations = ReadArchivedTable(sheet, "");
        _localizations_patch = [];
        _localizations_patch = ReadArchivedTable(sheet, "_patch");
        _localizations_csv_patch.Clear();
    }

    /// <summary>Null when no layer has the key.</summary>
    public string? GetText(string name) =>
        _localizations_csv_patch.GetValueOrDefault(name)
        ?? _localizations_patch.GetValueOrDefault(name)
        ?? _localizations.GetValueOrDefault(name);

    /// <summary>Replaces the run-time patch by records apart by U+0001, each a whole key, U+0002 and a text.</summary>
    public void GenerateLocalizationCSVPatch(string? str)
    {
        _localizations_csv_patch.Clear();
        if (string.IsNullOrEmpty(str))
        {
            return;
        }

        Log.Info($"GenerateLocalizationCSVPatch from {str}");
        foreach (string record in str.Split(RecordSeparator))
        {
            if (record.Split(FieldSeparator) is [var key, var text, ..])
            {
                _localizations_csv_patch[key] = text;
            }
        }
    }

    /// <summary>The longest start of the text, in whole characters, that fits in <paramref name="len"/> bytes of UTF-8.</summary>
    public string LimitTextLength(string text, int len)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(len);
        int units = 0;
        foreach (Rune character in text.EnumerateRunes())
        {
            if ((len -= character.Utf8SequenceLength) < 0)
            {
                break;
            }

            units += character.Utf16SequenceLength;
        }

        return text[..units];
    }

    /// <summary>The first <paramref name="len"/> UTF-16 units; half of a pair becomes U+FFFD.</summary>
    public string LimitTextLengthV2(string text, int len) =>
        Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text[..Math.Min(text.Length, len)]));

    protected override void OnDestroy() => Instance = null;

    private string BeginLoad(string locale, string sheet)
    {
        _locale = locale.ToLowerInvariant();
        _localizations = [];
        return sheet.ToLowerInvariant();
    }

    private Dictionary<string, string> ReadArchivedTable(string sheet, string layer)
    {
        ArchiveManager archives = ArchiveManager.Instance!;
        string index = $"{sheet}{layer}.spi.bytes";
        Dictionary<string, string> table = ReadTable(archives.Load, index, TextFile, sheet);
        archives.UnloadAssetBundle(index);
        archives.UnloadAssetBundle(TextFile(_locale));
        return table;

        string TextFile(string code) => $"{sheet}.{code}{layer}.spt.bytes";
    }

    private Dictionary<string, string> ReadTable(
        Func<string, byte[]?> read, string index, Func<string, string> textFile, string sheet) =>
        GenerateLocalizationTable(
            read(index) ?? throw Missing(index),
            read(textFile(_locale)) ?? read(textFile(FallbackLocale)) ?? throw Missing(textFile(_locale)),
            sheet);

    private static FileNotFoundException Missing(string name) => new($"There is no text table '{name}'.", name);
}
