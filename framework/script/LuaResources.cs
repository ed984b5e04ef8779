using Tesk.Resources;
using Tesk.Utils;

namespace Tesk.Lua;

/// <summary>
/// The scripts' one door to bundles, assets, scenes, web textures, the background download and files of their own.
/// </summary>
public sealed class LuaResources
{
    private const string LengthRecordSuffix = ".info";

    private static ArchiveManager Archives => ArchiveManager.Instance!;

    public static ArchiveAsyncOperation? LoadSceneAsync(string bundle, string scene, bool additive, bool focus) =>
        Archives.LoadSceneAsync(bundle, scene, additive, focus);

    public static ArchiveAsyncOperation UnloadSceneAsync(string scene) => Archives.UnloadSceneAsync(scene);

    public static void SetActiveScene(string scene) => Scenes.Active = LoadedScene(scene);

    public static SceneObject[] GetSceneRootGameObjects(string scene) => [.. LoadedScene(scene).Roots];

    public static ArchiveAsyncOperation? LoadAssetBundleAsync(string bundle) => Archives.LoadAssetBundleAsync(bundle);

    public static bool ContainsAssetBundle(string bundle) => Archives.ContainsAssetBundle(bundle);

    public static void UnloadAssetBundle(string bundle) => Archives.UnloadAssetBundle(bundle);

    public static ArchiveAsyncOperation? LoadAssetAsync(string bundle, string asset, Type? type = null) =>
        Archives.LoadAssetAsync(bundle, asset, type);

    public static ArchiveAsyncOperation? LoadAllAssetAsync(string bundle, Type? type = null) =>
        Archives.LoadAllAssetAsync(bundle, type);

    public static Asset? LoadAsset(string bundle, string asset, Type? type = null) => Archives.LoadAsset(bundle, asset, type);

    public static bool ContainsAsset(string bundle, string asset) => Archives.ContainsAsset(bundle, asset);

    public static WebTextureAsyncLoad? LoadWebTextureAsync(string uri, bool force) =>
        WebArchiveManager.Instance!.LoadTextureAsync(uri, force);

    public static void UnloadWebTexture(string uri) => WebArchiveManager.Instance!.UnloadTexture(uri);

    public static string? GetAssetPath(string name) => Archives.GetAssetPathFromManifest(name);

    public static string GetRawAssetPath(string name) => ArchiveManager.GetAssetPath(name);

    public static string GetUnManagedAssetPath(string name) => Path.Combine(ArchivePrefs.ArchivesDownloadPath, name);

    public static string GetUriString(string name, string scheme)
    {
        var builder = new UriBuilder(name);
        builder.Port = builder.Uri.IsDefaultPort ? -1 : builder.Port;
        builder.Scheme = scheme;
        return builder.Uri.ToString();
    }

    /// <summary>A file counts only while it has the length that was recorded when it had been written whole.</summary>
    public static bool ExistUnManagedFile(string path) =>
        File.Exists(path) && UserData.Load(path + LengthRecordSuffix, "") == $"{new FileInfo(path).Length}";

    public static void SaveUnManagedFile(string path, byte[] data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        AtomicFile.Write(path, data);
        UserData.Save(path + LengthRecordSuffix, $"{data.Length}");
    }

    public static byte[]? LoadUnManagedFile(string path) => ExistUnManagedFile(path) ? File.ReadAllBytes(path) : null;

    public static void WriteAssetBundleLoadHistory() => Archives.WriteAssetBundleLoadHistory();

    public static bool AssetBundleIsNotReady(string bundle) => Archives.AssetBundleIsNotReady(bundle);

    public static bool PriorityDownloadAssetBundle(string bundle) => Archives.PriorityDownloadAssetBundle(bundle);

    public static int GetPendingDownloadNum() => Archives.GetPendingDownloadNum();

    public static int GetAllNeedDownloadNum() => Archives.GetAllNeedDownloadNum();

    public static int GetDownloadTaskNum() => Archives.GetDownloadTaskNum();

    public static string GetDownloadTaskName(int index) => Archives.GetDownloadTaskName(index);

    public static string GetDownloadTaskAddress(int index) => Archives.GetDownloadTaskAddress(index);

    public static float GetDownloadTaskProgress(int index) => Archives.GetDownloadTaskProgress(index);

    public static int GetDownloadTaskSize(int index) => Archives.GetDownloadTaskSize(index);

    public static bool IsFullSpeedDownload() => Archives.IsFullSpeedDownload();

    public static void SetFullSpeedDownloadTaskNum(int v) => Archives.SetFullSpeedDownloadTaskNum(v);

    public static string GetDownloadProgressInfo() => Archives.GetDownloadProgressInfo();

    public static string GetHightPriorityWaitingList() => Archives.GetHightPriorityWaitingList();

    public static void SetAutoDownload(bool v) => Archives.SetAutoDownload(v);

    private static Scene LoadedScene(string name) =>
        Scenes.Find(name) ?? throw new ArgumentException($"No scene '{name}' is loaded.");
}
