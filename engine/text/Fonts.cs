namespace Engine;

/// <summary>
/// The faces that come with the engine, and the list that is searched for characters which a text's own font lacks.
/// </summary>
public static class Fonts
{
    private const string EastAsianFile = "NotoSansCJK-Bold.ttc";

    private static readonly Font s_sans = new() { Name = "sans_1", File = "NotoSans-Bold.ttf" };
    private static readonly Font s_simplified = new() { Name = "sans_cn_2", File = EastAsianFile, FaceIndex = 2 };
    private static readonly Font s_traditional = new() { Name = "sans_zh_3", File = EastAsianFile, FaceIndex = 3 };
    private static readonly Font s_japanese = new() { Name = "sans_jp_4", File = EastAsianFile, FaceIndex = 0 };
    private static readonly Font s_korean = new() { Name = "sans_kr_5", File = EastAsianFile, FaceIndex = 1 };
    private static readonly Font s_thai = new() { Name = "sans_th_6", File = "NotoSansThai-Bold.ttf", LineHeight = 1.45f };

    /// <summary>The rounded face for Latin and Cyrillic, used by every text that names no other.</summary>
    public static Font Display { get; } =
        new() { Name = "display", File = "Comfortaa-Bold.ttf", Weight = 0.02f, BoldGain = 0.038f };

    /// <summary>
    /// The fallback fonts in their first order. A name holds the code of the language that the face is for and ends in its
    /// rank, so that an application can sort them for its player: the East Asian faces draw the same characters differently.
    /// </summary>
    public static IReadOnlyList<Font> AuthoredFallbacks { get; } =
        [Display, s_sans, s_simplified, s_traditional, s_japanese, s_korean, s_thai];

    /// <summary>The fallback fonts in use. Texts on show follow when another list is assigned.</summary>
    public static IReadOnlyList<Font> Fallbacks
    {
        get;
        set
        {
            field = [.. value];
            Revision++;
        }
    } = AuthoredFallbacks;

    internal static int Revision { get; private set; }

    /// <summary>The face for a text whose language is known, whatever the order of the fallbacks.</summary>
    public static Font ForLanguage(string code) => code switch
    {
        "cn" => s_simplified,
        "zh" => s_traditional,
        "jp" => s_japanese,
        "kr" => s_korean,
        "th" => s_thai,
        _ => Display,
    };

    /// <summary>
    /// The first font that has all of a cluster, so that a letter and its marks are never set in different faces.
    /// </summary>
    internal static Font? Covering(ReadOnlySpan<char> cluster, Font preferred)
    {
        if (preferred.Face?.Covers(cluster) == true)
        {
            return preferred;
        }

        IReadOnlyList<Font> fallbacks = Fallbacks;
        for (int i = 0; i < fallbacks.Count; i++)
        {
            if (fallbacks[i]?.Face?.Covers(cluster) == true)
            {
                return fallbacks[i];
            }
        }

        return null;
    }
}
