using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Tesk.Servers;

/// <summary>
/// Answers HTTP GET with the files of one folder. It runs on bare Kestrel and starts on another thread: a web host would add
/// its own start-up to the game's, read configuration files and take over the process's signals.
/// </summary>
internal sealed class FileServer : IHttpApplication<HttpContext>, IDisposable
{
    private const int ChunkSize = 256 * 1024;

    private readonly string _root;
    private KestrelServer? _server;

    public FileServer(string folder)
    {
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        Address = Task.Run(Listen);
    }

    /// <summary>Known once the server listens.</summary>
    public Task<IPEndPoint> Address { get; }

    public void Dispose() => Address.ContinueWith(_ => _server?.Dispose(), TaskScheduler.Default).Wait();

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    async Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context)
    {
        if (!HttpMethods.IsGet(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }

        string path = Path.GetFullPath(Path.Join(_root, context.Request.Path.Value));
        if (!path.StartsWith(_root, StringComparison.Ordinal) || !File.Exists(path))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // Length and bytes come from one handle, because a content build may replace the file meanwhile.
        await using FileStream file = File.OpenRead(path);
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = file.Length;
        await file.CopyToAsync(context.Response.Body, ChunkSize, context.RequestAborted);
    }

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception)
    {
    }

    private async Task<IPEndPoint> Listen()
    {
        ListenOptions? endpoint = null;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(IPAddress.Loopback, 0, configured => endpoint = configured);
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        _server = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        await _server.StartAsync(this, CancellationToken.None);
        return endpoint!.IPEndPoint!;
    }
}
