using Engine.UI;

namespace Tesk.UI;

/// <summary>Shapes an image's hit area by the alpha of its sprite's whole texture.</summary>
public sealed class ImageRaycast : AlphaHitFilter
{
    private Image? image;

    protected override Texture? Picture => image?.MainTexture;

    protected override void OnEnable()
    {
        image = Get<Image>();
        image?.Mode = ImageMode.Simple;
    }
}
