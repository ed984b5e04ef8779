using System.Globalization;
using System.Text;

namespace Tesk.Resources;

public sealed partial class ArchiveManager
{
    private const string HistoryFileName = "assetBundleLog.txt";
    private const string HistoryDivider = "-------------------------------------------";
    private const int Kibibyte = 1024;

    private readonly OrderedDictionary<string, (int Size, double Time)> _assetBundleHistory = [];

    /// <summary>Notes when a file was first needed.</summary>
    public void RecordLoadAssetBunbleHistory(ArchiveManifestItem item) =>
        _assetBundleHistory.TryAdd(item.name, (item.size, Time.Real));

    public void WriteAssetBundleLoadHistory()
    {
        var text = new StringBuilder();
        text.AppendJoin('\n', _assetBundleHistory.Keys.Append(HistoryDivider)).Append('\n');
        long total = 0;
        foreach ((string name, (int size, double time)) in _assetBundleHistory)
        {
            total += size;
            text.Append(
                CultureInfo.InvariantCulture,
                $"{time:F1} name {name} size {size / Kibibyte:F1}KB, all size{total / Kibibyte / Kibibyte:F1}MB\n");
        }

        string path = ArchivePrefs.Join(ArchivePrefs.PersistentDataPath, HistoryFileName);
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(text.ToString()));
        Log.Info($"{LogTag} write asset bundle log to file {path}");
    }
}
