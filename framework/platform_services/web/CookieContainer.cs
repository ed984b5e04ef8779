/*
 * Stores cookie records by host name, so scheme, port and path play no part in finding them. The
 * overloads lead to the Uri forms, where Set adds a record for a new host or merges into the
 * existing one.
 */
namespace Tesk.PlatformServices.Internal;

/// <summary>The cookie jar: one record for each host.</summary>
public sealed class CookieContainer
{
    private readonly Dictionary<string, Cookie> _cookies = [];

    public Cookie this[Uri uri]
    {
        get => Get(uri);
        set => Set(uri, value, false);
    }

    public Cookie this[string uri]
    {
        get => Get(uri);
        set => Set(uri, value, false);
    }

    public void Clear() => _cookies.Clear();

    public bool Contains(Uri uri) => _cookies.ContainsKey(uri.Host);

    /// <summary>
    /// Needs an absolute address, since the Uri constructor throws on others.
    /// </summary>
    public bool Contains(string uri) => Contains(new Uri(uri));

    /// <summary>
    /// Throws for a host without a record, so ask Contains first.
    /// </summary>
    public Cookie Get(Uri uri) => _cookies[uri.Host];

    public Cookie Get(string uri) => Get(new Uri(uri));

    public void Set(Uri uri, Cookie cookie, bool clearExisting)
    {
        // A new host keeps the very object passed in; a known one takes over its pairs, so a=1
        // followed by a=2;b=3 leaves a=2 and b=3.
        if (!_cookies.TryAdd(uri.Host, cookie))
        {
            Get(uri).Set(cookie, clearExisting);
        }
    }

    public void Set(Uri uri, string? cookieString, bool clearExisting) => Set(uri, new Cookie(cookieString), clearExisting);

    /// <summary>A single pair never clears the others.</summary>
    public void Set(Uri uri, string name, string value, bool clearExisting) => Set(uri, new Cookie { [name] = value }, false);

    public void Set(string uri, Cookie cookie, bool clearExisting) => Set(new Uri(uri), cookie, clearExisting);

    public void Set(string uri, string? cookieString, bool clearExisting) => Set(new Uri(uri), cookieString, clearExisting);

    public void Set(string uri, string name, string value, bool clearExisting) => Set(new Uri(uri), name, value, clearExisting);
}
