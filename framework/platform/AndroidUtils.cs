/*
 * Looks up native classes and caches their singletons by class name, and passes file, expansion
 * and asset pack requests on to a FilesystemService. Initialize must run before those requests,
 * because it creates the service they use; the lookups do not depend on it.
 */
namespace Tesk;

/// <summary>Finds the native classes and their singletons, and offers the file system to the boot.</summary>
public static class AndroidUtils
{
    private static FilesystemService s_filesystemService = null!;

    public static void Initialize(SceneObject parent)
    {
        parent.Add<LifecycleService>();
        // Until this is assigned the field holds null, and a file request would throw a
        // NullReferenceException.
        s_filesystemService = parent.Add<FilesystemService>();
    }

    /// <summary>The singleton of a native class, fetched once.</summary>
    public static NativeObject? GetInstance(string clsname, string method = "getInstance")
    {
        // The key is the class name alone, so a later call that names another method still gets
        // the instance fetched first.
        Dictionary<string, NativeObject?> instances = World.System<Singletons>().ByClass;
        // A stored null does not count as known: if the native method returned null, the next call
        // asks again.
        if (instances.GetValueOrDefault(clsname) is { } known)
        {
            return known;
        }

        // When the class is missing, GetClass has already logged the error, nothing is stored, and
        // the caller gets null.
        return GetClass(clsname) is { } nativeClass ? instances[clsname] = nativeClass.Call<NativeObject>(method) : null;
    }

    public static NativeObject? GetClass(string clsname)
    {
        NativeObject? nativeClass = NativeBridge.Current.FindClass(clsname);
        if (nativeClass is null)
        {
            Log.Error(NotFound(clsname));
        }

        return nativeClass;
    }

    public static byte[]? ReadFile(string src) => s_filesystemService.ReadFile(src);

    public static void MoveFiles(string src, string dst, bool recursive, Action<int, int>? progress, Action<string?>? finish) =>
        s_filesystemService.MoveFiles(src, dst, recursive, progress, finish);

    public static void RequestObbExtractFileCount(bool needRequestPermission, Action<int, string?>? result) =>
        s_filesystemService.RequestObbExtractFileCount(needRequestPermission, result);

    public static void ExtractObbFiles(string dst, Action<int>? progress, Action<string?>? finish) =>
        s_filesystemService.ExtractObbFiles(dst, progress, finish);

    public static void RequestPlayAssetPack(string packName, Action<string?, string?>? result) =>
        s_filesystemService.RequestPlayAssetPack(packName, result);

    public static void RestartDownloadPlayAssetPack(string packName) =>
        s_filesystemService.RestartDownloadPlayAssetPack(packName);

    public static void ReleasePlayAssetListener() => s_filesystemService.ReleasePlayAssetListener();

    public static void CopyPlayAssetFiles(
        string src, string dst, bool recursive, Action<int, int>? progress, Action<string?>? finish) =>
        s_filesystemService.CopyPlayAssetFiles(src, dst, recursive, progress, finish);

    /// <summary>What a service raises for a request when it never got its native class.</summary>
    internal static InvalidOperationException Missing(string clsname) => new(NotFound(clsname));

    /// <summary>
    /// Shared by the log entry in GetClass and the exception from Missing, so both report a missing
    /// class in the same words.
    /// </summary>
    private static string NotFound(string clsname) => $"[AndroidService] Class={clsname} not found!";

    /// <summary>
    /// Kept in a world system rather than a static field, so the cached native objects belong to
    /// the world that fetched them.
    /// </summary>
    private sealed class Singletons : WorldSystem
    {
        public Dictionary<string, NativeObject?> ByClass { get; } = [];
    }
}
