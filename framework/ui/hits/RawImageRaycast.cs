using Engine.UI;

namespace Tesk.UI;

/// <summary>Shapes a raw image's hit area by the alpha of the part of the texture that it shows.</summary>
public sealed class RawImageRaycast : AlphaHitFilter
{
    private RawImage? rawImage;

    protected override Texture? Picture => rawImage?.Texture is RenderTexture ? null : rawImage?.Texture;

    protected override Rect UvRect => rawImage?.UvRect ?? Rect.Unit;

    protected override void OnEnable() => rawImage = Get<RawImage>();
}
