namespace Engine;

/// <summary>A world's systems, made on first use and kept in their order.</summary>
internal sealed class SystemList
{
    private static int s_kinds;

    private WorldSystem?[] _byKind = [];

    // Replaced rather than changed, so that a hook may bring a new system into being.
    private WorldSystem[] _ordered = [];

    public T Get<T>()
        where T : WorldSystem, new()
    {
        int kind = Kind<T>.Index;
        if (kind < _byKind.Length && _byKind[kind] is T existing)
        {
            return existing;
        }

        var system = new T();
        Array.Resize(ref _byKind, Math.Max(_byKind.Length, kind + 1));
        _byKind[kind] = system;
        _ordered = [.. _ordered.Append(system).OrderBy(static each => each.Order)];
        return system;
    }

    public void Run(Action<WorldSystem> hook)
    {
        foreach (WorldSystem system in _ordered)
        {
            Log.Guard(hook, system);
        }
    }

    public void StopAll() => Run(static system => system.OnStop());

    private static class Kind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_kinds) - 1;
    }
}
