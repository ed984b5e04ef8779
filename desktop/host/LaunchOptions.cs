using System.Net;

namespace Tesk.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed class LaunchOptions
{
    public string DataPath { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tesk");

    public (int Width, int Height) Size { get; set; } = (Screen.DefaultWidth, Screen.DefaultHeight);
    public string? Language { get; set; }
    public IPEndPoint? Server { get; set; }
    public bool Headless { get; set; }
    public Replay? Replay { get; set; }
    public bool ShowHelp { get; set; }

    /// <summary>What <see cref="App.Setting"/> answers with: the values of --set, and "game" and "level".</summary>
    public Dictionary<string, string> Settings { get; } = [];
}
