namespace Tesk.Resources;

// The download of the files that the boot deferred. It never gives up: a file that fails is started again.
public sealed partial class ArchiveManager
{
    /// <summary>The bytes that a download job hashes in one frame.</summary>
    public const int MAX_CHECK_BYTES = 512 * 1024;

    private const string LogTag = "[ArchiveManager Download]";
    private const string StartTimeKey = "!DELAY_DOWNLOAD_START_TIME";
    private const double StallSeconds = 30;

    private readonly HashSet<string> _willDownloadFlag = [];

    // Files that have a job, running or succeeded.
    private readonly HashSet<string> _duplicateTaskFlagMap = [];

    private readonly HashSet<string> _highPriorityMap = [];
    private readonly List<ArchiveUpdateFile> _tasks = [];
    private readonly DownloadPace _pace = new(LogTag);
    private string _fileserver = "";
    private int _manifestMinorVersion;
    private long _downloadSize;
    private long _allNeedDownloadSize;
    private int _downloadFileNum;
    private int _allNeedDownloadFileNum;
    private int _fullSpeedDownloadTaskNum;
    private bool _autoDownload = true;
    private Routine? _updateTask;

    /// <summary>Holds the size of the first plan of a content version, against which later plans show their progress.</summary>
    private string TotalSizeKey => $"!DELAY_DOWNLOAD_PROGRESS_{_manifestMinorVersion}";

    /// <summary>Starts fetching <paramref name="list"/>, in order, from the file server <paramref name="fs"/>.</summary>
    public void PlanUpdateFiles(string fs, IReadOnlyCollection<ArchiveManifestItem> list, int version)
    {
        StopDownload();
        (_fileserver, _manifestMinorVersion) = (fs, version);
        (_downloadSize, _downloadFileNum) = (0, 0);
        (_allNeedDownloadSize, _allNeedDownloadFileNum) = (list.Sum(item => (long)item.size), list.Count);
        _willDownloadFlag.UnionWith(list.Select(item => item.name));
        SettingsStore.SetFloat(StartTimeKey, (float)Time.Real);
        if (SettingsStore.GetInt(TotalSizeKey) == 0)
        {
            SettingsStore.SetInt(TotalSizeKey, (int)_allNeedDownloadSize);
        }

        _updateTask = StartRoutine(UpdateFiles(new Queue<ArchiveManifestItem>(list)));
    }

    /// <summary>Starts a file's download at once, whatever the limit and the pause switch say.</summary>
    public void ScheduleDownload(ArchiveManifestItem item)
    {
        _highPriorityMap.Add(item.name);
        AddDownloadTask(item);
    }

    private void StopDownload()
    {
        _updateTask?.Stop();
        _updateTask = null;
        _tasks.ForEach(task => task.Dispose());
        _tasks.Clear();
        _duplicateTaskFlagMap.Clear();
    }

    private void AddDownloadTask(ArchiveManifestItem item)
    {
        if (_duplicateTaskFlagMap.Add(item.name))
        {
            _tasks.Add(new ArchiveUpdateFile(ArchivePrefs.GetRemoteAssetPath(_fileserver, item.address), item, MAX_CHECK_BYTES));
        }
    }

    private IEnumerator UpdateFiles(Queue<ArchiveManifestItem> queue)
    {
        (long lastInFlight, double lastChange) = (0, Time.Real);
        while (true)
        {
            _pace.RecordFrame();
            if (_autoDownload && _tasks.Count < concurrentTaskNum && queue.TryDequeue(out ArchiveManifestItem next))
            {
                AddDownloadTask(next);
            }

            long inFlight = AdvanceTasks();
            if (inFlight != lastInFlight)
            {
                (lastInFlight, lastChange) = (inFlight, Time.Real);
            }
            else if (Time.Real - lastChange > StallSeconds)
            {
                Log.Error($"{LogTag} PRELUDE_FAILED_TO_UPDATE_FILE TIME_OUT");
                lastChange = Time.Real;
            }

            if (_tasks.Count == 0 && queue.Count == 0)
            {
                break;
            }

            yield return null;
        }

        SaveCheckSumDataBase();
        Log.Info($"{LogTag} UpdateFiles Over !!!");
    }

    /// <summary>Steps every job once and returns the bytes that they had in flight.</summary>
    private long AdvanceTasks()
    {
        long inFlight = 0;
        for (int i = _tasks.Count - 1; i >= 0; i--)
        {
            ArchiveUpdateFile task = _tasks[i];
            inFlight += (long)MathF.Round(task.item.size * task.progress);
            if (task.Update())
            {
                continue;
            }

            _tasks.RemoveAt(i);
            if (task.success)
            {
                Complete(task.item);
            }
            else
            {
                Restart(task.item, task.error);
            }

            _pace.Adjust();
        }

        return inFlight;
    }

    private void Complete(ArchiveManifestItem item)
    {
        _willDownloadFlag.Remove(item.name);
        _highPriorityMap.Remove(item.name);
        _downloadSize += item.size;
        _downloadFileNum++;
        Touch(item);
    }

    private void Restart(ArchiveManifestItem item, Exception? writeFailure)
    {
        Log.Error(writeFailure is null
            ? $"{LogTag} PRELUDE_FAILED_TO_UPDATE_FILE {item.name} {item.address}"
            : $"{LogTag} PRELUDE_FAILED_TO_UPDATE_FILE_IO_EX {writeFailure.Message}");
        Log.Warning($"{LogTag} restart task {item.name}[{item.address}]");
        _duplicateTaskFlagMap.Remove(item.name);
        AddDownloadTask(item);
    }
}
