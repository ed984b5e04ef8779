using Engine.UI;

namespace Tesk.UI;

/// <summary>Scales an element drawn for one size to the screen's shape, each time it is enabled.</summary>
public sealed class ScaleToFit : UIComponent
{
    public const float CANVAS_DESIGN_RATIO = 1.775f;

    private const float DesignWidth = 1136f;
    private const float DesignHeight = 640f;

    public int width = 1136;
    public int height = 768;

    /// <summary>Shows all of the element rather than cover all of the canvas.</summary>
    public bool useSmallerScale;
    public bool haveMaxScale = true;
    public float maxScale = 1.3f;
    public bool haveMinScale;
    public float minScale = 1f;

    protected override void OnEnable()
    {
        float aspect = (float)Screen.Width / Screen.Height;
        Vector2 canvas = aspect >= CANVAS_DESIGN_RATIO
            ? new Vector2(DesignHeight * aspect, DesignHeight)
            : new Vector2(DesignWidth, DesignWidth / aspect);
        Vector2 fit = canvas / new Vector2(width, height);
        float scale = useSmallerScale ? MathF.Min(fit.X, fit.Y) : MathF.Max(fit.X, fit.Y);
        scale = haveMaxScale ? MathF.Min(scale, maxScale) : scale;
        scale = haveMinScale ? MathF.Max(scale, minScale) : scale;
        Transform.LocalScale = new Vector3(scale);
    }
}
