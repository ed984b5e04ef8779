/*
 * Keeps values in a list that runs parallel to the slots of a HandlePool: a handle's index finds
 * the value, while the handle pool alone decides whether the handle is alive. Create, Free and
 * Clear therefore have to change both sides. Enumeration walks the live handles and looks up each
 * one's value.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tesk.Utils;

/// <summary>Values addressed by handles. A stale handle is never an error: it finds nothing and changes nothing.</summary>
public sealed class HandleObjectPool<T>
{
    private readonly HandlePool _handles = new();
    private readonly List<T?> _entries = [];

    public int len => _handles.len;
    public Enumerable entries => new(this);
    public HandlePool.Enumerable handles => _handles.GetEnumerator();

    public Handle Create(T value)
    {
        Handle handle = _handles.Create();
        // Only a brand-new slot has an index equal to the count; a reused slot already has its
        // entry.
        if (handle.index == _entries.Count)
        {
            _entries.Add(default);
        }

        _entries[handle.index] = value;
        return handle;
    }

    public bool IsAlive(Handle handle) => _handles.IsAlive(handle);

    public T? Get(Handle handle) => IsAlive(handle) ? _entries[handle.index] : default;

    public bool TryGet(Handle handle, [MaybeNullWhen(false)] out T value)
    {
        // The result comes from IsAlive rather than from the value, because a live entry may
        // itself hold null or the default.
        value = Get(handle)!;
        return IsAlive(handle);
    }

    public void Update(Handle handle, T value)
    {
        if (IsAlive(handle))
        {
            _entries[handle.index] = value;
        }
    }

    public bool Free(Handle handle)
    {
        // The value is dropped first, while the handle is still alive. After Free, Update would
        // ignore the handle and the list would go on holding the object.
        Update(handle, default!);
        return _handles.Free(handle);
    }

    public void Clear()
    {
        _handles.Clear();
        _entries.Clear();
    }

    /// <summary>The live values in index order.</summary>
    public struct Enumerable(HandleObjectPool<T> owner) : IEnumerable<T>, IEnumerator<T>
    {
        private HandlePool.Enumerable _iterator = owner.handles;

        public T Current { get; private set; } = default!;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            bool found = _iterator.MoveNext();
            // The value is fetched on each step, so an Update to the same slot afterwards does not
            // show in Current.
            Current = found ? owner._entries[_iterator.Current.index]! : default!;
            return found;
        }

        public void Reset() => this = GetEnumerator();

        public readonly void Dispose()
        {
        }

        public readonly Enumerable GetEnumerator() => new(owner);

        readonly IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

        readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
