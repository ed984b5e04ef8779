using Engine.UI;

namespace Tesk.UI;

/// <summary>Prepared materials for the graphic on its object.</summary>
public sealed class MaterialList : Component
{
    public Pair[] items = [];

    /// <summary>Whether <see cref="Use(string)"/> works.</summary>
    public bool rename;

    private Graphic? tar => field ??= Get<Graphic>();

    public void Use(int index) => Apply(items.At(index));

    public void Use(string name) => Apply(rename ? items.Named(name) : null);

    public Material? Get(int index) => items.At(index)?.material;

    public Material? Get(string name) => items.Named(name)?.material;

    private void Apply(Pair? pair)
    {
        if (pair is not null)
        {
            tar?.Material = pair.material;
        }
    }

    public sealed class Pair : NamedItem
    {
        public Material? material;
    }
}
