namespace Tesk.PlatformServices.Internal;

/// <summary>One host's cookies, in the order in which their names were first stored.</summary>
public sealed class Cookie : OrderedDictionary<string, string>
{
    public Cookie()
    {
    }

    public Cookie(IEnumerable<KeyValuePair<string, string>> cookies) => Set(cookies, false);

    public Cookie(string? cookieString) => Set(cookieString, false);

    public string Get(string name) => this[name];

    /// <summary>A single pair never clears the others.</summary>
    public void Set(string name, string value, bool clearExisting) => this[name] = value;

    public void Set(IEnumerable<KeyValuePair<string, string>> cookies, bool clearExisting)
    {
        // The pairs may be this record's own.
        KeyValuePair<string, string>[] pairs = [.. cookies];
        if (clearExisting)
        {
            Clear();
        }

        foreach ((string name, string value) in pairs)
        {
            this[name] = value;
        }
    }

    /// <summary>Nothing is trimmed, and attributes such as a path become pairs like the others.</summary>
    public void Set(string? cookieString, bool clearExisting) => Set(
        (cookieString ?? "").Split(';')
            .Select(static piece => piece.Split('=', 2))
            .Where(static sides => sides.Length == 2)
            .Select(static sides => KeyValuePair.Create(sides[0], sides[1])),
        clearExisting);

    public override string ToString() => string.Concat(this.Select(static pair => $"{pair.Key}={pair.Value};"));
}
