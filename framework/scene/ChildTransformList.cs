using Tesk.UI;

namespace Tesk;

/// <summary>Chosen children, which scripts look up by position, counted from 1, or by name.</summary>
public sealed class ChildTransformList : Component
{
    public Pair[] items = [];
    public bool rename;

    public Transform? Get(int index) => items.At(index)?.transform;

    public Transform? Get(string name) => items.Named(name)?.transform;

    public sealed class Pair : NamedItem
    {
        public Transform? transform;
    }
}
