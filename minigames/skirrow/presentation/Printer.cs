using System.Text.RegularExpressions;
using Engine.UI;

namespace Skirrow;

/// <summary>
/// The typewriter of the battle log: one character a frame, into colour runs that stand from the first frame on.
/// </summary>
public sealed partial class Printer : Component
{
    private const float ReadingPause = 0.5f;

    private readonly List<int> m_empty = [];
    private string m_context = "";

    private TextGraphic m_text => field ??= Require<TextGraphic>();

    /// <summary>Kept a moment after the last character. A text that is replaced before then never keeps its promise.</summary>
    public Task SetText(string text)
    {
        Show("");
        m_context = text;
        m_empty.Clear();
        foreach (Match run in ColourRun().Matches(text))
        {
            m_empty.AddRange(Enumerable.Range(run.Groups[1].Index, run.Groups[1].Length));
        }

        return Await(Type());
    }

    /// <summary>Ends any typing and shows a text at once.</summary>
    public void Show(string text)
    {
        StopAllRoutines();
        m_text.Value = text;
    }

    [GeneratedRegex("<color=#[0-9a-fA-F]{6}>(.*?)</color>", RegexOptions.Singleline)]
    private static partial Regex ColourRun();

    private IEnumerator Type()
    {
        foreach (string shown in m_empty.Count > 0 ? FillingRuns() : Growing())
        {
            m_text.Value = shown;
            yield return null;
        }

        yield return Wait.Seconds(ReadingPause);
    }

    private IEnumerable<string> FillingRuns()
    {
        char[] shown = m_context.ToCharArray();
        m_empty.ForEach(position => shown[position] = ' ');
        foreach (int position in m_empty)
        {
            shown[position] = m_context[position];
            yield return new string(shown);
        }
    }

    private IEnumerable<string> Growing() => Enumerable.Range(0, m_context.Length + 1).Select(length => m_context[..length]);
}
