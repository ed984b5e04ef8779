namespace Tesk.Resources;

/// <summary>Fetches and decodes a manifest. A body that does not decode is not fetched again.</summary>
public sealed class ArchiveGetManifest(string uri) : ArchiveUpdate
{
    public ArchiveManifest? manifest { get; private set; }
    public float progress { get; private set; }

    protected override IEnumerator Run()
    {
        for (int number = 0; number < MAX_RETRY_TIMES; number++)
        {
            using DownloadAttempt attempt = BeginAttempt(uri);
            while (attempt.Poll())
            {
                progress = TransferShare * attempt.Progress;
                yield return null;
            }

            if (attempt.Failed)
            {
                Log.Warning(attempt.Complaint);
                continue;
            }

            progress = 1f;
            manifest = ArchiveManifest.CreateFrom(attempt.Body, encode: true, out string? failure);
            if (manifest is null)
            {
                Log.Warning($"Failed to parse archive manifest from {uri}, {failure?.TrimEnd('.')}.");
            }

            yield break;
        }
    }
}
