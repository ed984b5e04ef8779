using System.Text;
using Tesk.PlatformServices.Internal;

namespace Tesk.PlatformServices;

/// <summary>
/// HTTP requests with a cookie jar. A first request's own 301 or 302 is followed by hand, so that the host it leads to gets
/// and sets its own cookies; the request made for it follows whatever redirects come next itself, within what is left of the
/// first request's limit.
/// </summary>
public sealed class WebService : Component
{
    private const string UserAgentHeader = "User-Agent";
    private const string ContentTypeHeader = "Content-Type";

    private readonly HashSet<HttpRequest> _running = [];

    public CookieContainer Cookies { get; } = new();

    /// <summary>The handler gets the last request of the chain, whatever came of it.</summary>
    public void Request(HttpRequest request, Action<float>? progress, Action<HttpRequest>? handler) =>
        StartRoutine(Run(request, progress, handler));

    public void Get(string uri, Action<float>? progress, Action<HttpRequest>? handler) =>
        Request(HttpRequest.Get(uri), progress, handler);

    public void Post(
        string uri, IReadOnlyDictionary<string, string>? formFields, Action<float>? progress, Action<HttpRequest>? handler) =>
        Request(formFields is { Count: > 0 } ? HttpRequest.PostForm(uri, formFields) : HttpRequest.Get(uri), progress, handler);

    public void Post(string uri, byte[]? postData, Action<float>? progress, Action<HttpRequest>? handler) =>
        Request(postData is { Length: > 0 } ? HttpRequest.Post(uri, postData) : HttpRequest.Get(uri), progress, handler);

    public void Post(string uri, string? postData, Action<float>? progress, Action<HttpRequest>? handler) =>
        Post(uri, Encoding.UTF8.GetBytes(postData ?? ""), progress, handler);

    protected override void OnDestroy()
    {
        foreach (HttpRequest request in _running)
        {
            request.Dispose();
        }
    }

    /// <summary>
    /// The request that a redirect asks for. One to anything but a web address is not followed: it could name a local file.
    /// </summary>
    private static HttpRequest? Redirected(HttpRequest request, Uri? address, int redirectsLeft)
    {
        if (request.StatusCode is not (301 or 302)
            || request.GetResponseHeader("location") is not { Length: > 0 } location
            || !Uri.TryCreate(address, location, out Uri? target)
            || target.Scheme is not ("http" or "https"))
        {
            return null;
        }

        var next = new HttpRequest(target.AbsoluteUri, request.Method) { Upload = request.Upload, RedirectLimit = redirectsLeft };
        foreach (string name in (string[])[UserAgentHeader, ContentTypeHeader])
        {
            if (request.GetHeader(name) is { Length: > 0 } value)
            {
                next.SetHeader(name, value);
            }
        }

        return next;
    }

    private IEnumerator Run(HttpRequest request, Action<float>? progress, Action<HttpRequest>? handler)
    {
        int limit = request.RedirectLimit;

        // The first request follows nothing itself: its 301 or 302 is followed here, and any other redirect is its answer.
        request.RedirectLimit = 0;
        for (int redirects = 0; ; redirects++)
        {
            using HttpRequest hop = request;
            Uri? address = Send(hop, redirects);
            _running.Add(hop);
            do
            {
                Log.Guard(progress, hop.Progress);
                yield return null;
            }
            while (!hop.IsDone);

            _running.Remove(hop);
            if (address is not null && hop.GetResponseHeader("set-cookie") is { Length: > 0 } cookie)
            {
                Cookies.Set(address, cookie, false);
            }

            if (redirects >= limit || Redirected(hop, address, limit - redirects - 1) is not { } next)
            {
                handler?.Invoke(hop);
                yield break;
            }

            request = next;
        }
    }

    /// <summary>Gives the request's address; null for a malformed one, which ends as a failed transfer.</summary>
    private Uri? Send(HttpRequest request, int redirects)
    {
        if (Uri.TryCreate(request.Url, UriKind.Absolute, out Uri? address) && Cookies.Contains(address))
        {
            request.SetHeader("cookie", Cookies[address].ToString());
        }

        Log.Info($"[WebService] [{redirects}] {Secrets.MaskIn(request.Url)}. "
            + $"User-Agent: {request.GetHeader(UserAgentHeader)}, Content-Type: {request.GetHeader(ContentTypeHeader)}");
        request.Send();
        return address;
    }
}
