using Engine.UI;

namespace Tesk;

/// <summary>The log overlay's console: the latest lines of the log, on a page that a button opens and closes.</summary>
public sealed class LogConsole : Component
{
    private const int LongestLine = 160;

    public Button? Opener;
    public SceneObject? Page;
    public TextGraphic? Output;
    public int LineCount = 20;

    // Any thread may write to the log.
    private readonly Lock _gate = new();
    private readonly Queue<string> _lines = new();
    private bool _changed;

    protected override void OnCreate()
    {
        Log.Written += Record;
        Opener?.Wire(() => Page?.SetActive(!Page.ActiveSelf));
    }

    protected override void OnLateUpdate()
    {
        lock (_gate)
        {
            if (_changed && Output is { IsActiveAndEnabled: true })
            {
                Output.Value = string.Join('\n', _lines);
                _changed = false;
            }
        }
    }

    protected override void OnDestroy() => Log.Written -= Record;

    private void Record(LogEntry entry)
    {
        // A look-alike for the bracket, so that a message cannot open a tag.
        string line = entry.Message.Split('\n')[0].Replace('<', '‹');
        line = line.Length > LongestLine ? line[..LongestLine] + "…" : line;
        lock (_gate)
        {
            _lines.Enqueue(entry.Level switch
            {
                LogLevel.Error => $"<color=#FF8080>{line}</color>",
                LogLevel.Warning => $"<color=#FFD966>{line}</color>",
                _ => line,
            });
            if (_lines.Count > LineCount)
            {
                _lines.Dequeue();
            }

            _changed = true;
        }
    }
}
