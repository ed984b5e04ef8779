/*
 * Stores strings, native buffers, arrays, lists and dictionaries, each after a flag that tells
 * null from empty. OptionalCodec handles the flag, so its subclasses see only values that are
 * present. Lists and dictionaries go through the static item methods of ArrayCodec, which choose
 * between one block copy and a codec call per item. Both directions choose by the item type alone,
 * so the stream does not record the choice.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A codec for a class whose value may be null.</summary>
internal abstract class OptionalCodec<T> : Codec
    where T : class
{
    public sealed override void Write(FieldWriter writer, object? value)
    {
        writer.Write(value is not null);
        if (value is not null)
        {
            WritePresent(writer, (T)value);
        }
    }

    public sealed override object? Read(FieldReader reader) => reader.Read<bool>() ? ReadPresent(reader) : null;

    protected abstract void WritePresent(FieldWriter writer, T value);

    protected abstract T ReadPresent(FieldReader reader);
}

internal sealed class StringCodec : OptionalCodec<string>
{
    protected override void WritePresent(FieldWriter writer, string value) => writer.WriteString(value);

    protected override string ReadPresent(FieldReader reader) => reader.ReadString();
}

internal sealed class NativeBufferCodec<T> : OptionalCodec<NativeBuffer<T>>
    where T : unmanaged
{
    protected override void WritePresent(FieldWriter writer, NativeBuffer<T> value) => writer.WriteItems<T>(value.Span);

    protected override NativeBuffer<T> ReadPresent(FieldReader reader) => new(reader.ReadItems<T>());
}

internal sealed class ArrayCodec<T> : OptionalCodec<T[]>
{
    public static void WriteItems(FieldWriter writer, ReadOnlySpan<T> items)
    {
        // Three ints go out as a count and one copy, 4 + 12 bytes. A reference means nothing as
        // bytes, so types that hold any go item by item.
        if (!RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            writer.WriteItems(items);
            return;
        }

        Codec codec = For(typeof(T));
        writer.Write(items.Length);
        foreach (T item in items)
        {
            codec.Write(writer, item);
        }
    }

    public static T[] ReadItems(FieldReader reader)
    {
        if (!RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            return reader.ReadItems<T>().ToArray();
        }

        Codec codec = For(typeof(T));
        // Items that reach this point take at least one byte each, a flag or a form, so ReadCount
        // can refuse a count larger than the bytes left before the array is allocated.
        var items = new T[reader.ReadCount()];
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = (T)codec.Read(reader)!;
        }

        return items;
    }

    protected override void WritePresent(FieldWriter writer, T[] value) => WriteItems(writer, value);

    protected override T[] ReadPresent(FieldReader reader) => ReadItems(reader);
}

internal sealed class ListCodec<T> : OptionalCodec<List<T>>
{
    /// <summary>
    /// The span views the list's own storage, so the list must not change size until the items are
    /// written.
    /// </summary>
    protected override void WritePresent(FieldWriter writer, List<T> value) =>
        ArrayCodec<T>.WriteItems(writer, CollectionsMarshal.AsSpan(value));

    protected override List<T> ReadPresent(FieldReader reader) => [.. ArrayCodec<T>.ReadItems(reader)];
}

internal sealed class DictionaryCodec<TKey, TValue> : OptionalCodec<Dictionary<TKey, TValue>>
    where TKey : notnull
{
    protected override void WritePresent(FieldWriter writer, Dictionary<TKey, TValue> value)
    {
        // Keys and values are paired by position alone; an unchanged dictionary lists both in the
        // same order.
        ArrayCodec<TKey>.WriteItems(writer, [.. value.Keys]);
        ArrayCodec<TValue>.WriteItems(writer, [.. value.Values]);
    }

    /// <summary>
    /// The keys are read first, as they were written. A repeated key makes ToDictionary throw.
    /// </summary>
    protected override Dictionary<TKey, TValue> ReadPresent(FieldReader reader) =>
        ArrayCodec<TKey>.ReadItems(reader).Zip(ArrayCodec<TValue>.ReadItems(reader)).ToDictionary();
}
