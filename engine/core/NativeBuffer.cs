using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// An array outside the managed heap, for pixels, vertices and samples. A span of it is good only while the buffer is
/// referenced and not resized; an abandoned buffer is freed by the collector.
/// </summary>
public sealed unsafe class NativeBuffer<T> : IDisposable
    where T : unmanaged
{
    private static long s_held;
    private static long s_heldBytes;

    private T* _items;
    private int _capacity;

    public NativeBuffer()
    {
    }

    /// <summary>A buffer of zeros.</summary>
    public NativeBuffer(int length) => Resize(length);

    public NativeBuffer(ReadOnlySpan<T> items) => Assign(items);

    ~NativeBuffer() => Reserve(0);

    /// <summary>
    /// How many buffers of this item type hold memory, and how much: pixels are textures and vertices meshes, so a count
    /// that grows from one visit to the next is a leak that the managed heap does not show. Freed ones count once collected.
    /// </summary>
    public static (long Buffers, long Bytes) Held => (Interlocked.Read(ref s_held), Interlocked.Read(ref s_heldBytes));

    public int Length { get; private set; }
    public Span<T> Span => new(_items, Length);
    public T* Pointer => _items;

    public ref T this[int index] => ref Span[index];

    /// <summary>Keeps the items that fit and zeroes new ones. Memory is kept when it shrinks, so refilling is free.</summary>
    public void Resize(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        if (length > _capacity)
        {
            Reserve((int)Math.Clamp(2L * _capacity, length, int.MaxValue));
        }

        if (length > Length)
        {
            new Span<T>(_items + Length, length - Length).Clear();
        }

        Length = length;
    }

    public void Assign(ReadOnlySpan<T> items)
    {
        Resize(items.Length);
        items.CopyTo(Span);
    }

    public void Add(in T item)
    {
        if (Length == _capacity)
        {
            Reserve(Math.Max(16, 2 * _capacity));
        }

        _items[Length++] = item;
    }

    public void Clear() => Length = 0;

    /// <summary>Frees the memory and leaves the buffer empty.</summary>
    public void Dispose()
    {
        Length = 0;
        Reserve(0);
    }

    private void Reserve(int capacity)
    {
        // The finalizer's thread frees buffers too.
        Interlocked.Add(ref s_held, (capacity > 0 ? 1 : 0) - (_capacity > 0 ? 1 : 0));
        Interlocked.Add(ref s_heldBytes, ((long)capacity - _capacity) * sizeof(T));
        if (capacity == 0)
        {
            NativeMemory.Free(_items);
        }

        _items = capacity == 0 ? null : (T*)NativeMemory.Realloc(_items, (nuint)capacity * (nuint)sizeof(T));
        _capacity = capacity;
    }
}
