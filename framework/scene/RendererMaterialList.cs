using Tesk.UI;

namespace Tesk;

/// <summary>Prepared materials for the renderer on its object.</summary>
public sealed class RendererMaterialList : NamedMaterials
{
    private Renderer? tar => field ??= Get<Renderer>();

    private protected override void Apply(Material? material) => tar?.Material = material;
}
