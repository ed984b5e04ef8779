namespace Engine;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The clipboard of a run without a window.</summary>
internal sealed class PrivateClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
