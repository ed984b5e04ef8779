using Engine.UI;

namespace Tesk.UI;

/// <summary>Prepared materials for the graphic on its object.</summary>
public sealed class MaterialList : NamedMaterials
{
    private Graphic? tar => field ??= Get<Graphic>();

    private protected override void Apply(Material? material) => tar?.Material = material;
}
