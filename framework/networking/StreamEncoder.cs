using System.Buffers.Binary;
using Tesk.Utils;

namespace Tesk.Networking;

/// <summary>The transform that client and server agree on: RC4 keyed with the seed's four big-endian bytes.</summary>
internal static class StreamEncoder
{
    public static Context NI_NetworkEncoder_Create(uint sd)
    {
        Span<byte> key = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(key, sd);
        return new Context { Keystream = new Keystream(key) };
    }

    /// <summary>Transforms the next bytes of the context's direction in place.</summary>
    public static void NI_NetworkEncoder_Encode(Context ctx, Span<byte> buffer, int size)
    {
        ObjectDisposedException.ThrowIf(ctx.Keystream is null, ctx);
        ctx.Keystream.Apply(buffer[..size]);
    }

    public static void NI_NetworkEncoder_Delete(Context ctx) => ctx.Keystream = null;

    /// <summary>One direction of one connection.</summary>
    public sealed class Context
    {
        public Keystream? Keystream { get; set; }
    }
}
