/*
 * Checks the checksums, the digest and the stream cipher against a plain definition, published
 * values or each other. Adler-32 is tested whole, continued over two pieces, and through a check
 * that works one slice per MoveNext.
 */
using System.Text;
using AdlerHash;
using CsCheck;
using Tesk.Utils;

namespace Tesk.Tests.Utils;

public sealed class ChecksumTests
{
    [Fact]
    public void AdlerEqualsItsDefinitionHoweverTheBufferIsSplit()
    {
        // Short, long and all-255 buffers; the last make the sums grow fastest, which tests any
        // delayed modulo.
        Gen<byte[]> buffers =
            Gen.OneOf(Gen.Byte.Array[0, 70], Gen.Byte.Array[5000, 12000], Gen.Const(byte.MaxValue).Array[0, 30000]);
        Gen.Select(buffers, Gen.Int[0, 30000]).Sample((bytes, cut) =>
        {
            (uint a, uint b) = (1, 0);
            foreach (byte value in bytes)
            {
                a = (a + value) % 65521;
                b = (b + a) % 65521;
            }

            // The divisor is one more than the length, so an empty buffer works and the cut may
            // fall at either end.
            cut %= bytes.Length + 1;
            Assert.Equal((b << 16) | a, Adler32.GetAdler32(bytes, cut, bytes.Length - cut, Adler32.GetAdler32(bytes, 0, cut, 1)));
        }, iter: 300);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    [InlineData(200, 2)]
    public void TheSlicedCheckFinishesInTheStepOfItsLastSlice(int length, int steps)
    {
        byte[] bytes = [.. Enumerable.Repeat((byte)200, length)];
        var check = new ChecksumAlder32(bytes, 100);
        for (int i = 1; i < steps; i++)
        {
            Assert.True(check.MoveNext());
            // Until the end the checksum reads -1. Progress is a fraction: one slice of 100 out of
            // 200 bytes gives 0.5.
            Assert.Equal((-1, 100f * i / length), (check.checksum, check.progress));
        }

        // The second call runs only if the first returns false, so this also shows that a finished
        // check stays finished.
        Assert.False(check.MoveNext() || check.MoveNext());
        Assert.Equal((ChecksumAlder32.Calculate(bytes), 1f), (check.checksum, check.progress));
    }

    [Fact]
    public void DigestsAndCipherGiveTheirCheckValues()
    {
        // This is not the common CRC-32, whose value for these digits is CBF43926, so a library
        // routine cannot replace it.
        Assert.Equal(0xD202D277, CRC32.Calculate("123456789"));
        Assert.Equal(0xFFFFFFFF, CRC32.Calculate(""));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", HashMD5.Calculate("abc"));

        byte[] data = Encoding.ASCII.GetBytes("Plaintext");
        // A null key leaves the data as it is; otherwise the expected bytes below would not come
        // out. An empty key throws.
        EncryptionRC4.Encode(data, null);
        EncryptionRC4.Encode(data, "Key"u8.ToArray());
        Assert.Equal("BBF316E8D940AF0AD3", Convert.ToHexString(data));
        Assert.Throws<ArgumentException>(() => EncryptionRC4.Encode(data, []));

        byte[] longKey = [.. Enumerable.Range(0, 300).Select(static i => (byte)(i * 7))];
        (byte[] first, byte[] second) = (new byte[64], new byte[64]);
        EncryptionRC4.Encode(first, longKey);
        // RC4's key set-up reads at most 256 bytes, so the rest of a longer key has no effect.
        EncryptionRC4.Encode(second, longKey[..256]);
        Assert.Equal(first, second);
    }
}
