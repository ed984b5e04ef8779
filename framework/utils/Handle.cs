namespace Tesk.Utils;

/// <summary>Names a slot of a pool. Once the slot is freed its version moves on, and the handle is known to be stale.</summary>
public record struct Handle(int index, int version) : IComparable<Handle>
{
    public static readonly Handle invalid = default;

    /// <summary>Whether a pool could have handed it out; only the pool knows whether it is still alive.</summary>
    public readonly bool IsValid() => index > 0 || version > 0;

    public void Invalidate() => this = invalid;

    public readonly int CompareTo(Handle other) => (index, version).CompareTo((other.index, other.version));

    public override readonly int GetHashCode() => index ^ version;

    public override readonly string ToString() => $"Handle {{ index: {index}, version: {version} }}";
}
