namespace Engine.UI;

/// <summary>How the screen's pixels lie over an element's local space, leaving rotation aside.</summary>
/// <param name="Scale">Pixels for each local unit.</param>
/// <param name="Phase">The fraction of a pixel at which the local origin lies.</param>
internal readonly record struct PixelGrid(float Scale, Vector2 Phase)
{
    /// <summary>An element scaled down this far is on its way in or out, and keeps the detail of its full size.</summary>
    private const float VanishingScale = 0.2f;

    public static PixelGrid Under(Transform element, float pixelsPerUnit)
    {
        Vector2 origin = default;
        float scale = 1f;
        for (Transform node = element; node.Parent is RectangleTransform parent; node = parent)
        {
            origin = origin * node.LocalScale.XY + node.LocalPosition.XY;
            scale *= MathF.Abs(node.LocalScale.Y);
        }

        Vector2 pixel = origin * pixelsPerUnit + Screen.Size * 0.5f;
        return new PixelGrid(pixelsPerUnit * (scale < VanishingScale ? 1f : scale), pixel - Vector2.Round(pixel));
    }

    public Vector2 ToPixels(Vector2 local) => local * Scale + Phase;

    public Vector2 ToLocal(Vector2 pixels) => (pixels - Phase) / Scale;
}
