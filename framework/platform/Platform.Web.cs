/*
 * Sends GET and form POST requests through the web service of the Platform instance. Both build
 * their request and share WebRequest, which adds the headers and passes the answer on.
 */
using Tesk.Utils;

namespace Tesk;

public sealed partial class Platform
{
    private const string UserAgent = "Mozilla/5.0 (Windows NT 10.0; Win64; x64)";

    /// <summary>
    /// <paramref name="headerJson"/> is empty or a JSON object of texts; the handler gets the status code and the body.
    /// </summary>
    public static void WebGet(string uri, string? headerJson, Action<float>? progress, Action<int, byte[]>? handler) =>
        WebRequest(HttpRequest.Get(uri), headerJson, progress, handler);

    public static void WebPost(
        string uri, string? headerJson, string? body, Action<float>? progress, Action<int, byte[]>? handler) =>
        WebRequest(HttpRequest.PostForm(uri, body), headerJson, progress, handler);

    private static void WebRequest(HttpRequest request, string? headerJson, Action<float>? progress, Action<int, byte[]>? handler)
    {
        request.SetHeader("User-Agent", UserAgent);
        // The caller's headers are set after the user agent, in the order of the parsed members;
        // no JSON means no more headers.
        foreach ((string name, object? value) in string.IsNullOrEmpty(headerJson) ? [] : JsonTree.ParseObject(headerJson))
        {
            // A number or null throws before anything is sent: "5" passes, 5 does not.
            request.SetHeader(name, value as string ?? throw new ArgumentException($"The header \"{name}\" is not a text."));
        }

        Instance._web.Request(request, progress, answered => handler?.Invoke(answered.StatusCode, answered.Data));
    }
}
