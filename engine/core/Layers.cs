namespace Engine;

/// <summary>The project's 32 layers. Those without a name here are free for a game to use by number.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int UI = 5;
    public const int Frontend = 30;
    public const int Outline = 31;

    public const int AllMask = -1;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Named(string name) => name switch
    {
        nameof(Default) => Default,
        nameof(UI) => UI,
        nameof(Frontend) => Frontend,
        nameof(Outline) => Outline,
        _ => -1,
    };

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
