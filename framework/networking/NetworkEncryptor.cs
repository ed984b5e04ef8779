using static Tesk.Networking.StreamEncoder;

namespace Tesk.Networking;

/// <summary>Both directions of a connection's stream encoder. Each must see its bytes once, in stream order.</summary>
public sealed class NetworkEncryptor(uint encode, uint decode) : IDisposable
{
    /// <summary>The library that holds the stream encoder: the framework itself, which carries it as managed code.</summary>
    public const string DLL_NAME = "Tesk.Framework";

    private readonly Context mEncodeCtx = NI_NetworkEncoder_Create(encode);
    private readonly Context mDecodeCtx = NI_NetworkEncoder_Create(decode);

    public void Encode(byte[] buf, int offset, int len) => NI_NetworkEncoder_Encode(mEncodeCtx, buf.AsSpan(offset), len);

    public void Decode(byte[] buf, int offset, int len) => NI_NetworkEncoder_Encode(mDecodeCtx, buf.AsSpan(offset), len);

    public void Dispose()
    {
        NI_NetworkEncoder_Delete(mEncodeCtx);
        NI_NetworkEncoder_Delete(mDecodeCtx);
    }
}
