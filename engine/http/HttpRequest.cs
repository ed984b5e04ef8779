using System.Text;

namespace Engine;

/// <summary>
/// One HTTP or file transfer. Set it up, <see cref="Send"/> it, and poll it from the frame; the work is done on other
/// threads and never throws. It has no time limit of its own: watch <see cref="ReceivedBytes"/> and cancel.
/// </summary>
public sealed partial class HttpRequest(string url, string method = "GET") : IDisposable
{
    public const int DefaultRedirectLimit = 32;
    public const string FormContentType = "application/x-www-form-urlencoded";

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource _cancel = new();
    private volatile Outcome? _outcome;
    private volatile float _progress;
    private long _receivedBytes;
    private bool _sent;

    public string Url => url;
    public string Method => method;

    /// <summary>What is sent as the request's body.</summary>
    public byte[]? Upload { get; set; }

    /// <summary>How many redirects are followed. With 0 a redirect is the answer; past any other limit it is an error.</summary>
    public int RedirectLimit { get; set; } = DefaultRedirectLimit;

    public bool IsDone => _outcome is not null;
    public long ReceivedBytes => Interlocked.Read(ref _receivedBytes);

    /// <summary>From 0 to 1. It stays 0 until the end when the server announces no length.</summary>
    public float Progress => IsDone ? 1f : _progress;

    /// <summary>The answer's status; 0 until it is done, and when no answer came.</summary>
    public int StatusCode => _outcome?.StatusCode ?? 0;

    /// <summary>No whole answer came, or the request was cancelled.</summary>
    public bool IsNetworkError => _outcome?.NetworkError is not null;

    public bool IsHttpError => StatusCode >= 400;
    public bool Failed => IsNetworkError || IsHttpError;

    /// <summary>Why it <see cref="Failed"/>; otherwise null.</summary>
    public string? Error => _outcome?.NetworkError ?? (IsHttpError ? $"HTTP {StatusCode} {_outcome!.Reason}" : null);

    /// <summary>The answer's body, also that of an error status; empty until it is done.</summary>
    public byte[] Data => _outcome?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Data);

    public static HttpRequest Get(string url) => new(url);

    public static HttpRequest Post(string url, byte[] body, string contentType = "application/octet-stream")
    {
        var request = new HttpRequest(url, "POST") { Upload = body };
        request.SetHeader("Content-Type", contentType);
        return request;
    }

    public static HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) => PostEncoded(
        url, string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}")));

    /// <summary>Posts one text, form-encoded as a whole.</summary>
    public static HttpRequest PostForm(string url, string? text) => PostEncoded(url, Uri.EscapeDataString(text ?? ""));

    /// <exception cref="ArgumentException">The name or the value would break out of its header line.</exception>
    public void SetHeader(string name, string value)
    {
        if (name.Length == 0 || name.AsSpan().ContainsAny(": \r\n\0") || value.AsSpan().ContainsAny("\r\n\0"))
        {
            throw new ArgumentException($"The header \"{name}\" holds characters that a header may not.");
        }

        _headers[name] = value;
    }

    public string? GetHeader(string name) => _headers.GetValueOrDefault(name);

    /// <summary>A header of the answer, in any letter case; repeated ones are joined by commas.</summary>
    public string? GetResponseHeader(string name) => _outcome?.Headers?.GetValueOrDefault(name);

    public HttpRequest Send()
    {
        if (_sent)
        {
            throw new InvalidOperationException("A request can be sent only once.");
        }

        _sent = true;
        var headers = new Dictionary<string, string>(_headers, _headers.Comparer);
        _ = Task.Run(async () => Finish(await Transfer(headers, _cancel.Token)));
        return this;
    }

    /// <summary>Ends an unfinished request at once, as a network error. A finished one keeps its answer.</summary>
    public void Cancel()
    {
        Finish(new Outcome { NetworkError = "Request cancelled" });
        _cancel.Cancel();
    }

    public void Dispose() => Cancel();

    private static HttpRequest PostEncoded(string url, string form) => Post(url, Encoding.UTF8.GetBytes(form), FormContentType);

    private void Finish(Outcome outcome) => Interlocked.CompareExchange(ref _outcome, outcome, null);

    private sealed record Outcome
    {
        public int StatusCode { get; init; }
        public string? Reason { get; init; }
        public string? NetworkError { get; init; }
        public Dictionary<string, string>? Headers { get; init; }
        public byte[]? Body { get; init; }
    }
}
