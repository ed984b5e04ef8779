/*
 * Shades a camera's picture by what a WarMask has explored and what is visible, using the mask's
 * two textures and its blend factor. OnEnable finds the camera; OnImage then picks a mask, fills
 * the material and blits through it. The material is made for the first fogged image and lives
 * until OnDisable.
 */
namespace Tesk;

/// <summary>Draws the fog of war over its camera's picture. The fog is centred on the mask's object.</summary>
public sealed class WarMaskEffect : Component, IImageEffect
{
    /// <summary>The built-in template of a camera that carries this effect with its shader, for scripts to place.</summary>
    public const string CameraTemplate = "WarMaskCamera";

    public Shader? shader;
    public Color unexploredColor = new(0.05f, 0.05f, 0.05f);
    public Color exploredColor = new(0.2f, 0.2f, 0.2f);

    private WarMask? _mask;
    private Camera _camera = null!;
    private Material? _material;

    void IImageEffect.OnImage(RenderTexture source, RenderTexture? destination)
    {
        // A living mask is kept even when a newer one exists; Instance is asked only once it is
        // gone.
        _mask = _mask.IsAlive() ? _mask : WarMask.Instance;
        if (_mask is not { IsActiveAndEnabled: true } mask || shader is null)
        {
            // The picture must be passed on even without fog, or the destination would get nothing
            // from this effect.
            Graphics.Blit(source, destination);
            return;
        }

        Matrix4x4.Invert(_camera.ViewProjection, out Matrix4x4 inverseMVP);
        // Makes world position / worldSize + corner run from 0 to 1 across the map. With worldSize
        // 256 and the mask at x = 64, corner is 0.25, so x = 64 lands on 0.5, the middle.
        Vector2 corner = new Vector2(0.5f) - mask.Transform.Position.XZ / mask.worldSize;
        // Built only when there is none, so a shader assigned later takes hold after the next
        // OnDisable.
        _material ??= new Material(shader);
        _material
            .SetColor("_Unexplored", unexploredColor)
            .SetColor("_Explored", exploredColor)
            .SetVector("_CamPos", new Vector4(Transform.Position, 0f))
            .SetVector("_Params", new Vector4(corner, 1f / mask.worldSize, mask.blendFactor))
            .SetMatrix("_InverseMVP", inverseMVP)
            .SetTexture("_FogTex0", mask.texture0)
            .SetTexture("_FogTex1", mask.texture1);
        Graphics.Blit(source, destination, _material);
    }

    protected override void OnEnable() => _camera = Require<Camera>();

    protected override void OnStart() => Enabled = shader.IsAlive();

    protected override void OnDisable()
    {
        _material?.Destroy();
        _material = null;
    }
}
