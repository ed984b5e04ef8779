using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Compared member by member; the smaller is drawn first.</summary>
internal readonly record struct SortKey(
    int Order, int Queue, float Distance, int Group, int InnerOrder, float InnerDistance, int Serial)
    : IComparable<SortKey>
{
    public int CompareTo(SortKey other) =>
        Order != other.Order ? Order.CompareTo(other.Order)
        : Queue != other.Queue ? Queue.CompareTo(other.Queue)
        : Distance != other.Distance ? Distance.CompareTo(other.Distance)
        : Group != other.Group ? Group.CompareTo(other.Group)
        : InnerOrder != other.InnerOrder ? InnerOrder.CompareTo(other.InnerOrder)
        : InnerDistance != other.InnerDistance ? InnerDistance.CompareTo(other.InnerDistance)
        : Serial.CompareTo(other.Serial);
}

/// <summary>A place in a <see cref="DrawList"/>; these are sorted, since the calls themselves are large.</summary>
internal readonly record struct SortedDraw(SortKey Key, int Call, Renderer? Source) : IComparable<SortedDraw>
{
    public int CompareTo(SortedDraw other) =>
        Key.CompareTo(other.Key) is not 0 and var order ? order : Call.CompareTo(other.Call);
}

/// <summary>Draw calls gathered for sorting, in lists that are used again each frame.</summary>
internal sealed class DrawList
{
    private readonly List<DrawCall> _calls = [];
    private readonly List<SortedDraw> _order = [];

    public int Count => _calls.Count;

    public ref DrawCall this[in SortedDraw draw] => ref CollectionsMarshal.AsSpan(_calls)[draw.Call];

    public void Add(in DrawCall call, in SortKey key, Renderer? source = null)
    {
        _order.Add(new SortedDraw(key, _calls.Count, source));
        _calls.Add(call);
    }

    public ReadOnlySpan<SortedDraw> Sorted()
    {
        _order.Sort();
        return CollectionsMarshal.AsSpan(_order);
    }

    public void Clear()
    {
        _calls.Clear();
        _order.Clear();
    }
}
