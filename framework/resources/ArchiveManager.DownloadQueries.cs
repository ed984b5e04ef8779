namespace Tesk.Resources;

// What scripts ask of the background download, and how they steer it. Task indices count from 0.
public sealed partial class ArchiveManager
{
    public int concurrentTaskNum => IsFullSpeedDownload() ? _fullSpeedDownloadTaskNum : _pace.Limit;

    /// <summary>Whether the file still waits for its deferred download.</summary>
    public bool ResIsNotReady(string name) => _willDownloadFlag.Contains(name);

    /// <summary>Whether the bundle is unlisted, or it or one of its dependencies still waits.</summary>
    public bool AssetBundleIsNotReady(string name)
    {
        if (Find(name) is not { } item)
        {
            return true;
        }

        if (ResIsNotReady(name))
        {
            Log.Warning($"Bundle main res not ready {name}");
            return true;
        }

        if (item.dependencies.FirstOrDefault(ResIsNotReady) is { } waiting)
        {
            Log.Warning($"Bundle part res not ready {name} : {waiting}");
            return true;
        }

        return false;
    }

    public void PriorityDownloadRes(string name)
    {
        if (ResIsNotReady(name) && Find(name) is { } item)
        {
            ScheduleDownload(item);
        }
    }

    /// <summary>Hurries a bundle and its dependencies; false for an unlisted name.</summary>
    public bool PriorityDownloadAssetBundle(string name)
    {
        if (Find(name) is not { } item)
        {
            return false;
        }

        PriorityDownloadRes(name);
        Array.ForEach(item.dependencies, PriorityDownloadRes);
        return true;
    }

    public int GetPendingDownloadNum() => _willDownloadFlag.Count;
    public int GetAllNeedDownloadNum() => _allNeedDownloadFileNum;
    public int GetDownloadTaskNum() => _tasks.Count;
    public string GetDownloadTaskName(int index) => _tasks[index].item.name;
    public string GetDownloadTaskAddress(int index) => _tasks[index].item.address;
    public float GetDownloadTaskProgress(int index) => _tasks[index].progress;
    public int GetDownloadTaskSize(int index) => _tasks[index].item.size;

    /// <summary>Bytes done, bytes planned, files done, files planned and the bytes of this version's first plan.</summary>
    public string GetDownloadProgressInfo() =>
        $"{_downloadSize}|{_allNeedDownloadSize}|{_downloadFileNum}|{_allNeedDownloadFileNum}|{SettingsStore.GetInt(TotalSizeKey)}";

    public string GetHightPriorityWaitingList() => string.Join('|', _highPriorityMap);

    public bool IsFullSpeedDownload() => _fullSpeedDownloadTaskNum > 0;

    /// <summary>Fixes the number of downloads at once; 0 lets it follow the frame time again.</summary>
    public void SetFullSpeedDownloadTaskNum(int v) => _fullSpeedDownloadTaskNum = v;

    /// <summary>Off, no queued file starts; running and priority downloads go on.</summary>
    public void SetAutoDownload(bool v) => _autoDownload = v;
}
