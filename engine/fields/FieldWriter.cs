using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Numbers what a stream of fields refers to but does not hold: a bundle's other assets, or all that a clone shares.
/// </summary>
internal interface IOutsideNumbering
{
    int NumberOf(EngineObject target);

    int NumberOf(Type type);
}

/// <summary>The writing half of the field walk.</summary>
internal sealed class FieldWriter(IOutsideNumbering outside) : IDisposable
{
    private readonly NativeBuffer<byte> _bytes = new();

    public IOutsideNumbering Outside => outside;

    /// <summary>The objects and components of the trees being written, by their place in the stream.</summary>
    public Dictionary<EngineObject, int> Inside { get; } = [];

    public NativeBuffer<byte> Bytes => _bytes;
    public int Depth { get; set; }

    public void Write<T>(T value) => WriteRaw(new ReadOnlySpan<T>(in value));

    /// <summary>A count and the items as they lie in memory; only for types without references.</summary>
    public void WriteItems<T>(ReadOnlySpan<T> items)
    {
        Write(items.Length);
        WriteRaw(items);
    }

    public void WriteString(string text) => WriteItems(text.AsSpan());

    /// <summary>Leaves room for the length of what follows, which <see cref="EndBlock"/> fills in.</summary>
    public int BeginBlock()
    {
        Write(0);
        return _bytes.Length;
    }

    public void EndBlock(int start) => MemoryMarshal.Write(_bytes.Span[(start - sizeof(int))..], _bytes.Length - start);

    public void Dispose() => _bytes.Dispose();

    private void WriteRaw<T>(ReadOnlySpan<T> items)
    {
        int start = _bytes.Length;
        int length = checked(items.Length * Unsafe.SizeOf<T>());
        _bytes.Resize(start + length);
        MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<T, byte>(ref MemoryMarshal.GetReference(items)), length)
            .CopyTo(_bytes.Span[start..]);
    }
}
