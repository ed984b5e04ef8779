using Tesk.Utils;

namespace Tesk.Networking;

/// <summary>
/// One message of the server protocol. Its frame is a big-endian 16-bit payload length, or 0xFFFF and a 32-bit length, and then
/// the payload, which begins with a 16-bit message id. A received packet holds the whole frame from byte 0.
/// </summary>
public sealed partial class NetworkPacket
{
    /// <summary>The 16-bit length that announces a 32-bit one, in frames and in strings.</summary>
    public const int MAX_SHOT_LENGTH = 0xFFFF;

    /// <summary>What most messages fit in.</summary>
    public const int UsualCapacity = 256;

    private const int UnknownSize = -1;

    /// <summary>An empty packet with room for <paramref name="size"/> bytes, to write or to receive.</summary>
    public NetworkPacket(int size) => (Bytes, Size) = (new byte[size], UnknownSize);

    /// <summary>A packet over <paramref name="bytes"/>, which are not copied.</summary>
    public NetworkPacket(byte[] bytes) => (Bytes, Size) = (bytes, bytes.Length);

    public static int kMessageHeaderSize { get; set; } = 2;
    public static int kMessageExpHeaderSize { get; set; } = 4;

    public byte[] Bytes { get; private set; }

    /// <summary>The next byte to read, write, send or receive.</summary>
    public int CurrentPos { get; set; }

    /// <summary>How many of <see cref="Bytes"/> mean something; -1 while that is not known.</summary>
    public int Size { get; private set; }

    /// <summary>Whether the frame being received has the long header.</summary>
    public bool ExpandHeader { get; set; }

    private static int LongHeaderSize => kMessageHeaderSize + kMessageExpHeaderSize;

    private ReadOnlySpan<byte> Content => Bytes.AsSpan(0, Math.Max(Size, 0));

    /// <summary>Starts a new message, leaving room for the long header.</summary>
    public void writeBegin()
    {
        CurrentPos = Size = 0;
        writeUint16(0);
        writeUint32(0);
    }

    /// <summary>Fills in the header right before the payload and leaves the position on the frame's first byte.</summary>
    public void writeEnd()
    {
        Size = CurrentPos;
        int length = Size - LongHeaderSize;
        int frameStart = length < MAX_SHOT_LENGTH ? sizeof(uint) : 0;
        CurrentPos = frameStart;
        WriteLength(length);
        CurrentPos = frameStart;
    }

    public bool isReachEnd() => CurrentPos == Size;

    public void Reset() => CurrentPos = 0;

    public string ToBase64String() => Convert.ToBase64String(Content);

    /// <summary>Like "0A 1B FF".</summary>
    public string ToHexString() => BitConverter.ToString(Content.ToArray()).Replace('-', ' ');

    public void CheckWriteBounds(int delta)
    {
        int needed = checked(CurrentPos + delta);
        Bytes = ByteArrays.DoubledToHold(Bytes, needed);
        Size = Math.Max(Size, needed);
    }

    /// <summary>Grows to <paramref name="size"/> bytes; 0 or less means twice the capacity.</summary>
    public void Enlarge(int size) => Bytes = ByteArrays.Enlarged(Bytes, size);

    /// <summary>A copy without spare capacity, positioned after the header, so that a read past the frame's end throws.</summary>
    public NetworkPacket OpenPayload()
    {
        var copy = new NetworkPacket(Content.ToArray());
        copy.ReadLength();
        return copy;
    }
}
