namespace Engine.UI;

/// <summary>Scales the root canvas on its object with the screen, so that it can be laid out at one size.</summary>
public sealed class CanvasScaler : UIComponent
{
    [Authored]
    public Vector2 DesignSize { get; set => Change(ref field, value); } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>0 keeps the design's width, 1 its height, and values between blend the two.</summary>
    [Authored]
    public float MatchHeight { get; set => Change(ref field, value); }

    /// <summary>Ignores <see cref="MatchHeight"/> and matches whichever side keeps the whole design on the screen.</summary>
    [Authored]
    public bool KeepWholeDesign { get; set => Change(ref field, value); }

    public float ScaleFor(Vector2 screenSize)
    {
        Vector2 scales = screenSize / Vector2.Max(DesignSize, Vector2.One);
        float weight = Maths.Clamp01(MatchHeight);
        return KeepWholeDesign ? MathF.Min(scales.X, scales.Y) : MathF.Pow(scales.X, 1f - weight) * MathF.Pow(scales.Y, weight);
    }

    protected override void OnEnable() => Get<Canvas>()?.Fit();

    private void Change<T>(ref T field, T value)
    {
        field = value;
        Get<Canvas>()?.Fit();
    }
}
