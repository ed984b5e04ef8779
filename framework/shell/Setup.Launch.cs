using Engine.UI;
using Tesk.Lua;
using Tesk.Networking;

namespace Tesk;

public sealed partial class Setup
{
    /// <summary>On a screen wider than this the interface is scaled by the height, else by the width.</summary>
    public const float CANVAS_DESIGN_RATIO = 1.775f;

    public const int MIN_PIXEL_DRAG_THRESHOLD = 5;

    private const string CanvasesName = "_Canvases";

    /// <summary>True from the start of a launch until its script host exists.</summary>
    private bool _transition;

    private Routine? _launch;
    private SceneObject? _subsystems;
    private SceneObject? _canvases;
    private CanvasScaler? _scaler;

    /// <summary>The screen size for which the scaler was last set.</summary>
    private Vector2 _fittedSize;

    /// <summary>Launches anew, unless a launch is still cleaning up.</summary>
    /// <param name="forceConnectBS">Whether to ask the balance server even when all content is intact.</param>
    public void Restart(bool forceConnectBS)
    {
        if (!_transition)
        {
            _transition = true;
            _launch?.Stop();
            _launch = StartRoutine(Launch(forceConnectBS));
        }
    }

    private IEnumerator Launch(bool forceConnectBS)
    {
        yield return CleanUp();
        Environments.SortDefaultFallbackFontList();
        _subsystems = new SceneObject("_Subsystems", Transform);
        yield return BuildCanvases();
        _subsystems.Add<NetworkManager>().Initialize();
        _subsystems.Add<LuaStateManager>().Initialize();
        _transition = false;

        Prelude prelude = _subsystems.Add<Prelude>();
        PreludeCanvas canvas = _canvases!.Transform.Require("_Prelude").Object.Add<PreludeCanvas>();
        yield return canvas.TryLoad();
        yield return prelude.Run(canvas, forceConnectBS);
        if (prelude.status == PreludeStatus.SUCCESS)
        {
            DebugLogCanvas.Instance.SetVersion(Environments.BundleMinorVersion);
        }

        prelude.Destroy();
    }

    private IEnumerator BuildCanvases()
    {
        _canvases = Transform.Find(CanvasesName)?.Object;
        if (_canvases is null)
        {
            string resource = Environments.Lan is "jp" or "en" ? $"{CanvasesName}_{Environments.Lan}" : CanvasesName;
            Operation<Template> loading = BuiltIn.LoadInBackground<Template>(resource);
            yield return loading;
            _canvases = (loading.Result ?? throw new InvalidOperationException($"The app has no resource '{resource}'."))
                .Instantiate(Transform, static copy => copy.Name = CanvasesName);
        }

        _scaler = _canvases.Require<CanvasScaler>();
        FitCanvases();
        _canvases.GetInChildren<EventSystem>()?.DragThreshold =
            Math.Max((int)(Platform.GetDevicePixelRatio() * MIN_PIXEL_DRAG_THRESHOLD), MIN_PIXEL_DRAG_THRESHOLD);
        if (Environments.EnableDevDebug)
        {
            BuiltIn.Load<Template>(TeskDebugCanvas.Resource)?.Instantiate(_canvases.Transform);
        }
    }

    private void FitCanvases()
    {
        if (_scaler is not null)
        {
            _scaler.MatchHeight = (float)Screen.Width / Screen.Height > CANVAS_DESIGN_RATIO ? 1f : 0f;
            _fittedSize = Screen.Size;
        }
    }
}
