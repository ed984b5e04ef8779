using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Knows what there is to draw, and draws a frame: each camera in its order, then the overlays.</summary>
internal sealed class RenderSystem : WorldSystem
{
    private const float OverlayDepth = 1e5f;

    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _drawing = [];
    private readonly DrawList _overlays = new();
    private readonly CameraPass _pass;
    private readonly HashSet<Bundle> _rehearsedBundles = [];
    private readonly List<Texture> _toUpload = [];
    private Rect? _effectViewport;
    private bool _rehearsalIsDue;

    public RenderSystem() => _pass = new CameraPass(this);

    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(_renderers);
    public List<Camera> Cameras { get; } = [];
    public List<SpriteMask> Masks { get; } = [];
    public List<Atmosphere> Atmospheres { get; } = [];
    public List<Batch> Batches { get; } = [];
    public ShaderValues Globals { get; } = new();
    public int Triangles { get; private set; }

    /// <summary>What each camera of this frame draws where it cannot be seen: see <see cref="RehearseNextFrame"/>.</summary>
    public List<Renderer> Rehearsed { get; } = [];

    public bool HasCameraThatKeepsDepth => Cameras.Exists(static camera => camera.Clear == CameraClear.Nothing);

    /// <summary>Where a blit to the window goes: all of it, or the viewport of the camera whose effects are running.</summary>
    public Rect WindowViewport => _effectViewport ?? new Rect(Vector2.Zero, Screen.Size);

    /// <summary>After every system that submits batches.</summary>
    protected internal override int Order => 1000;

    public void Add(Renderer renderer)
    {
        renderer.ListPlace = _renderers.Count;
        _renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        Renderer last = _renderers[renderer.ListPlace] = _renderers[^1];
        last.ListPlace = renderer.ListPlace;
        _renderers.RemoveAt(_renderers.Count - 1);
    }

    /// <summary>
    /// In the next frame, if it is drawn, every camera draws, where it cannot be seen, each look of the things that the loaded
    /// scenes and the templates unpacked from <paramref name="bundle"/> hold, active or not. A device may make a program ready
    /// only at its first draw, which would stall the frame of the first blast.
    /// </summary>
    public void RehearseNextFrame(Bundle? bundle)
    {
        _rehearsalIsDue = true;
        if (bundle is not null)
        {
            _rehearsedBundles.Add(bundle);
        }
    }

    /// <summary>
    /// Has the device copy a picture in the next frame, if it is drawn, and not at the picture's first draw, which may be in the
    /// middle of a game.
    /// </summary>
    public void UploadSoon(Texture picture) => _toUpload.Add(picture);

    public void Draw(in DrawCall call)
    {
        Triangles += call.Mesh.Submesh(call.Submesh).Count / 3;
        Graphics.Device?.Draw(call, Globals);
    }

    public void Render(Camera camera)
    {
        if (Graphics.Device is not { } device)
        {
            return;
        }

        CallHooks(camera, static hook => hook.OnBeforeRender());
        if (NextEffect(camera, 0) is < 0)
        {
            _pass.Draw(device, camera, camera.Target, camera.PixelRect);
        }
        else
        {
            RenderThroughEffects(device, camera);
        }

        CallHooks(camera, static hook => hook.OnAfterRender());
    }

    protected internal override void OnDraw()
    {
        if (Graphics.Device is not { } device)
        {
            // What an undrawn frame would have made ready is no longer new by the next drawn one.
            _rehearsalIsDue = false;
            _rehearsedBundles.Clear();
            _toUpload.Clear();
            return;
        }

        Triangles = 0;
        device.BeginFrame();
        foreach (Texture picture in _toUpload)
        {
            if (picture.IsAlive())
            {
                device.Upload(picture);
            }
        }

        _toUpload.Clear();
        if (_rehearsalIsDue)
        {
            _rehearsalIsDue = false;
            GatherRehearsal();
        }

        Globals.Set("u_time", new Vector4(Time.Now, Time.Unscaled, 0f, 0f));
        _drawing.AddRange(Cameras);
        _drawing.Sort(static (a, b) => (a.Order, a.Id).CompareTo((b.Order, b.Id)));
        if (!_drawing.Exists(static camera => camera is { Target: null, Clear: CameraClear.Sky or CameraClear.Color }
            && camera.Viewport == Rect.Unit))
        {
            device.SetTarget(null, WindowViewport);
            device.Clear(Color.Black, depth: true, stencil: false);
        }

        foreach (Camera camera in _drawing)
        {
            Log.Guard(static camera => camera.Render(), camera);
        }

        _drawing.Clear();
        DrawOverlays(device);
        Batches.Clear();
        Rehearsed.Clear();
    }

    private void GatherRehearsal()
    {
        foreach (Template template in _rehearsedBundles.Where(static bundle => !bundle.IsUnloaded)
            .SelectMany(static bundle => bundle.Unpacked.OfType<Template>()))
        {
            template.Root.GetAllInChildren(Rehearsed, includeInactive: true);
        }

        foreach (SceneObject root in Scenes.AllRoots())
        {
            root.GetAllInChildren(Rehearsed, includeInactive: true);
        }

        _rehearsedBundles.Clear();
    }

    private static void CallHooks(Camera camera, Action<ICameraHook> call)
    {
        for (int i = 0; i < camera.Object.Components.Length; i++)
        {
            if (camera.Object.Components[i] is ICameraHook hook and Component { IsActiveAndEnabled: true })
            {
                Log.Guard(call, hook);
            }
        }
    }

    private static int NextEffect(Camera camera, int from)
    {
        for (int i = from; i < camera.Object.Components.Length; i++)
        {
            if (camera.Object.Components[i] is IImageEffect and Component { IsActiveAndEnabled: true })
            {
                return i;
            }
        }

        return -1;
    }

    private void RenderThroughEffects(IGraphicsDevice device, Camera camera)
    {
        var (width, height) = (camera.PixelWidth, camera.PixelHeight);
        RenderTexture scene = RenderTexture.Borrow(width, height, TargetKind.ColorAndDepth);
        _pass.Draw(device, camera, scene, new Rect(0f, 0f, width, height));
        Globals.Set("_CameraDepthTexture", scene.Depth);

        RenderTexture source = scene;
        for (int place = NextEffect(camera, 0), next; place >= 0; place = next)
        {
            next = NextEffect(camera, place + 1);
            RenderTexture? destination = next < 0 ? camera.Target : RenderTexture.Borrow(width, height);
            _effectViewport = camera.PixelRect;
            var effect = (IImageEffect)camera.Object.Components[place];
            Log.Guard(static step => step.effect.OnImage(step.source, step.destination), (effect, source, destination));
            (source == scene ? null : source)?.Release();
            source = destination!;
        }

        _effectViewport = null;
        scene.Release();
    }

    private void DrawOverlays(IGraphicsDevice device)
    {
        device.SetTarget(null, WindowViewport);
        Globals.Set(
            "u_viewProjection",
            Matrix4x4.CreateTranslation((-Screen.Size / 2f).WithZ(0f))
                * Projections.Of(Screen.Size / 2f, -OverlayDepth, OverlayDepth, orthographic: true));
        for (int i = 0; i < Batches.Count; i++)
        {
            if (Batches[i].Camera is null)
            {
                _overlays.Add(Batches[i].Call, new SortKey(Batches[i].SortingOrder, 0, 0f, 0, 0, 0f, i));
            }
        }

        foreach (SortedDraw draw in _overlays.Sorted())
        {
            Draw(_overlays[draw]);
        }

        _overlays.Clear();
    }
}
