/*
 * Forwards file requests to one native object and hands its JSON answers back to the callers'
 * callbacks. A request stores its callbacks in a dictionary for that kind of answer, under a fresh
 * tag that goes along with the call. The answer brings the tag back as "instance-id", and the
 * handler for that answer looks the callback up by it. Where a request has both a progress and a
 * finish callback, the two share one tag, so that the finish answer can drop both. ReadFile needs
 * no tag, since it returns its bytes directly.
 */
using Tesk.Utils;

namespace Tesk;

/// <summary>Asks the native side for packaged files, the expansion file and asset packs, and routes its answers by tag.</summary>
public sealed class FilesystemService : Component
{
    public const string ClassName = "com.brackwell.framework.fs.FsHandler";

    private readonly Dictionary<string, Action<int, int>> _progressCallbacks = [];
    private readonly Dictionary<string, Action<string?>> _finishCallbacks = [];
    private readonly Dictionary<string, Action<int>> _progressObbCallbacks = [];
    private readonly Dictionary<string, Action<string?>> _finishObbCallbacks = [];
    private readonly Dictionary<string, Action<int, string?>> _requestObbFileCountCallbacks = [];
    private readonly Dictionary<string, Action<string?, string?>> _requestPlayAssetPackCallbacks = [];
    private readonly Dictionary<string, Action<int, int>> _progressPlayAssetCallbacks = [];
    private readonly Dictionary<string, Action<string?>> _finishPlayAssetCallbacks = [];

    /// <summary>
    /// Looked up once, when the component is constructed. A null result does not fail the
    /// construction; the first request that needs the object throws instead.
    /// </summary>
    private NativeObject Instance { get => field ?? throw AndroidUtils.Missing(ClassName); } =
        AndroidUtils.GetInstance(ClassName);

    public byte[]? ReadFile(string src) => Instance.Call<byte[]>("readFile", src);

    /// <summary>
    /// The inner Register runs first and makes the tag, even when progress is null. The outer one
    /// reuses that tag for finish, so one value sent to the native side finds both callbacks.
    /// </summary>
    public void MoveFiles(string src, string dst, bool recursive, Action<int, int>? progress, Action<string?>? finish) =>
        Instance.Call(
            "moveFiles", Register(_finishCallbacks, finish, Register(_progressCallbacks, progress)), src, dst, recursive);

    public void RequestObbExtractFileCount(bool needRequestPermission, Action<int, string?>? result) =>
        Instance.Call("requestObbExtractFileCount", Register(_requestObbFileCountCallbacks, result), needRequestPermission);

    public void ExtractObbFiles(string dst, Action<int>? progress, Action<string?>? finish) =>
        Instance.Call("extractObbFiles", Register(_finishObbCallbacks, finish, Register(_progressObbCallbacks, progress)), dst);

    /// <summary>
    /// The entry stays after an answer, so one request can report several times under its tag,
    /// until ReleasePlayAssetListener clears it.
    /// </summary>
    public void RequestPlayAssetPack(string packName, Action<string?, string?>? result) =>
        Instance.Call("requestPlayAssetPack", Register(_requestPlayAssetPackCallbacks, result), packName);

    public void RestartDownloadPlayAssetPack(string packName) => Instance.Call("restartDownloadPlayAssetPack", packName);

    public void ReleasePlayAssetListener()
    {
        // Drops the pack callbacks before the native call, so an answer that still arrives finds
        // no entry and is ignored. Copies in progress keep their callbacks, which are in other
        // dictionaries.
        _requestPlayAssetPackCallbacks.Clear();
        Instance.Call("releasePlayAssetListener");
    }

    public void CopyPlayAssetFiles(string src, string dst, bool recursive, Action<int, int>? progress, Action<string?>? finish)
    {
        string tag = Register(_finishPlayAssetCallbacks, finish, Register(_progressPlayAssetCallbacks, progress));
        Instance.Call("copyPlayAssetFiles", tag, src, dst, recursive);
    }

    /// <summary>Stores a callback under <paramref name="tag"/>, or under a fresh one, and gives that tag.</summary>
    private static string Register<T>(Dictionary<string, T> callbacks, T? callback, string? tag = null) where T : Delegate
    {
        // A tag is made even without a callback, because the native methods take one in any case.
        // The answer then finds no entry and nothing is invoked.
        tag ??= CallbackTags.NewTag();
        if (callback is not null)
        {
            callbacks[tag] = callback;
        }

        return tag;
    }

    private static void Progress(string json, Dictionary<string, Action<int, int>> callbacks)
    {
        var answer = new Answer(json);
        // The entry is only read, not removed, because more progress can follow under the same
        // tag. Finish removes it.
        callbacks.GetValueOrDefault(answer.Tag)?.Invoke(answer.Number("total"), answer.Number("completed"));
    }

    private static void Finish<T>(string json, Dictionary<string, Action<string?>> callbacks, Dictionary<string, T> progress)
    {
        var answer = new Answer(json);
        // Both entries go before the callback runs, so they are gone even if it throws, and a
        // repeated finish answer does nothing.
        progress.Remove(answer.Tag);
        callbacks.Remove(answer.Tag, out Action<string?>? finish);
        finish?.Invoke(answer.Text("error"));
    }

    // The native side calls these by name.
    private void FilesystemDidMoveFiles(string json) => Progress(json, _progressCallbacks);

    private void FilesystemDidFinishMoveFiles(string json) => Finish(json, _finishCallbacks, _progressCallbacks);

    private void FilesystemPlayAssetDidCopyFiles(string json) => Progress(json, _progressPlayAssetCallbacks);

    private void FilesystemPlayAssetDidFinishCopyFiles(string json) =>
        Finish(json, _finishPlayAssetCallbacks, _progressPlayAssetCallbacks);

    private void FilesystemDidFinishExtractObbFiles(string json) => Finish(json, _finishObbCallbacks, _progressObbCallbacks);

    private void FilesystemDidExtractObbFiles(string json)
    {
        var answer = new Answer(json);
        // This answer is read for a completed count alone, so the callback takes one number where
        // the other progress callbacks take the total first.
        _progressObbCallbacks.GetValueOrDefault(answer.Tag)?.Invoke(answer.Number("completed"));
    }

    private void FileSystemDidRequestObbFileCount(string json)
    {
        var answer = new Answer(json);
        _requestObbFileCountCallbacks.GetValueOrDefault(answer.Tag)?.Invoke(answer.Number("total"), answer.Text("error"));
    }

    private void FileSystemRequestPlayAssetPack(string json)
    {
        var answer = new Answer(json);
        _requestPlayAssetPackCallbacks.GetValueOrDefault(answer.Tag)?.Invoke(answer.Text("key"), answer.Text("data"));
    }

    private readonly struct Answer(string json)
    {
        private readonly Dictionary<string, object?> _members = JsonTree.ParseObject(json);

        /// <summary>
        /// The fallback keeps the lookups from throwing, since a dictionary rejects a null key.
        /// Generated tags are GUID texts, so it matches none of them.
        /// </summary>
        public string Tag => Text("instance-id") ?? "";

        public string? Text(string key) => _members.GetIfAvailable<string>(key);

        public int Number(string key) => _members.GetIfAvailable<int>(key);
    }
}
