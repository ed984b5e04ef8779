using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Engine;

/// <summary>An open font file. It is mapped rather than read, stays for the life of the process and serves any thread.</summary>
internal sealed class FontFace
{
    /// <summary>Shaping is done once at this size, in whole numbers, and scaled to the size of the text.</summary>
    public const int UnitsPerEm = 2048;

    private static readonly ConcurrentDictionary<(string File, int Index), Lazy<FontFace?>> s_faces = new();

    /// <summary>Ligatures would leave the caret nowhere to stand between their letters.</summary>
    private static readonly Feature[] s_features = [Feature.Parse("-liga")];

    private readonly HarfBuzzSharp.Font _shaper;
    private readonly SKFont _outlines;

    private FontFace(string path, int index, SKTypeface typeface)
    {
        using Blob blob = Blob.FromFile(path);
        using var face = new Face(blob, index);
        _shaper = new HarfBuzzSharp.Font(face);
        _shaper.SetScale(UnitsPerEm, UnitsPerEm);
        _outlines = new SKFont(typeface, UnitsPerEm) { Hinting = SKFontHinting.None };
    }

    public static FontFace? Open(string file, int index) =>
        s_faces.GetOrAdd((file, index), static key => new Lazy<FontFace?>(() => Load(key.File, key.Index))).Value;

    public bool Covers(ReadOnlySpan<char> cluster)
    {
        foreach (Rune rune in cluster.EnumerateRunes())
        {
            bool unseen = Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format || rune.Value is >= 0xFE00 and <= 0xFE0F;
            if (!unseen && !_shaper.TryGetNominalGlyph(rune.Value, out _))
            {
                return false;
            }
        }

        return true;
    }

    public void Shape(HarfBuzzSharp.Buffer buffer) => _shaper.Shape(buffer, s_features);

    /// <summary>A glyph's outline with y down and its origin on the baseline. The caller disposes of it.</summary>
    public SKPath Outline(ushort glyph, float size)
    {
        lock (_outlines)
        {
            SKPath path = _outlines.GetGlyphPath(glyph) ?? new SKPath();
            path.Transform(SKMatrix.CreateScale(size / UnitsPerEm, size / UnitsPerEm));
            return path;
        }
    }

    private static FontFace? Load(string file, int index)
    {
        if (Find(file) is { } path && SKTypeface.FromFile(path, index) is { } typeface)
        {
            return new FontFace(path, index, typeface);
        }

        Log.Warning($"The font \"{file}\" is not installed; its characters cannot be shown.");
        return null;
    }

    private static string? Find(string file)
    {
        string[] folders =
        [
            "/usr/share/fonts",
            "/usr/local/share/fonts",
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fonts"),
        ];
        var search = new EnumerationOptions { RecurseSubdirectories = true };
        return folders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, Path.GetFileName(file), search))
            .FirstOrDefault();
    }
}
