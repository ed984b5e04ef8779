using System.Text;
using Tesk.Utils;

namespace Tesk.Resources;

/// <summary>Where the content archives live and the keys that encipher them. All of it follows from the app's settings.</summary>
public static class ArchivePrefs
{
    public const string ArchiveManifestName = "ArchiveManifest";
    public const string ArchiveManifestNamePartDownload = "ArchiveManifestPartDownload";
    public const string ArchiveDatabaseName = "ArchiveDatabase";

    public static string PersistentDataPath => App.DataPath;

    /// <summary>The copies extracted from the app package.</summary>
    public static string ArchivesPath => Join(PersistentDataPath, "Archives/");

    /// <summary>The copies fetched from the file server.</summary>
    public static string ArchivesDownloadPath => Join(PersistentDataPath, "Downloads/");

    /// <summary>Pictures fetched from the web.</summary>
    public static string ArchivesCacheDownloadPath => Join(PersistentDataPath, "CacheDownloads/");

    /// <summary>The content build must have used the same one.</summary>
    public static byte[] Password => Encoding.UTF8.GetBytes(App.Setting("ArchivePassword", "tesk-development"));

    /// <summary>The file name under which a manifest or a cached picture is kept.</summary>
    public static string GetEncodeAssetName(string name) => HashMD5.Calculate(name);

    public static string GetBuiltinAssetPath(string name) => Join(ArchivesPath, name);

    public static string GetPersistentAssetPath(string name) => Join(ArchivesDownloadPath, name);

    public static string GetCachePersistentAssetPath(string name) => Join(ArchivesCacheDownloadPath, name);

    /// <summary>The downloaded copy when there is one, else the built-in copy, whether or not that exists.</summary>
    public static string GetAssetPath(string name)
    {
        string downloaded = GetPersistentAssetPath(name);
        return File.Exists(downloaded) ? downloaded : GetBuiltinAssetPath(name);
    }

    /// <summary>The URL of a file on the file server <paramref name="fs"/>, which may come without a scheme.</summary>
    public static string GetRemoteAssetPath(string fs, string name)
    {
        bool hasScheme = fs.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            || fs.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        return Join(hasScheme ? fs : "http://" + fs, name);
    }

    /// <summary>The key of one stored object: the password enciphered under the object's name.</summary>
    public static byte[] GetPassword(string? salt)
    {
        byte[] key = Password;
        EncryptionRC4.Encode(key, salt is null ? null : Encoding.UTF8.GetBytes(salt));
        return key;
    }

    // Always "/", since the directory may be a URL.
    internal static string Join(string directory, string name) =>
        Path.IsPathRooted(name) ? name : directory.EndsWith('/') ? directory + name : $"{directory}/{name}";
}
