/*
 * Computes a table-driven CRC-32, lowest bit first, over bytes or a string's UTF-8 form.
 * crc32Update inverts the value on entry and again on return, so a result can be passed back in to
 * continue over more data.
 */
using System.Text;

namespace Tesk.Utils;

/// <summary>A CRC-32 whose register starts at 0, unlike the common one. Scripts and servers compare these very values.</summary>
public sealed class CRC32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] crcTable = [.. Enumerable.Range(0, 256).Select(TableEntry)];

    /// <summary>
    /// Inverted on entry, this starts the register at 0: leading zero bytes leave the result
    /// unchanged, and empty data gives 0xFFFFFFFF.
    /// </summary>
    public static uint Calculate(byte[] data) => crc32Update(uint.MaxValue, crcTable, data);

    public static uint Calculate(string data) => Calculate(Encoding.UTF8.GetBytes(data));

    public static uint crc32Update(uint crc, uint[] tab, byte[] p)
    {
        uint register = ~crc;
        foreach (byte value in p)
        {
            register = tab[(byte)(register ^ value)] ^ (register >> 8);
        }

        return ~register;
    }

    private static uint TableEntry(int number)
    {
        uint entry = (uint)number;
        for (int bit = 0; bit < 8; bit++)
        {
            entry = (entry & 1) == 0 ? entry >> 1 : (entry >> 1) ^ Polynomial;
        }

        return entry;
    }
}
