namespace Tesk.Utils;

/// <summary>The cipher of stored files.</summary>
public static class EncryptionRC4
{
    /// <summary>Enciphers or deciphers in place, from a fresh key schedule. Without data or key it does nothing.</summary>
    /// <exception cref="ArgumentException">The key is empty.</exception>
    public static void Encode(byte[]? data, byte[]? pswd)
    {
        if (data is not null && pswd is not null)
        {
            new Keystream(pswd).Apply(data);
        }
    }
}
