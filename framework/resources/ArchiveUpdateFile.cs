using Tesk.Utils;

namespace Tesk.Resources;

/// <summary>Fetches one archive file, verifies it a slice a step, and only then replaces the downloaded copy.</summary>
/// <param name="step">The bytes hashed in one step.</param>
public sealed class ArchiveUpdateFile(string uri, ArchiveManifestItem item, int step) : ArchiveUpdate
{
    public string uri { get; } = uri;
    public ArchiveManifestItem item { get; } = item;
    public bool success { get; private set; }

    /// <summary>The last failure to write the file.</summary>
    public Exception? error { get; private set; }

    public float progress { get; private set; }

    protected override IEnumerator Run()
    {
        for (int number = 0; number < MAX_RETRY_TIMES && !success; number++)
        {
            using DownloadAttempt attempt = BeginAttempt(uri);
            while (attempt.Poll())
            {
                progress = TransferShare * attempt.Progress;
                yield return null;
            }

            if (attempt.Failed)
            {
                string received = attempt.TimedOut ? $" Received {attempt.ReceivedBytes} bytes." : "";
                Log.Warning($"{attempt.Complaint}{received} [{number}]");
                continue;
            }

            var check = new ChecksumAlder32(attempt.Body, step);
            while (check.MoveNext())
            {
                progress = float.Lerp(TransferShare, 1f, check.progress);
                yield return null;
            }

            if (check.checksum != item.checksum)
            {
                Log.Warning($"Failed to verify checksum of {item.name}.({item.checksum} -> {check.checksum}).");
                yield break;
            }

            progress = 1f;
            Exception? failure = WriteToPersistentPath(item.address, attempt.Body);
            error = failure ?? error;
            success = failure is null;
        }
    }
}
