/*
 * Tracks slots by a version number each: Create makes it odd, Free makes it even, and a handle is
 * alive while it carries its slot's present, odd version. Freed indexes wait on a stack, which
 * Create empties before it adds slots.
 */
namespace Tesk.Utils;

/// <summary>Hands out handles and takes them back; the slot freed last is used again first.</summary>
public sealed class HandlePool : IEnumerable<Handle>
{
    // An odd version marks a slot in use.
    private readonly List<int> _versions = [];
    private readonly Stack<int> _frees = [];

    public int len => _versions.Count - _frees.Count;

    public Handle Create()
    {
        if (!_frees.TryPop(out int index))
        {
            index = _versions.Count;
            _versions.Add(0);
        }

        // A first slot goes from 0 to 1 and yields (0, 1). Free moves it to 2, and the next Create
        // yields (0, 3), so the old (0, 1) no longer matches.
        return new Handle(index, ++_versions[index]);
    }

    /// <summary>
    /// Matching versions are not enough: the default handle (0, 0) equals the 0 reported for an
    /// unused index, and only the odd test rejects it.
    /// </summary>
    public bool IsAlive(Handle handle) => GetVersion(handle.index) == handle.version && int.IsOddInteger(handle.version);

    /// <summary>False, changing nothing, for a stale handle.</summary>
    public bool Free(Handle handle)
    {
        // Also stops a second Free of one handle from pushing its index twice, which would give
        // two owners the same slot.
        if (!IsAlive(handle))
        {
            return false;
        }

        _versions[handle.index]++;
        _frees.Push(handle.index);
        return true;
    }

    public void Clear()
    {
        _versions.Clear();
        _frees.Clear();
    }

    public int GetVersion(int index) => index < _versions.Count ? _versions[index] : 0;

    public Enumerable GetEnumerator() => new(this);

    IEnumerator<Handle> IEnumerable<Handle>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The live handles in index order. Handles may be freed along the way.</summary>
    public struct Enumerable(HandlePool owner) : IEnumerable<Handle>, IEnumerator<Handle>
    {
        private int _index;

        public Handle Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (_index < owner._versions.Count)
            {
                // Arguments are evaluated left to right, so both use the same index before it
                // advances. The handle is built from the present version, so IsAlive here only
                // tests for odd. Freeing never shortens the list, which keeps the walk valid.
                var handle = new Handle(_index, owner._versions[_index++]);
                if (owner.IsAlive(handle))
                {
                    Current = handle;
                    return true;
                }
            }

            return false;
        }

        public void Reset() => this = GetEnumerator();

        public readonly void Dispose()
        {
        }

        public readonly Enumerable GetEnumerator() => new(owner);

        readonly IEnumerator<Handle> IEnumerable<Handle>.GetEnumerator() => GetEnumerator();

        readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
