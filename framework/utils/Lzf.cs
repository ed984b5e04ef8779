namespace Tesk.Utils;

/// <summary>
/// LZF as a raw stream without header. A control byte below 32 is followed by that many literal bytes plus one. Any other holds
/// a length in its top three bits (7: the next byte adds to it) and, with the byte that follows, a distance to copy from.
/// </summary>
public static class Lzf
{
    private const int MaxLiteralRun = 32;
    private const int MaxDistance = 1 << 13;
    private const int MinMatch = 3;
    private const int LengthBias = 2;
    private const int LongLength = 7;
    private const int LengthShift = 5;
    private const int MaxMatch = LongLength + byte.MaxValue + LengthBias;
    private const int HashBits = 14;
    private const uint HashMultiplier = 2654435761;

    /// <summary>Returns the length produced, or 0 when <paramref name="output"/> is too small.</summary>
    private delegate int Pass(ReadOnlySpan<byte> input, Span<byte> output);

    /// <summary>Null for empty input, and when the output buffer would have to grow to <paramref name="limit"/> bytes.</summary>
    public static byte[]? Compress(ReadOnlySpan<byte> input, int limit) => RunGrowing(Pack, input, limit);

    /// <inheritdoc cref="Compress"/>
    /// <exception cref="InvalidDataException">The input is no LZF stream.</exception>
    public static byte[]? Decompress(ReadOnlySpan<byte> input, int limit) => RunGrowing(Unpack, input, limit);

    private static byte[]? RunGrowing(Pass pass, ReadOnlySpan<byte> input, int limit)
    {
        if (input.IsEmpty)
        {
            return null;
        }

        long size = 2L * input.Length;
        do
        {
            var output = new byte[size];
            if (pass(input, output) is > 0 and int produced)
            {
                return output[..produced];
            }

            size *= 2;
        }
        while (size < limit);
        return null;
    }

    // Packing adds at most one byte to each literal run, so the first buffer, twice the input, always suffices.
    private static int Pack(ReadOnlySpan<byte> input, Span<byte> output)
    {
        var lastSeen = new int[1 << HashBits];
        int written = 0;
        int literalsFrom = 0;
        for (int position = 0; position + MinMatch <= input.Length;)
        {
            ref int slot = ref lastSeen[Hash(input[position..])];
            int distance = position - slot;
            slot = position;
            ReadOnlySpan<byte> ahead = input.Slice(position, Math.Min(MaxMatch, input.Length - position));
            int length = distance is > 0 and <= MaxDistance ? ahead.CommonPrefixLength(input[(position - distance)..]) : 0;
            if (length < MinMatch)
            {
                position++;
                continue;
            }

            WriteLiterals(input[literalsFrom..position], output, ref written);
            WriteMatch(length, distance, output, ref written);
            literalsFrom = position += length;
        }

        WriteLiterals(input[literalsFrom..], output, ref written);
        return written;
    }

    private static uint Hash(ReadOnlySpan<byte> bytes) =>
        ((uint)((bytes[0] << 16) | (bytes[1] << 8) | bytes[2]) * HashMultiplier) >> (32 - HashBits);

    private static void WriteLiterals(ReadOnlySpan<byte> literals, Span<byte> output, ref int written)
    {
        while (!literals.IsEmpty)
        {
            int run = Math.Min(literals.Length, MaxLiteralRun);
            output[written++] = (byte)(run - 1);
            literals[..run].CopyTo(output[written..]);
            written += run;
            literals = literals[run..];
        }
    }

    private static void WriteMatch(int length, int distance, Span<byte> output, ref int written)
    {
        length -= LengthBias;
        distance--;
        output[written++] = (byte)((Math.Min(length, LongLength) << LengthShift) | (distance >> 8));
        if (length >= LongLength)
        {
            output[written++] = (byte)(length - LongLength);
        }

        output[written++] = (byte)distance;
    }

    private static int Unpack(ReadOnlySpan<byte> input, Span<byte> output)
    {
        int written = 0;
        while (!input.IsEmpty)
        {
            int control = Take(ref input, 1)[0];
            if (control < MaxLiteralRun)
            {
                if (!Take(ref input, control + 1).TryCopyTo(output[written..]))
                {
                    return 0;
                }

                written += control + 1;
                continue;
            }

            int length = control >> LengthShift;
            length += LengthBias + (length == LongLength ? Take(ref input, 1)[0] : 0);
            int distance = (((control % MaxLiteralRun) << 8) | Take(ref input, 1)[0]) + 1;
            if (distance > written)
            {
                throw new InvalidDataException("The compressed data refers to bytes before its start.");
            }

            if (length > output.Length - written)
            {
                return 0;
            }

            // Byte by byte, because a match may overlap what it produces.
            for (int end = written + length; written < end; written++)
            {
                output[written] = output[written - distance];
            }
        }

        return written;
    }

    private static ReadOnlySpan<byte> Take(ref ReadOnlySpan<byte> input, int count)
    {
        if (input.Length < count)
        {
            throw new InvalidDataException("The compressed data is cut short.");
        }

        ReadOnlySpan<byte> taken = input[..count];
        input = input[count..];
        return taken;
    }
}
