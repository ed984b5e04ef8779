/*
 * Carries out one transfer from URL to finished outcome, off the frame's thread. Transfer picks
 * between a local file and HTTP; Fetch follows redirects itself, one message per hop, and
 * ReadAnswer turns the last response into an outcome. Both routes end in Receive, which collects
 * the body and updates the byte count and progress that the polling side reads meanwhile. Failures
 * come back as an outcome with a network error, not as an exception.
 */
using System.Buffers;
using System.Net;

namespace Engine;

public sealed partial class HttpRequest
{
    private const int ChunkSize = 64 * 1024;

    /// <summary>The most that is set aside on the word of a length header alone.</summary>
    private const int MaxReservation = 64 * 1024 * 1024;

    private static readonly Lazy<HttpMessageInvoker> s_localClient = new(() => CreateClient(useProxy: false));
    private static readonly Lazy<HttpMessageInvoker> s_remoteClient = new(() => CreateClient(useProxy: true));

    /// <summary>
    /// Redirects are left to Fetch, which applies the limit and drops credentials. With the cookie
    /// container off, a Cookie header set by the caller goes out as it is.
    /// </summary>
    private static HttpMessageInvoker CreateClient(bool useProxy) => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        UseProxy = useProxy,
        AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
    });

    private async Task<Outcome> Transfer(Dictionary<string, string> headers, CancellationToken cancel)
    {
        try
        {
            var target = new Uri(url, UriKind.Absolute);
            // Awaited inside the try, because returning the task itself would let its exceptions
            // pass the catch, and the request would never be done.
            return target.IsFile ? await ReadFile(target.LocalPath, cancel) : await Fetch(target, headers, cancel);
        }
        catch (Exception error)
        {
            return new Outcome { NetworkError = error.Message };
        }
    }

    private async Task<Outcome> ReadFile(string path, CancellationToken cancel)
    {
        if (!File.Exists(path))
        {
            return new Outcome { StatusCode = (int)HttpStatusCode.NotFound, Reason = "Not Found" };
        }

        await using FileStream file = File.OpenRead(path);
        return new Outcome { StatusCode = (int)HttpStatusCode.OK, Body = await Receive(file, file.Length, cancel) };
    }

    private async Task<Outcome> Fetch(Uri target, Dictionary<string, string> headers, CancellationToken cancel)
    {
        string verb = method;
        byte[]? upload = Upload;
        // With a limit of 2, the hops counted 0 and 1 are followed and a third redirect is the
        // error.
        for (int redirects = 0; ; redirects++)
        {
            using HttpRequestMessage message = CreateMessage(verb, target, headers, upload);
            HttpMessageInvoker client = (target.IsLoopback ? s_localClient : s_remoteClient).Value;
            using HttpResponseMessage response = await client.SendAsync(message, cancel);
            int status = (int)response.StatusCode;
            if (RedirectLimit == 0 || status is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is null)
            {
                // The await keeps the response undisposed until its body has been read.
                return await ReadAnswer(response, cancel);
            }

            if (redirects >= RedirectLimit)
            {
                return new Outcome { StatusCode = status, NetworkError = "Redirect limit exceeded" };
            }

            // Location may be relative, so it is resolved against the address that sent it.
            var next = new Uri(target, response.Headers.Location);
            if (next.Authority != target.Authority || next.Scheme != target.Scheme)
            {
                // Credentials were meant for the server that was asked, not for whichever it points to.
                headers.Remove("Authorization");
                headers.Remove("Cookie");
            }

            // After 301, 302 or 303 a POST goes on as a GET without its body; 307 and 308 repeat
            // verb and body.
            if (status < 307 && verb == "POST")
            {
                (verb, upload) = ("GET", null);
            }

            target = next;
        }
    }

    private static HttpRequestMessage CreateMessage(string verb, Uri target, Dictionary<string, string> headers, byte[]? upload)
    {
        var message = new HttpRequestMessage(new HttpMethod(verb), target)
        {
            Content = upload is null ? null : new ByteArrayContent(upload),
        };
        foreach ((string name, string value) in headers)
        {
            // Content headers such as Content-Type are refused here and go to the body instead;
            // without a body they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    private async Task<Outcome> ReadAnswer(HttpResponseMessage response, CancellationToken cancel) => new()
    {
        StatusCode = (int)response.StatusCode,
        Reason = response.ReasonPhrase,
        Headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => string.Join(',', header.Value), StringComparer.OrdinalIgnoreCase),
        Body = await Receive(
            await response.Content.ReadAsStreamAsync(cancel), response.Content.Headers.ContentLength ?? 0, cancel),
    };

    private async Task<byte[]> Receive(Stream source, long announced, CancellationToken cancel)
    {
        // An unknown length arrives as 0, and the stream then grows as data comes.
        using var body = new MemoryStream((int)Math.Min(announced, MaxReservation));
        using IMemoryOwner<byte> chunk = MemoryPool<byte>.Shared.Rent(ChunkSize);
        while (await source.ReadAsync(chunk.Memory, cancel) is > 0 and int count)
        {
            body.Write(chunk.Memory.Span[..count]);
            Interlocked.Exchange(ref _receivedBytes, body.Length);
            // 50 bytes of an announced 200 give 0.25; a body longer than announced stays at 1.
            _progress = announced > 0 ? Math.Min(1f, (float)body.Length / announced) : 0f;
        }

        // An exactly filled buffer is handed over without a copy; any other has unused bytes at
        // its end.
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }
}
