using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Tesk.Tests;

/// <summary>An HTTP server on loopback that can misbehave. Files it does not have get a 404.</summary>
public sealed partial class ScriptedWebServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public ScriptedWebServer()
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(async () =>
        {
            while (true)
            {
                _ = Answer(await _listener.AcceptTcpClientAsync(_stop.Token));
            }
        });
    }

    public string Address { get; }
    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    /// <summary>Names that are answered with this status and these header lines instead.</summary>
    public ConcurrentDictionary<string, string> Heads { get; } = [];

    /// <summary>The head of each request so far, and after a blank line the body of one that has a length.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Never answers.</summary>
    public bool Stalls { get; set; }

    /// <summary>Hangs up one byte short of each body.</summary>
    public bool Truncates { get; set; }

    /// <summary>When set, each byte of a body waits for a release.</summary>
    public SemaphoreSlim? Drip { get; set; }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task Answer(TcpClient accepted)
    {
        using TcpClient client = accepted;
        client.NoDelay = true;
        NetworkStream stream = client.GetStream();
        var reader = new StreamReader(stream);
        string head = "";
        while (await reader.ReadLineAsync(_stop.Token) is [_, ..] line)
        {
            head += line + "\n";
        }

        if (ContentLength().Match(head) is { Success: true } length)
        {
            var sent = new char[int.Parse(length.Groups[1].Value, CultureInfo.InvariantCulture)];
            await reader.ReadBlockAsync(sent, _stop.Token);
            head += "\n" + new string(sent);
        }

        Requests.Enqueue(head);
        await Task.Delay(Stalls ? Timeout.Infinite : 0, _stop.Token);
        string name = head.Split(' ')[1][1..];
        (string status, byte[] body) = Files.TryGetValue(name, out byte[]? file) ? ("200 OK", file) : ("404 No", []);
        string answer =
            $"HTTP/1.1 {Heads.GetValueOrDefault(name, status)}\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
        foreach (byte[] piece in body.SkipLast(Truncates ? 1 : 0).Chunk(Drip is null ? 1 << 16 : 1))
        {
            await (Drip?.WaitAsync(_stop.Token) ?? Task.CompletedTask);
            await stream.WriteAsync(piece);
        }
    }

    [GeneratedRegex(@"^Content-Length: (\d+)$", RegexOptions.IgnoreCase | RegexOptions.Multiline)]
    private static partial Regex ContentLength();
}
