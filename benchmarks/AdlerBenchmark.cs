/*
 * Hashes the same 16 MiB of seeded random bytes with the managed Adler-32 and with zlib, checks
 * that both agree, then times one against the other.
 */
using System.Runtime.InteropServices;
using AdlerHash;

namespace Tesk.Benchmarks;

/// <summary>Adler-32 of 16 MiB; the floor is the system's zlib.</summary>
internal sealed class AdlerBenchmark() : Benchmark("adler")
{
    protected override void Run()
    {
        var bytes = new byte[16 << 20];
        new Random(1).NextBytes(bytes);
        // Adler-32 starts from 1 rather than 0, so zlib is handed 1 as its running value.
        if (Adler32.GetAdler32(bytes) != adler32(1, bytes, (uint)bytes.Length))
        {
            Log.Error("The two checksums differ.");
        }

        Compare("adler", () => Adler32.GetAdler32(bytes), () => adler32(1, bytes, (uint)bytes.Length));
    }

    [DllImport("libz.so.1")]
    private static extern nuint adler32(nuint adler, byte[] bytes, uint length);
}
