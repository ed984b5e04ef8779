using System.Diagnostics;

namespace Tesk.Tests;

/// <summary>An X server of a test's own, with a real pointer and keyboard to work it.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    /// <summary>The server picks a free number, and tells it once it is ready.</summary>
    public VirtualScreen() =>
        Name = ":"
            + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_server.StandardError.ReadToEnd()));

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs xdotool commands such as "mousemove 10 20 click 1".</summary>
    public void Do(string commands)
    {
        using Process tool = Process.Start(new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {commands} failed.");
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        Process.Start("bash", ["-c", $"kill {_server.Id}"]).Dispose();
        _server.WaitForExit();
        _server.Dispose();
    }
}
