namespace Tesk.Lua;

/// <summary>L'Ecuyer's combined Tausworthe generator LFSR113: one seed gives the same numbers on every device.</summary>
public sealed class LuaRandom(uint seed)
{
    private uint _s1 = seed + 2;
    private uint _s2 = seed + 8;
    private uint _s3 = seed + 16;
    private uint _s4 = seed + 128;

    public uint Next()
    {
        _s1 = ((_s1 & ~1u) << 18) ^ (((_s1 << 6) ^ _s1) >> 13);
        _s2 = ((_s2 & ~7u) << 2) ^ (((_s2 << 2) ^ _s2) >> 27);
        _s3 = ((_s3 & ~15u) << 7) ^ (((_s3 << 13) ^ _s3) >> 21);
        _s4 = ((_s4 & ~127u) << 13) ^ (((_s4 << 3) ^ _s4) >> 12);
        return _s1 ^ _s2 ^ _s3 ^ _s4;
    }

    /// <summary>From 1 to <paramref name="max"/>; for 0 it is 0, and the generator does not advance.</summary>
    public uint Next(uint max) => max == 0 ? 0 : (Next() % max) + 1;
}
