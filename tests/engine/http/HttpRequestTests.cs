/*
 * Runs HttpRequest against a bare socket listener on the loopback address, where the test itself
 * plays the server. A test sends a request, takes each connection with Answer or by hand, and then
 * polls with Until for the result. Because Answer closes its connection, every redirect arrives as
 * a new one and needs an Answer of its own, in order.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tesk.Tests.Http;

public sealed class HttpRequestTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public HttpRequestTests() => _listener.Start();

    private string Url => $"http://{_listener.LocalEndpoint}/start";

    public void Dispose() => _listener.Dispose();

    [Fact]
    public async Task ARedirectedPostEndsAsAGetWithItsHeaders()
    {
        using HttpRequest request = HttpRequest.PostForm(Url, [new("a b", "c&d")]);
        request.SetHeader("User-Agent", "Test/1.0 (x; y)");
        request.Send();
        // The form body follows the blank line after the headers, so reading goes on to the body's
        // last characters. Space and ampersand must arrive escaped.
        string first = await Answer("302 Found\r\nLocation: /next", until: "a%20b=c%26d");
        string second = await Answer("404 Not Found\r\nSet-Cookie: a=1; Path=/", "sorry");
        await Until(() => request.IsDone);

        Assert.Contains($"Content-Type: {HttpRequest.FormContentType}", first);
        Assert.StartsWith("GET /next ", second);
        Assert.Contains("User-Agent: Test/1.0 (x; y)", second);
        // An error status still has a readable body and does not count as a network error.
        Assert.Equal((true, false, "sorry"), (request.IsHttpError, request.IsNetworkError, request.Text));
        Assert.Equal("a=1; Path=/", request.GetResponseHeader("set-cookie"));
        // A line break in a value would begin a header of its own, so it is refused.
        Assert.Throws<ArgumentException>(() => request.SetHeader("X", "1\r\nHost: elsewhere"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public async Task RedirectsStopAtTheLimit(int limit, bool fails)
    {
        using HttpRequest request = new HttpRequest(Url) { RedirectLimit = limit }.Send();
        // A limit of 2 means three answers: the first request and two followed redirects, the last
        // of which asks for one too many. With a limit of 0 nothing is followed and the 302 itself
        // is the result, without failure.
        for (int hop = 0; hop <= limit; hop++)
        {
            await Answer("302 Found\r\nLocation: /again");
        }

        await Until(() => request.IsDone);
        Assert.Equal((302, fails), (request.StatusCode, request.Failed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task HalfAnAnswerShowsAsProgressAndIsNoSuccess(bool cancel)
    {
        using HttpRequest request = HttpRequest.Get(Url).Send();
        using TcpClient peer = await _listener.AcceptTcpClientAsync();
        // Four of the eight promised bytes, hence a progress of 0.5.
        await peer.GetStream().WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 8\r\n\r\nhalf"u8.ToArray());
        await Until(() => request.Progress == 0.5f);
        Assert.Equal((4, false), (request.ReceivedBytes, request.IsDone));

        (cancel ? request.Cancel : (Action)peer.Close)();
        await Until(() => request.IsDone);
        // The half that did arrive is not handed out as data.
        Assert.Equal((true, 0), (request.IsNetworkError, request.Data.Length));
    }

    [Fact]
    public async Task FilesAreReadAndBadAddressesFailWithoutThrowing()
    {
        string path = Repository.PathOf("Tesk.slnx");
        string[] urls = [$"file://{path}", $"file://{path}.missing", "no address"];
        HttpRequest[] requests = [.. urls.Select(url => HttpRequest.Get(url).Send())];
        await Until(() => requests.All(request => request.IsDone));
        Assert.Equal(File.ReadAllBytes(path), requests[0].Data);
        Assert.Equal([false, true, true], requests.Select(request => request.Failed));
    }

    private static async Task Until(Func<bool> condition)
    {
        // After a minute the delay throws, so a hung request fails the test instead of blocking
        // it.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        while (!condition())
        {
            await Task.Delay(5, patience.Token);
        }
    }

    /// <summary>Takes one request, up to the text that ends it, and gives it back.</summary>
    private async Task<string> Answer(string status, string body = "", string until = "\r\n\r\n")
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        using TcpClient peer = await _listener.AcceptTcpClientAsync(patience.Token);
        string asked = "";
        // Reading single bytes stops exactly at the end text. Should the peer close sooner, the
        // read throws.
        byte[] one = new byte[1];
        while (!asked.EndsWith(until))
        {
            await peer.GetStream().ReadExactlyAsync(one, patience.Token);
            asked += (char)one[0];
        }

        // The status may carry further header lines. The length counts characters, so the body has
        // to be ASCII.
        await peer.GetStream().WriteAsync(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
        return asked;
    }
}
