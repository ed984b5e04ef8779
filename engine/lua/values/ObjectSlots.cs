using static Engine.Lua.LuaNative;

namespace Engine.Lua;

/// <summary>
/// The managed objects that scripts hold. An object is one script value for as long as a script keeps that value.
/// </summary>
internal sealed unsafe class ObjectSlots
{
    /// <summary>Tells our userdata from the standard libraries', which begin with an aligned pointer: this is odd.</summary>
    private const int Mark = 0x7E5C0B1D;

    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> _free = new();
    private Slot[] _slots = new Slot[256];
    private int _used;

    /// <summary>A table with weak values: the script value of each slot.</summary>
    public LuaTable Cache { get; set; } = null!;

    public int Count => _slotOf.Count;

    public object? At(nint thread, int index) =>
        lua_type(thread, index) == LuaType.Userdata && (Proxy*)lua_touserdata(thread, index) is var proxy && proxy->Mark == Mark
            ? _slots[proxy->Slot].Target
            : null;

    public void Push(LuaStack stack, object target)
    {
        nint thread = stack.Thread;
        int slot = SlotOf(target);
        Cache.Push(stack);
        lua_rawgeti(thread, -1, slot);
        if (lua_type(thread, -1) == LuaType.Nil)
        {
            // Counted first: making the new value may finalize an older one of the same slot.
            _slots[slot].Proxies++;
            lua_settop(thread, -2);
            *(Proxy*)lua_newuserdata(thread, sizeof(Proxy)) = new Proxy { Mark = Mark, Slot = slot };
            stack.State.PushMetatable(stack, target.GetType());
            lua_setmetatable(thread, -2);
            lua_pushvalue(thread, -1);
            lua_rawseti(thread, -3, slot);
        }

        lua_remove(thread, -2);
    }

    /// <summary>The finalizer of every script value that stands for an object.</summary>
    public int Release(LuaStack stack)
    {
        if (At(stack.Thread, 1) is { } target)
        {
            var proxy = (Proxy*)lua_touserdata(stack.Thread, 1);
            proxy->Mark = 0;
            if (--_slots[proxy->Slot].Proxies == 0)
            {
                _slots[proxy->Slot].Target = null;
                _slotOf.Remove(target);
                _free.Push(proxy->Slot);
            }
        }

        return 0;
    }

    private int SlotOf(object target)
    {
        if (!_slotOf.TryGetValue(target, out int slot))
        {
            slot = _free.TryPop(out int freed) ? freed : ++_used;
            if (slot == _slots.Length)
            {
                Array.Resize(ref _slots, 2 * slot);
            }

            _slots[slot].Target = target;
            _slotOf[target] = slot;
        }

        return slot;
    }

    private struct Proxy
    {
        public int Mark;
        public int Slot;
    }

    /// <summary>The cache forgets a value some time before its finalizer runs, so a slot may briefly have two.</summary>
    private struct Slot
    {
        public object? Target;
        public int Proxies;
    }
}
