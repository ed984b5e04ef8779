namespace Tesk.Resources;

/// <summary>
/// The way to the content archives: counted bundles, their assets and scenes, raw files, and the download of deferred files
/// during play. Bundle names may come in any case; all other names are matched exactly.
/// </summary>
public sealed partial class ArchiveManager : Component
{
    private ArchiveManifest? _manifest;
    private ArchiveChecksumDatabase _database = new();

    public static ArchiveManager? Instance { get; private set; }

    private static string databaseUri => ArchivePrefs.Join(ArchivePrefs.PersistentDataPath, ArchivePrefs.ArchiveDatabaseName);

    /// <inheritdoc cref="ArchivePrefs.GetAssetPath"/>
    public static string GetAssetPath(string name) => ArchivePrefs.GetAssetPath(name);

    public ArchiveManager Initialize() => Instance = this;

    /// <summary>Whether a manifest is in force. Without one, no name is found.</summary>
    public bool Ready() => _manifest is not null;

    public void SetManifest(ArchiveManifest? manifest) => _manifest = manifest;

    /// <summary>The bytes of a listed file; null for an unlisted name. It does not wait for a deferred download.</summary>
    public byte[]? Load(string name) => GetAssetPathFromManifest(name) is { } path ? File.ReadAllBytes(path) : null;

    public string? GetAssetPathFromManifest(string name) => Find(name) is { } item ? GetAssetPath(item.address) : null;

    public int GetAssetBundleItemCheckSum(string name) => Find(name)?.checksum ?? 0;

    /// <inheritdoc cref="ArchiveChecksumDatabase.IsMatch"/>
    public bool IsMatch(ArchiveManifestItem item) => _database.IsMatch(item);

    /// <inheritdoc cref="ArchiveChecksumDatabase.Touch"/>
    public void Touch(ArchiveManifestItem item) => _database.Touch(item);

    /// <summary>Begins a boot: ends the background download and reads the checksum database afresh.</summary>
    public void CreateCheckSumDataBase()
    {
        StopDownload();
        _willDownloadFlag.Clear();
        _database = ArchiveChecksumDatabase.CreateFrom(databaseUri, Environments.IsProduction);
    }

    public void SaveCheckSumDataBase() => _database.Save(databaseUri, Environments.IsProduction);

    protected override void OnUpdate() => AdvanceRequests();

    protected override void OnDestroy()
    {
        StopDownload();
        Clear();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private ArchiveManifestItem? Find(string name) =>
        _manifest is not null && _manifest.TryGetValue(name, out ArchiveManifestItem item) ? item : null;
}
