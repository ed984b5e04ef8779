/*
 * Renders the marked objects a second time, in marker materials, into a borrowed texture, from
 * which the outline shader draws the lines over the camera's picture. Draw binds the enabled items
 * to the marker layer, renders a camera of its own, unbinds the items and then blits. The layer,
 * camera and materials come from OnCreate, which has to run before Draw.
 */
namespace Tesk.Gfx;

/// <summary>Draws a line around every object that carries a <see cref="CameraBaseOutlineItem"/>.</summary>
public sealed class CameraBaseOutline : Component
{
    private const int ReferenceHeight = 360;

    /// <summary>In pixels of a screen 360 high.</summary>
    public float lineThickness = 1.25f;
    public float lineIntensity = 0.5f;
    public Color lineColor0 = Color.Red;
    public Color lineColor1 = Color.Green;
    public bool scaleWithScreenSize = true;

    private int _layer;
    private Camera _outlineCamera = null!;
    private Material[] _eraseMaterialBuffer = [];
    private Material[] _color0MaterialBuffer = [];
    private Material[] _color1MaterialBuffer = [];

    internal Material OutlineBlitMaterial { get; private set; } = null!;

    /// <summary>
    /// Draws <paramref name="src"/>, which <paramref name="camera"/> rendered, into <paramref name="dst"/> with the outlines.
    /// </summary>
    public void Draw(Camera camera, RenderTexture src, RenderTexture dst)
    {
        // Sent again at every draw, so that a changed field or screen height shows in the next
        // picture.
        RefreshShaderValues();
        RenderTexture markers = RenderTexture.Borrow(src.Width, src.Height);
        foreach (CameraBaseOutlineItem item in CameraBaseOutlineItem.outlines)
        {
            // An erasing item gets the erase material whatever its color is.
            item.Bind(_layer,
                item.eraseBuffer ? _eraseMaterialBuffer : item.color == 0 ? _color0MaterialBuffer : _color1MaterialBuffer);
        }

        // The copy comes first, because it would overwrite the target, mask and clearing set after
        // it. The mask limits the camera to the marker layer, and the clear background leaves the
        // texture empty wherever no item is drawn.
        _outlineCamera.CopyFrom(camera);
        (_outlineCamera.Target, _outlineCamera.Viewport, _outlineCamera.CullingMask) = (markers, Rect.Unit, Layers.Mask(_layer));
        (_outlineCamera.Clear, _outlineCamera.Background) = (CameraClear.Color, Color.Clear);
        _outlineCamera.Render();

        // Backwards, so that a renderer that two items share ends with its own materials rather than with a marker's.
        for (int i = CameraBaseOutlineItem.outlines.Count - 1; i >= 0; i--)
        {
            CameraBaseOutlineItem.outlines[i].Unbind(_layer);
        }

        Graphics.Blit(src, dst, OutlineBlitMaterial.SetTexture("_OutlineSource", markers));
        markers.Release();
    }

    protected override void OnCreate()
    {
        OutlineBlitMaterial = BuiltInShaders.NewMaterial("Outline");
        _eraseMaterialBuffer = [CreateMaterial(Color.Clear)];
        _color0MaterialBuffer = [CreateMaterial(Color.Red.WithAlpha(0f))];
        _color1MaterialBuffer = [CreateMaterial(Color.Green.WithAlpha(0f))];
        _layer = Layers.Named("Outline");
        // Disabled, so that it renders when Draw tells it to and not by itself.
        _outlineCamera = new SceneObject("_Outline Buffer", Transform).Add<Camera>(camera => camera.Enabled = false);
        RefreshShaderValues();
    }

    protected override void OnDestroy() => Array.ForEach(
        [OutlineBlitMaterial, .. _eraseMaterialBuffer, .. _color0MaterialBuffer, .. _color1MaterialBuffer], material =>
            material?.Destroy());

    private static Material CreateMaterial(Color emissionColor) =>
        BuiltInShaders.NewMaterial("OutlineBuffer").Blended(BlendMode.StraightAlpha).SetColor("_Color", emissionColor);

    private void RefreshShaderValues()
    {
        // With the default thickness of 1.25, a screen 1080 high gives 1.25 * 1080 / 360 = 3.75
        // pixels. Below a height of 360 the line is 1 pixel, whatever the thickness. Without
        // scaling, the thickness is taken as pixels.
        float pixels = !scaleWithScreenSize ? lineThickness
            : Screen.Height < ReferenceHeight ? 1f
            : lineThickness * Screen.Height / ReferenceHeight;
        // The shader gets the thickness as a share of the screen's height: 3.75 / 1080 is about
        // 0.0035. Each colour is multiplied by itself, so a channel of 0.5 arrives as 0.25.
        OutlineBlitMaterial
            .SetFloat("_LineThickness", pixels / Screen.Height)
            .SetFloat("_LineIntensity", lineIntensity)
            .SetColor("_LineColor1", lineColor0 * lineColor0)
            .SetColor("_LineColor2", lineColor1 * lineColor1);
    }
}
