using System.Text;

namespace Engine;

/// <summary>Plain bytes or text kept in a bundle.</summary>
public sealed class DataAsset : Asset
{
    public byte[] Bytes = [];

    public string Text => Encoding.UTF8.GetString(Bytes);
}
