namespace Tesk.Utils;

/// <summary>How the buffers of writers and packets grow.</summary>
internal static class ByteArrays
{
    /// <summary>
    /// The same bytes in an array of at least <paramref name="size"/>; 0 or less means twice the present length.
    /// </summary>
    public static byte[] Enlarged(byte[] bytes, int size)
    {
        Array.Resize(ref bytes, size > 0 ? Math.Max(size, bytes.Length) : Doubled(bytes.Length));
        return bytes;
    }

    public static byte[] DoubledToHold(byte[] bytes, int needed)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(needed, Array.MaxLength);
        int capacity = bytes.Length;
        while (capacity < needed)
        {
            capacity = Doubled(capacity);
        }

        Array.Resize(ref bytes, capacity);
        return bytes;
    }

    public static int Doubled(int capacity) => (int)Math.Clamp(2L * capacity, 1, Array.MaxLength);
}
