/*
 * Post-processes the texture a camera has just rendered into, with an outline, a blur or both.
 * OnStart fetches the camera and the two passes, and OnAfterRender then chains them through one
 * borrowed texture of the target's size. Whichever passes run, the finished picture ends up in the
 * target itself.
 */
namespace Tesk.Gfx;

/// <summary>Switches an outline and a blur on a camera that renders into a texture.</summary>
public sealed class CameraOutlineDirector : Component, ICameraHook
{
    public bool outline = true;
    public bool blur = true;

    private CameraBaseOutline _outline = null!;
    private CameraBaseBlur _blur = null!;
    private Camera? _camera;

    public void SetOutlineThickness(float thinckness, float intensity) =>
        (_outline.lineThickness, _outline.lineIntensity) = (thinckness, intensity);

    public void SetBlurInterpolation(float interpolation) => _blur.interpolation = interpolation;

    void ICameraHook.OnAfterRender()
    {
        // Before OnStart the camera is null, so this return also keeps the two passes from being
        // used unset.
        if (_camera?.Target is not { } target || !(outline || blur))
        {
            return;
        }

        RenderTexture spare = RenderTexture.Borrow(target.Width, target.Height);
        if (outline)
        {
            _outline.Draw(_camera, target, spare);
        }
        else
        {
            _blur.Draw(target, spare);
        }

        // The first pass left its result in the spare. With both on, the blur writes it back to
        // the target; with only one, a plain copy has to.
        if (outline && blur)
        {
            _blur.Draw(spare, target);
        }
        else
        {
            Graphics.Blit(spare, target);
        }

        spare.Release();
    }

    protected override void OnStart()
    {
        _camera = Require<Camera>();
        _outline = Object.GetOrAdd<CameraBaseOutline>();
        _blur = Object.GetOrAdd<CameraBaseBlur>();
    }
}
