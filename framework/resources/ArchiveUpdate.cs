namespace Tesk.Resources;

/// <summary>A job that its owner advances once a frame until it reports false, and whose results it then reads.</summary>
public abstract class ArchiveUpdate : IEnumerator, IDisposable
{
    /// <summary>Seconds without a received byte that end an attempt.</summary>
    public const int MAX_TIMEOUT_SECS = 30;

    public const int MAX_RETRY_TIMES = 3;

    /// <summary>The share of a job's progress that the transfer stands for.</summary>
    private protected const float TransferShare = 0.8f;

    private const string UserAgent = "Mozilla/5.0 (Windows NT 10.0; Win64; x64)";

    private IEnumerator? _iterator;
    private bool _ended;

    public object? Current => null;

    /// <summary>Replaces the downloaded copy of a file. Returns the failure instead of throwing it.</summary>
    public static Exception? WriteToPersistentPath(string name, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(ArchivePrefs.GetPersistentAssetPath(name), bytes);
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    /// <summary>One step; true while the job runs.</summary>
    public bool Update()
    {
        if (!_ended && !(_iterator ??= Run()).MoveNext())
        {
            Dispose();
        }

        return !_ended;
    }

    public bool MoveNext() => Update();

    public void Reset()
    {
    }

    /// <summary>Ends the job where it stands, cancelling its transfer and letting go of the bytes received.</summary>
    public void Dispose()
    {
        (_iterator as IDisposable)?.Dispose();
        (_iterator, _ended) = (null, true);
    }

    /// <summary>The job's steps; each yield ends one.</summary>
    protected abstract IEnumerator Run();

    private protected static DownloadAttempt BeginAttempt(string uri) => new(uri, MAX_TIMEOUT_SECS, UserAgent);
}
