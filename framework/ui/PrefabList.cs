namespace Tesk.UI;

/// <summary>Prepared templates. The flags and scales are data for the scripts.</summary>
public sealed class PrefabList : Component
{
    public Pair[] items = [];
    public bool rename;
    public bool scale;
    public bool dynamic;

    public Template? Get(int index) => items.At(index)?.prefab;

    public Template? Get(string name) => items.Named(name)?.prefab;

    /// <summary>Scripts may call it; the list makes no copies, so there is nothing to clear.</summary>
    public void TryClearDynamic()
    {
    }

    public sealed class Pair : NamedItem
    {
        public float scale;
        public Template? prefab;
    }
}

/// <summary>Marks the place where a script puts a template's copy.</summary>
public sealed class PrefabPlaceholder : Component;
