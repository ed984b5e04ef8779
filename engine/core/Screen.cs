namespace Engine;

/// <summary>The drawable area in pixels. Its origin is the bottom left.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Pixels for each point of the window system: above 1 on a high-density display.</summary>
    public static float PixelRatio { get; private set; } = 1f;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Called by the host.</summary>
    public static void Resize(int width, int height, float pixelRatio = 1f)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        PixelRatio = pixelRatio;
    }
}
