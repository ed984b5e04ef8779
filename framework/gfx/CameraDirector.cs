/*
 * Takes the drawing away from the main camera and gives it to three disabled cameras that render
 * into textures kept here. With no processing set, OnBeforeRender draws everything in one go;
 * otherwise it draws the background, blits it through the chosen material and draws the frontend
 * on top. OnImage then shows the composed texture in place of the main camera's own picture.
 */
namespace Tesk.Gfx;

/// <summary>Draws its camera's picture in layers, so that all but the layer "Frontend" can be tinted or turned grey.</summary>
public sealed class CameraDirector : Component, ICameraHook, IImageEffect
{
    private const int Composed = 0;
    private const int Unprocessed = 1;

    /// <summary>The tint. It is read once, when the component starts.</summary>
    public Color background = Color.White;

    [Transient]
    public List<RenderTexture?> _renderTextures = [];

    private Camera _mainCamera = null!;
    private Camera _backgroundCamera = null!;
    private Camera _frontCamera = null!;
    private Camera _allCamera = null!;
    private Material? _backGroundMaterial;
    private Material? _grayMaterial;

    /// <summary>The processing in force.</summary>
    private Material? _material;

    public void SetEnable(bool enable) => SetBackground(enable);

    /// <summary>
    /// Shares one field with SetGray, so the last call wins, and turning either off ends the
    /// other's effect too. The materials exist only after OnStart, so call it later than that.
    /// </summary>
    public void SetBackground(bool enable) => _material = enable ? _backGroundMaterial : null;

    public void SetGray(bool enable) => _material = enable ? _grayMaterial : null;

    /// <summary>0 is the composed picture and 1 the background before processing; null until a frame has been drawn.</summary>
    public RenderTexture? GetRenderTexture(int index) => _renderTextures.ElementAtOrDefault(index);

    void ICameraHook.OnBeforeRender()
    {
        // OnStart fills the list with two empty slots and OnDestroy clears it, so an empty list
        // means that there are no textures to manage.
        if (_renderTextures.Count == 0)
        {
            return;
        }

        RenderTexture composed = Fitted(Composed);
        RenderTexture unprocessed = Fitted(Unprocessed);
        if (_material is null)
        {
            Render(_allCamera, composed);
            return;
        }

        Render(_backgroundCamera, unprocessed);
        Graphics.Blit(unprocessed, composed, _material);
        Render(_frontCamera, composed);
    }

    void IImageEffect.OnImage(RenderTexture source, RenderTexture? destination) =>
        Graphics.Blit(GetRenderTexture(Composed) ?? source, destination);

    protected override void OnStart()
    {
        int frontend = Layers.Mask(Layers.Named("Frontend"));
        _mainCamera = Require<Camera>();
        _backgroundCamera = AddCamera("_Backend", ~frontend);
        _frontCamera = AddCamera("_Frontend", frontend);
        // Clearing depth alone keeps the processed background in the texture and lets the frontend
        // cover it, however near the background's objects are.
        _frontCamera.Clear = CameraClear.Depth;
        // Has to take over the main camera's mask before the next line sets that to zero, or this
        // camera would draw nothing.
        _allCamera = AddCamera("_All", _mainCamera.CullingMask);
        _mainCamera.CullingMask = 0;
        _renderTextures = [null, null];
        _backGroundMaterial = BuiltInShaders.NewMaterial("DiffuseColor").SetColor("_DiffuseColor", background);
        _grayMaterial = BuiltInShaders.NewMaterial("Gray");
    }

    protected override void OnDestroy()
    {
        _renderTextures.ForEach(texture => texture?.Destroy());
        _renderTextures.Clear();
        _backGroundMaterial?.Destroy();
        _grayMaterial?.Destroy();
    }

    private Camera AddCamera(string name, int mask) => new SceneObject(name, Transform).Add<Camera>(camera =>
    {
        // The viewport fills the target, because the textures already have the pixel size of the
        // main camera's picture.
        camera.CopyFrom(_mainCamera);
        (camera.Enabled, camera.CullingMask, camera.Viewport) = (false, mask, Rect.Unit);
    });

    /// <summary>
    /// Keeps a slot's texture while it matches the main camera's pixel size, and otherwise destroys
    /// and replaces it. After a change from 1280x720 to 1920x1080 the next frame replaces both, so
    /// callers should fetch the texture anew rather than hold it.
    /// </summary>
    private RenderTexture Fitted(int index)
    {
        if (_renderTextures[index] is { } texture && texture.Width == _mainCamera.PixelWidth
            && texture.Height == _mainCamera.PixelHeight)
        {
            return texture;
        }

        _renderTextures[index]?.Destroy();
        return _renderTextures[index] =
            new RenderTexture(_mainCamera.PixelWidth, _mainCamera.PixelHeight) { Name = $"RT{index}" };
    }

    private void Render(Camera camera, RenderTexture target)
    {
        // The projection is copied at every render, so that a zoom of the main camera reaches the
        // layers. Its other settings were copied once, in AddCamera.
        camera.IsOrthographic = _mainCamera.IsOrthographic;
        camera.OrthographicSize = _mainCamera.OrthographicSize;
        camera.FieldOfView = _mainCamera.FieldOfView;
        camera.Target = target;
        camera.Render();
    }
}
