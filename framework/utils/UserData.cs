using System.Text;

namespace Tesk.Utils;

/// <summary>
/// Texts by key, each in a file of its own, enciphered under a key made from the device's identifier. There is no integrity
/// check: a file from another device reads as meaningless text.
/// </summary>
public static class UserData
{
    private static string ENCRYPTED_FILE_PATH => Folder("UserData");

    /// <summary>Plain copies of development builds, named by their keys. They are only ever deleted.</summary>
    private static string FILE_PATH => Folder("ReadableUserData");

    /// <summary>Changing it makes every stored value unreadable.</summary>
    private static byte[] PASSWORD => Encoding.UTF8.GetBytes(App.Setting("UserDataPassword", "tesk-dev"));

    /// <summary>Never throws: a value that is absent or, after a warning, unreadable gives the default.</summary>
    public static string? Load(string k, string? defaultValue)
    {
        try
        {
            string path = EncryptedPath(k);
            return File.Exists(path) ? Encoding.UTF8.GetString(Cipher(File.ReadAllBytes(path))) : defaultValue;
        }
        catch (Exception error)
        {
            Log.Warning($"Failed to parse UserData: {error.Message}.");
            return defaultValue;
        }
    }

    public static void Save(string k, string v) => AtomicFile.Write(EncryptedPath(k), Cipher(Encoding.UTF8.GetBytes(v)));

    public static void Delete(string k)
    {
        string readable = FILE_PATH + k;
        if (!Environments.IsProduction
            && File.Exists(readable)
            && Path.GetFullPath(readable).StartsWith(FILE_PATH, StringComparison.Ordinal))
        {
            File.Delete(readable);
        }

        File.Delete(EncryptedPath(k));
    }

    private static string Folder(string name) =>
        Directory.CreateDirectory(Path.Combine(App.DataPath, name)).FullName + Path.DirectorySeparatorChar;

    private static string EncryptedPath(string key) => ENCRYPTED_FILE_PATH + HashMD5.Calculate(key);

    private static byte[] Cipher(byte[] bytes)
    {
        byte[] deviceKey = Encoding.UTF8.GetBytes(DeviceFacts.Current.UniqueIdentifier);
        EncryptionRC4.Encode(deviceKey, PASSWORD);
        EncryptionRC4.Encode(bytes, deviceKey);
        return bytes;
    }
}
