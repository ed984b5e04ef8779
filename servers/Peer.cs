using System.Buffers.Binary;
using System.Net.Sockets;
using Tesk.Networking;

namespace Tesk.Servers;

/// <summary>A server's end of one connection, after the seed has gone out.</summary>
internal sealed class Peer(Socket socket, uint seed, CancellationToken stopping)
{
    private const int MaxFrameSize = 16 * 1024 * 1024;

    private readonly NetworkEncryptor _encryptor = new(seed, seed);
    private readonly byte[] _peeked = new byte[1];

    public async Task SendSeed()
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, seed);
        await socket.SendAsync(bytes, stopping);
    }

    /// <summary>The next whole frame.</summary>
    /// <exception cref="EndOfStreamException">The client has gone.</exception>
    public async Task<NetworkPacket> Receive()
    {
        var packet = new NetworkPacket(NetworkPacket.UsualCapacity);
        do
        {
            if (packet.Size > MaxFrameSize)
            {
                throw new InvalidDataException($"A frame of {packet.Size} bytes is too large.");
            }

            // Waiting by a peek leaves no thread blocked: the packet's own receive then finds its bytes there.
            if (await socket.ReceiveAsync(_peeked, SocketFlags.Peek, stopping) == 0)
            {
                throw new EndOfStreamException();
            }
        }
        while (!packet.Recv(socket, _encryptor));
        packet.Reset();
        return packet;
    }

    /// <summary>Ends the message being written and sends it.</summary>
    public async Task Send(NetworkPacket message)
    {
        message.writeEnd();
        message.Encode(_encryptor);
        await socket.SendAsync(message.Bytes.AsMemory(message.CurrentPos..message.Size), stopping);
    }
}
