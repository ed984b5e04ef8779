namespace Tesk.UI;

/// <summary>Prepared materials, of which scripts put one on the object by its position, counted from 1, or by its name.</summary>
public abstract class NamedMaterials : Component
{
    public Pair[] items = [];

    /// <summary>Whether <see cref="Use(string)"/> works.</summary>
    public bool rename;

    public void Use(int index) => Use(items.At(index));

    public void Use(string name) => Use(rename ? items.Named(name) : null);

    public Material? Get(int index) => items.At(index)?.material;

    public Material? Get(string name) => items.Named(name)?.material;

    private protected abstract void Apply(Material? material);

    private void Use(Pair? pair)
    {
        if (pair is not null)
        {
            Apply(pair.material);
        }
    }

    public sealed class Pair : NamedItem
    {
        public Material? material;
    }
}
