using System.Buffers.Binary;
using System.Net.Sockets;
using Tesk.Utils;

namespace Tesk.Networking;

public sealed partial class NetworkPacket
{
    /// <summary>How many bytes are missing from the header or, once that is whole, from the frame.</summary>
    public int ReadCapacity
    {
        get
        {
            int headerSize = ExpandHeader && CurrentPos >= kMessageHeaderSize ? LongHeaderSize : kMessageHeaderSize;
            return (CurrentPos < headerSize ? headerSize : Size) - CurrentPos;
        }

        // It follows from the position and the header alone; scripts see it read-only.
        set
        {
        }
    }

    /// <summary>Enciphers the frame in place, from the position on.</summary>
    public void Encode(NetworkEncryptor encryptor) => encryptor.Encode(Bytes, CurrentPos, Size - CurrentPos);

    /// <summary>Sends what the socket takes of the rest; true once all has gone.</summary>
    public bool Send(Socket socket)
    {
        CurrentPos += socket.Send(Bytes, CurrentPos, Size - CurrentPos, SocketFlags.None);
        return CurrentPos >= Size;
    }

    /// <summary>Receives and deciphers the next piece of a frame; true once the frame is whole.</summary>
    /// <exception cref="InvalidDataException">The header announces more than an array can hold.</exception>
    public bool Recv(Socket socket, NetworkEncryptor encryptor)
    {
        bool inShortHeader = CurrentPos < kMessageHeaderSize;
        ReadHeader();
        int count = Receive(socket, ReadCapacity);
        encryptor.Decode(Bytes, CurrentPos - count, count);
        return !inShortHeader && CurrentPos >= Size;
    }

    /// <summary>Receives the next piece of <paramref name="size"/> plain bytes; true once they are all there.</summary>
    public bool RawRecv(Socket socket, int size)
    {
        if (Size == UnknownSize)
        {
            Size = size;
        }

        Receive(socket, Size - CurrentPos);
        return CurrentPos >= Size;
    }

    private void ReadHeader()
    {
        if (CurrentPos == kMessageHeaderSize)
        {
            int length = BinaryPrimitives.ReadUInt16BigEndian(Bytes);
            ExpandHeader |= length == MAX_SHOT_LENGTH;
            Size = length == MAX_SHOT_LENGTH ? length : length + kMessageHeaderSize;
        }
        else if (ExpandHeader && CurrentPos == LongHeaderSize)
        {
            long size = (long)BinaryPrimitives.ReadUInt32BigEndian(Bytes.AsSpan(sizeof(ushort))) + LongHeaderSize;
            Size = size <= Array.MaxLength ? (int)size : throw new InvalidDataException($"A frame of {size} bytes is too large");
        }
    }

    private int Receive(Socket socket, int missing)
    {
        if (missing <= 0)
        {
            return 0;
        }

        // The announced length is only the peer's word, so the buffer grows no sooner than real bytes have filled it.
        if (CurrentPos == Bytes.Length)
        {
            Enlarge(Math.Min(ByteArrays.Doubled(Bytes.Length), CurrentPos + missing));
        }

        int count = socket.Receive(Bytes, CurrentPos, Math.Min(missing, Bytes.Length - CurrentPos), SocketFlags.None);
        CurrentPos += count;
        return count;
    }
}
