using System.Collections.Concurrent;

namespace Engine;

/// <summary>The project's 32 layers. Those without a name here are free for the games.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int UI = 5;
    public const int Frontend = 30;
    public const int Outline = 31;

    public const int AllMask = -1;

    private static readonly ConcurrentDictionary<string, int> s_named = new()
    {
        [nameof(Default)] = Default,
        [nameof(UI)] = UI,
        [nameof(Frontend)] = Frontend,
        [nameof(Outline)] = Outline,
    };

    /// <summary>The layer of that name, or -1.</summary>
    public static int Named(string name) => s_named.GetValueOrDefault(name, -1);

    /// <summary>Gives one of the free layers a game's name for it, and returns the layer.</summary>
    public static int Define(string name, int layer) => s_named[name] = layer;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask >> layer & 1) != 0;
}
