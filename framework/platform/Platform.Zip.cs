using ICSharpCode.SharpZipLib.Zip;
using Tesk.Resources;
using Tesk.Utils;

namespace Tesk;

public sealed partial class Platform
{
    private const int UnzipChunkSize = 1024;

    public static int GetAssetBundleItemCheckSum(string assetBundle) =>
        ArchiveManager.Instance?.GetAssetBundleItemCheckSum(assetBundle) ?? 0;

    /// <summary>
    /// Extracts the zip that a bundle carries into a fresh folder of the bundle's name, and marks it with the bundle's checksum.
    /// </summary>
    public static bool UnzipAssetBundle(string assetBundle, string _outputPath)
    {
        if (ArchiveManager.Instance is not { } archives || !archives.ContainsAssetBundle(assetBundle))
        {
            return false;
        }

        bool isLoaded = false;
        try
        {
            string folder = PathInside(_outputPath, assetBundle, mayBeRoot: false);
            archives.LoadAssetBundle(assetBundle);
            isLoaded = true;
            return archives.LoadAsset(assetBundle, assetBundle) is DataAsset zip && UnzipAfresh(zip.Bytes, folder, assetBundle);
        }
        catch (Exception failure)
        {
            Log.Warning($"unzip file fail {failure.Message}");
            return false;
        }
        finally
        {
            if (isLoaded)
            {
                archives.UnloadAssetBundle(assetBundle);
            }
        }
    }

    public static bool UnzipFile(
        string? _filePathName, string? _outputPath, string? _password = null, UnzipCallback? _unzipCallback = null)
    {
        if (string.IsNullOrEmpty(_filePathName) || string.IsNullOrEmpty(_outputPath))
        {
            return FinishUnzip(_unzipCallback, false);
        }

        try
        {
            using FileStream file = File.OpenRead(_filePathName);
            return UnzipFileStream(file, _outputPath, _password, _unzipCallback);
        }
        catch (Exception failure)
        {
            LogUnzipFailure(failure);
            return FinishUnzip(_unzipCallback, false);
        }
    }

    public static bool UnzipFileBytes(
        byte[]? _fileBytes, string? _outputPath, string? _password = null, UnzipCallback? _unzipCallback = null) =>
        UnzipFileStream(_fileBytes is null ? null : new MemoryStream(_fileBytes), _outputPath, _password, _unzipCallback);

    /// <summary>
    /// An entry that cannot be written, or leads out of the folder, ends it with false. A damaged archive throws.
    /// </summary>
    public static bool UnzipFileStream(
        Stream? _inputStream, string? _outputPath, string? _password = null, UnzipCallback? _unzipCallback = null)
    {
        if (_inputStream is null || string.IsNullOrEmpty(_outputPath))
        {
            return FinishUnzip(_unzipCallback, false);
        }

        Directory.CreateDirectory(_outputPath);
        using (var reader = new ZipInputStream(_inputStream) { Password = string.IsNullOrEmpty(_password) ? null : _password })
        {
            while (reader.GetNextEntry() is { } entry)
            {
                bool isWanted = !string.IsNullOrEmpty(entry.Name) && _unzipCallback?.OnPreUnzip(entry) != false;
                if (isWanted && !TryWriteEntry(reader, entry, _outputPath, _unzipCallback))
                {
                    return FinishUnzip(_unzipCallback, false);
                }
            }
        }

        return FinishUnzip(_unzipCallback, true);
    }

    private static bool TryWriteEntry(ZipInputStream reader, ZipEntry entry, string folder, UnzipCallback? callback)
    {
        try
        {
            string target = PathInside(folder, entry.Name, mayBeRoot: entry.IsDirectory);
            Directory.CreateDirectory(entry.IsDirectory ? target : Path.GetDirectoryName(target)!);
            if (!entry.IsDirectory)
            {
                using (FileStream file = File.Create(target))
                {
                    reader.CopyTo(file, UnzipChunkSize);
                }

                callback?.OnPostUnzip(entry);
            }

            return true;
        }
        catch (Exception failure)
        {
            LogUnzipFailure(failure);
            return false;
        }
    }

    private static bool UnzipAfresh(byte[] zip, string folder, string assetBundle)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        if (!UnzipFileBytes(zip, folder))
        {
            return false;
        }

        try
        {
            string marker = Path.Combine(folder, "checksum_" + HashMD5.Calculate($"{GetAssetBundleItemCheckSum(assetBundle)}"));
            Log.Info($"will create file {marker}");
            File.WriteAllBytes(marker, []);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Info($"check checksum fail {failure.Message}");
        }

        return true;
    }

    /// <summary>Joins a name that came from outside to a folder, and throws if the result lies anywhere else.</summary>
    private static string PathInside(string folder, string name, bool mayBeRoot)
    {
        string root = Path.GetFullPath(folder);
        string path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(name.Replace('\\', '/'), root));
        string relative = Path.GetRelativePath(root, path);
        bool isInside = relative == "."
            ? mayBeRoot
            : !Path.IsPathRooted(relative) && relative.Split(Path.DirectorySeparatorChar)[0] != "..";
        return isInside ? path : throw new InvalidDataException($"\"{name}\" leads outside the output folder.");
    }

    private static void LogUnzipFailure(Exception failure) => Log.Error($"[ZipUtility.UnzipFile]: {failure}");

    private static bool FinishUnzip(UnzipCallback? callback, bool result)
    {
        callback?.OnFinished(result);
        return result;
    }

    /// <summary>Follows an extraction.</summary>
    public class UnzipCallback
    {
        /// <summary>False skips the entry.</summary>
        public virtual bool OnPreUnzip(ZipEntry entry) => true;

        public virtual void OnPostUnzip(ZipEntry entry)
        {
        }

        public virtual void OnFinished(bool result)
        {
        }
    }
}
