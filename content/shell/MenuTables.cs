namespace Tesk.Content.Shell;

/// <summary>Turns texts/CODE.txt, one "KEY = text" a line, into the tables of the sheet "MENU".</summary>
internal static class MenuTables
{
    private const string Sheet = "menu";

    /// <summary>Its file lists the keys, and every other file must have just those.</summary>
    private const string LeadingLanguage = "en";

    public static void Write(PackOutput output)
    {
        string[] keys = [.. Read(output.SourcePath($"texts/{LeadingLanguage}.txt")).Keys];
        WriteTable(output, Sheet, "spi", keys);
        foreach (string path in Directory.GetFiles(output.SourcePath("texts"), "*.txt").Order(StringComparer.Ordinal))
        {
            OrderedDictionary<string, string> texts = Read(path);
            if (keys.Except(texts.Keys).Concat(texts.Keys.Except(keys)).FirstOrDefault() is { } stray)
            {
                throw new InvalidDataException($"Only one of {Path.GetFileName(path)} and {LeadingLanguage}.txt has {stray}.");
            }

            WriteTable(output, $"{Sheet}.{Path.GetFileNameWithoutExtension(path)}", "spt", [.. keys.Select(key => texts[key])]);
        }
    }

    /// <summary>The boot reads the app's copy; the scripts get the archives' copy, and its patch, which starts empty.</summary>
    private static void WriteTable(PackOutput output, string stem, string extension, string[] entries)
    {
        byte[] table = Encode(entries);
        output.BuiltIn.Add($"_immutable/{stem}.{extension}", new DataAsset { Bytes = table });
        output.RawFile($"{stem}.{extension}.bytes", table, Delivery.App);
        output.RawFile($"{stem}_patch.{extension}.bytes", Encode([]), Delivery.App);
    }

    private static OrderedDictionary<string, string> Read(string path) => new(File.ReadLines(path)
        .Where(line => line.Length > 0 && !line.StartsWith('#'))
        .Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries) is [var key, var text]
            ? KeyValuePair.Create(key, text.Replace("\\n", "\n"))
            : throw new InvalidDataException($"{Path.GetFileName(path)} has a line without a key: {line}")));

    private static byte[] Encode(string[] entries)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(checked((ushort)entries.Length));
        Array.ForEach(entries, writer.Write);
        return bytes.ToArray();
    }
}
