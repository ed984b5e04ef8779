using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Turns the numbers of an <see cref="IOutsideNumbering"/> back into what they stand for.</summary>
internal interface IOutsideLookup
{
    EngineObject Target(int number);

    Type Type(int number, Type expected);
}

/// <summary>
/// The reading half of the field walk. Every count is checked against the bytes left before anything is allocated.
/// </summary>
internal sealed class FieldReader(NativeBuffer<byte> bytes, IOutsideLookup outside)
{
    public IOutsideLookup Outside => outside;

    /// <summary>The objects and components made so far, by their place in the stream.</summary>
    public List<EngineObject> Inside { get; } = [];

    public int Position { get; private set; }
    public int Depth { get; set; }

    public T Read<T>() => Unsafe.ReadUnaligned<T>(ref MemoryMarshal.GetReference(Take(Unsafe.SizeOf<T>())));

    /// <summary>The number of items that follow, each of at least <paramref name="itemSize"/> bytes.</summary>
    public int ReadCount(int itemSize = 1)
    {
        int count = Read<int>();
        return count >= 0 && (long)count * itemSize <= bytes.Length - Position ? count : throw Truncated();
    }

    public ReadOnlySpan<T> ReadItems<T>()
    {
        int count = ReadCount(Unsafe.SizeOf<T>());
        ref byte first = ref MemoryMarshal.GetReference(Take(count * Unsafe.SizeOf<T>()));
        return MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<byte, T>(ref first), count);
    }

    public string ReadString() => new(ReadItems<char>());

    public ReadOnlySpan<byte> Take(int length)
    {
        if ((uint)length > (uint)(bytes.Length - Position))
        {
            throw Truncated();
        }

        Position += length;
        return bytes.Span.Slice(Position - length, length);
    }

    private static InvalidDataException Truncated() => new("The data ends too soon.");
}
