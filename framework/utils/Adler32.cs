using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace AdlerHash;

/// <summary>Adler-32 as RFC 1950 defines it: the byte sum in the low half of a value, the sum of sums in the high half.</summary>
public static class Adler32
{
    /// <summary>The largest prime below 2^16.</summary>
    public const uint MOD32 = 65521;

    /// <summary>The most bytes that can be summed before 32-bit sums must be reduced.</summary>
    public const int NMAX32 = 5552;

    private const int BlockSize = 32;

    public static uint GetAdler32(byte[] data) => GetAdler32(data, 0, data.Length, 1);

    /// <summary>Continues the running value <paramref name="adler"/> over a range.</summary>
    public static uint GetAdler32(byte[] data, long offset, long len, uint adler) =>
        GetSimpleOptimized(data, offset, len, adler & 0xFFFF, adler >> 16);

    public static uint GetSimpleOptimized(byte[] data, long offset, long len, uint adler, uint sum2)
    {
        ReadOnlySpan<byte> rest = data.AsSpan(checked((int)offset), checked((int)len));
        while (!rest.IsEmpty)
        {
            int count = Math.Min(rest.Length, NMAX32);
            if (Avx2.IsSupported && count >= BlockSize)
            {
                count -= count % BlockSize;
                AddBlocks(rest[..count], ref adler, ref sum2);
            }
            else
            {
                AddBytes(rest[..count], ref adler, ref sum2);
            }

            adler %= MOD32;
            sum2 %= MOD32;
            rest = rest[count..];
        }

        return (sum2 << 16) | adler;
    }

    private static void AddBytes(ReadOnlySpan<byte> bytes, ref uint sum, ref uint sumOfSums)
    {
        (uint a, uint b) = (sum, sumOfSums);
        foreach (byte value in bytes)
        {
            a += value;
            b += a;
        }

        (sum, sumOfSums) = (a, b);
    }

    // A block adds to the sum of sums its length times the sum before it, and each byte times its distance from the block's end.
    private static void AddBlocks(ReadOnlySpan<byte> blocks, ref uint sum, ref uint sumOfSums)
    {
        Vector256<sbyte> distances = Vector256.CreateSequence<sbyte>(BlockSize, -1);
        Vector256<uint> sums = Vector256.CreateScalar(sum);
        Vector256<uint> sumsBefore = Vector256<uint>.Zero;
        Vector256<uint> weighted = Vector256<uint>.Zero;
        for (; blocks.Length >= BlockSize; blocks = blocks[BlockSize..])
        {
            var block = Vector256.Create(blocks);
            sumsBefore += sums;
            sums += Avx2.SumAbsoluteDifferences(block, Vector256<byte>.Zero).AsUInt32();
            weighted += Avx2.MultiplyAddAdjacent(Avx2.MultiplyAddAdjacent(block, distances), Vector256<short>.One).AsUInt32();
        }

        sum = Vector256.Sum(sums);
        sumOfSums += (Vector256.Sum(sumsBefore) * BlockSize) + Vector256.Sum(weighted);
    }
}
