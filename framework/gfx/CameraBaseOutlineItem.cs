namespace Tesk.Gfx;

/// <summary>Marks its object for the outline: the renderers under it that were active when it was created.</summary>
public sealed class CameraBaseOutlineItem : Component
{
    /// <summary>Cuts the object out of other outlines instead of giving it one.</summary>
    public bool eraseBuffer;

    /// <summary>0 for the outline's first colour, anything else for its second.</summary>
    public int color;

    private Record[] _records = [];

    /// <summary>The enabled items.</summary>
    public static List<CameraBaseOutlineItem> outlines { get; } = [];

    /// <summary>Moves the renderers to a layer and gives them other materials, until <see cref="Unbind"/>.</summary>
    public void Bind(int layer, Material?[] materials)
    {
        foreach (ref Record record in _records.AsSpan())
        {
            (record.layer, record.materials) = (record.renderer.Object.Layer, record.renderer.Materials);
            (record.renderer.Object.Layer, record.renderer.Materials) = (layer, materials);
        }
    }

    public void Unbind(int layer)
    {
        for (int i = _records.Length - 1; i >= 0; i--)
        {
            if (_records[i] is { materials: { } own } record)
            {
                (record.renderer.Object.Layer, record.renderer.Materials) = (record.layer, own);
                _records[i].materials = null;
            }
        }
    }

    protected override void OnCreate() => _records =
    [
        .. Object.GetAllInChildren<Renderer>()
            .Where(renderer => Object.Layer == Layers.Default || renderer.Object.Layer == Object.Layer)
            .Select(renderer => new Record(renderer)),
    ];

    protected override void OnEnable() => outlines.Add(this);

    protected override void OnDisable() => outlines.Remove(this);

    private record struct Record(Renderer renderer, int layer = 0, Material?[]? materials = null);
}
