namespace Tesk.Resources;

/// <summary>Fetches one picture: from the disk cache unless forced, and otherwise from the web into that cache.</summary>
public sealed class WebTextureWorker(string url, bool force) : ArchiveUpdate
{
    /// <summary>Seconds without a received byte that end an attempt.</summary>
    public new const int MAX_TIMEOUT_SECS = 10;

    public Texture? texture { get; private set; }

    protected override IEnumerator Run()
    {
        string cachePath = ArchivePrefs.GetCachePersistentAssetPath(ArchivePrefs.GetEncodeAssetName(url));
        bool fromCache = !force && File.Exists(cachePath);
        for (int attemptsLeft = MAX_RETRY_TIMES + (fromCache ? 1 : 0); attemptsLeft > 0 && texture is null; attemptsLeft--)
        {
            using var attempt = new DownloadAttempt(fromCache ? FileUrl(cachePath) : url, MAX_TIMEOUT_SECS);
            while (attempt.Poll())
            {
                yield return null;
            }

            if (attempt.Failed)
            {
                Log.Warning(attempt.Complaint);
            }
            else if ((texture = Texture.Decode(attempt.Body)) is not null && !fromCache)
            {
                TryCache(cachePath, attempt.Body);
            }

            fromCache = false;
        }
    }

    private static string FileUrl(string path) => new Uri(Path.GetFullPath(path)).AbsoluteUri;

    private static void TryCache(string path, byte[] picture)
    {
        try
        {
            AtomicFile.Write(path, picture);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The picture is here all the same; the next run fetches it again.
        }
    }
}
