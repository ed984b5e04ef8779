/*
 * Instantiates the overlay's template under this component on demand and destroys it again, while
 * the version number outlives each copy.
 */
using Engine.UI;

namespace Tesk;

/// <summary>Shows or removes the overlay with the version and the log.</summary>
public sealed class DebugLogCanvas : Component
{
    public const string Resource = "DebugLogCanvas";

    private SceneObject? _canvas;
    private TextGraphic? _versionCode;
    /// <summary>
    /// Kept while the overlay is hidden too, so that SetEnable can write it into the label of a new
    /// copy.
    /// </summary>
    private int _version;

    public static DebugLogCanvas Instance { get; private set; } = null!;

    public DebugLogCanvas Initialize() => Instance = this;

    /// <param name="version">The content's minor version.</param>
    public void SetVersion(int version)
    {
        _version = version;
        _versionCode?.Value = $"v{Environments.ApplicationVersion}.{version}";
    }

    public void SetEnable(bool enable)
    {
        if (!enable)
        {
            // Clearing both fields afterwards lets a later enable build a new copy and keeps
            // SetVersion off the destroyed label.
            _canvas?.Destroy();
            (_canvas, _versionCode) = (null, null);
        }
        else if (_canvas is null)
        {
            _canvas = BuiltIn.Load<Template>(Resource)?.Instantiate(Transform);
            _versionCode = _canvas?.Transform.Part<TextGraphic>("Versions");
            SetVersion(_version);
        }
    }
}
