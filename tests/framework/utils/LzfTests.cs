/*
 * Compares the managed LZF code with the native liblzf on random data. Streams go both ways
 * between the two, and arbitrary bytes must be accepted or refused alike. The native library has
 * to be installed for these tests to run.
 */
using System.Runtime.InteropServices;
using CsCheck;
using Tesk.Utils;

namespace Tesk.Tests.Utils;

public sealed class LzfTests
{
    /// <summary>
    /// The largest output size accepted, 1,048,576 bytes, far above the inputs generated here.
    /// </summary>
    private const int Limit = 1 << 20;

    // Runs and a small alphabet, so that there are literals, short and long matches, near and far.
    private static readonly Gen<byte[]> s_inputs = Gen.OneOf(
        Gen.Byte.Array[1, 300],
        Gen.Byte[0, 5].Array[1, 20000],
        Gen.Select(Gen.Byte, Gen.Int[1, 600], Enumerable.Repeat).Array[1, 40]
            .Select(runs => runs.SelectMany(run => run).ToArray()));

    [Fact]
    public void StreamsAreExchangedWithTheSystemLibrary() => s_inputs.Sample(input =>
    {
        byte[] ours = Lzf.Compress(input, Limit)!;
        // Data that does not compress grows a little, so the buffer leaves room: 66 bytes for an
        // input of one.
        var buffer = new byte[(2 * input.Length) + 64];
        Assert.Equal(input, buffer[..lzf_decompress(ours, ours.Length, buffer, buffer.Length)]);
        Assert.Equal(input, Lzf.Decompress(buffer.AsSpan(0, lzf_compress(input, input.Length, buffer, buffer.Length)), Limit));
    }, iter: 300);

    /// <summary>
    /// Small bytes are three times as likely because they are valid starts of short literal runs,
    /// so that a good share of the streams decodes.
    /// </summary>
    [Fact]
    public void ArbitraryBytesAreRefusedExactlyWhenTheSystemLibraryRefusesThem() =>
        Gen.Frequency((3, Gen.Byte[0, 3]), (1, Gen.Byte)).Array[1, 40].Sample(input =>
        {
            // Three bytes of input can yield at most 264 of output, so 40 bytes stay well below
            // 8192 and the native call cannot fail for lack of room.
            var buffer = new byte[8192];
            if (lzf_decompress(input, input.Length, buffer, buffer.Length) is > 0 and int length)
            {
                Assert.Equal(buffer[..length], Lzf.Decompress(input, Limit));
            }
            else
            {
                Assert.Throws<InvalidDataException>(() => Lzf.Decompress(input, Limit));
            }
        }, iter: 3000);

    /// <summary>
    /// Both native functions return the number of bytes written, or 0 on failure.
    /// </summary>
    [DllImport("liblzf.so.1")]
    private static extern int lzf_compress(byte[] input, int inputLength, [Out] byte[] output, int outputLength);

    [DllImport("liblzf.so.1")]
    private static extern int lzf_decompress(byte[] input, int inputLength, [Out] byte[] output, int outputLength);
}
