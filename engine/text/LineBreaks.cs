namespace Engine;

/// <summary>How willing a text is to start a new line at some place.</summary>
internal enum BreakRank : byte
{
    Never,

    /// <summary>Inside a word: only when the word alone is wider than the box.</summary>
    LastResort,

    /// <summary>Between Thai syllables, which is often but not always between words.</summary>
    Syllable,
    Free,
}

/// <summary>The rules for where a line may end. Korean breaks at its spaces, as the alphabets do.</summary>
internal static class LineBreaks
{
    public const char ZeroWidthSpace = '\u200B';

    private const string NeverFirst = "!%),.:;?]}»’”…‥、。，．：；！？）］｝〉》」』】〕〗〙・ー～〜々ゝゞヽヾ％"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶะาำๅๆฯ\u00A0\u202F";

    private const string NeverLast = "([{«‘“（［｛〈《「『【〔〖〘เแโใไ\u00A0\u202F";

    /// <summary>French sets these off with a space, and they still belong to the word before.</summary>
    private const string SpacedMarks = "!?:;»%";

    private const string ThaiLeadingVowels = "เแโใไ";
    private const string ThaiSyllableEnds = "ะำๆฯ์";

    /// <summary>Thai marks that need a consonant after them to close their syllable.</summary>
    private const string ThaiOpenMarks = "ั็";

    public static bool IsSpace(char letter) => letter is ' ' or '\t' or '\n' or '\u3000' or ZeroWidthSpace;

    /// <summary>The rank of a break between two neighbouring clusters.</summary>
    public static BreakRank Between(ReadOnlySpan<char> before, ReadOnlySpan<char> after)
    {
        char last = before[0];
        char next = after[0];
        if (IsSpace(last) && !IsSpace(next))
        {
            return SpacedMarks.Contains(next) ? BreakRank.LastResort : BreakRank.Free;
        }

        if (IsSpace(next) || NeverFirst.Contains(next) || NeverLast.Contains(last) || before.ContainsAny(ThaiOpenMarks))
        {
            return BreakRank.Never;
        }

        if (StandsAlone(last) || StandsAlone(next) || (last is '-' or '–' or '—' && char.IsLetter(next)))
        {
            return BreakRank.Free;
        }

        return ThaiLeadingVowels.Contains(next) || ThaiSyllableEnds.Contains(before[^1])
            ? BreakRank.Syllable
            : BreakRank.LastResort;
    }

    /// <summary>Ideographs, kana, full-width forms, inline pictures and their placeholders.</summary>
    private static bool StandsAlone(char letter) => letter is (>= '\u2E80' and <= '\u312F') or (>= '\u3190' and <= '\u9FFF')
        or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF') or '\uFFFC' or '\u2003' || char.IsHighSurrogate(letter);
}
