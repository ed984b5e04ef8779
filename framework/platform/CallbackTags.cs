namespace Tesk;

/// <summary>Callbacks that wait for the native side, each under the tag that its answer will carry.</summary>
internal sealed class CallbackTags
{
    private readonly Dictionary<string, Action<string?>> _waiting = [];

    public static string NewTag() => Guid.NewGuid().ToString();

    /// <summary>The callback's fresh tag; empty for no callback.</summary>
    public string Add(Action<string?>? callback)
    {
        if (callback is null)
        {
            return "";
        }

        string tag = NewTag();
        _waiting[tag] = callback;
        return tag;
    }

    public Action<string?>? Take(string? tag, bool keep = false)
    {
        if (tag is null || !_waiting.TryGetValue(tag, out Action<string?>? callback))
        {
            return null;
        }

        if (!keep)
        {
            _waiting.Remove(tag);
        }

        return callback;
    }
}
