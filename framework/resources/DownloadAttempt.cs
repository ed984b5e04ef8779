namespace Tesk.Resources;

/// <summary>One GET that may take as long as it likes, provided that bytes keep coming.</summary>
internal sealed class DownloadAttempt : IDisposable
{
    private readonly HttpRequest _request;
    private readonly double _patience;
    private double _lastGrowth = Time.Real;

    /// <param name="patience">Seconds without a received byte after which it has timed out.</param>
    public DownloadAttempt(string url, double patience, string? userAgent = null)
    {
        _patience = patience;
        _request = HttpRequest.Get(url);
        if (userAgent is not null)
        {
            _request.SetHeader("User-Agent", userAgent);
        }

        _request.Send();
    }

    public long ReceivedBytes { get; private set; }
    public float Progress => _request.Progress;
    public bool TimedOut { get; private set; }
    public bool Failed => TimedOut || _request.Failed;
    public byte[] Body => _request.Data;

    /// <summary>The warning for an attempt that has <see cref="Failed"/>.</summary>
    public string Complaint => $"Failed to consume web request from {_request.Url}, {(TimedOut ? "TIMEOUT" : _request.Error)}.";

    /// <summary>True while it is still worth waiting.</summary>
    public bool Poll()
    {
        if (_request.IsDone)
        {
            return false;
        }

        if (_request.ReceivedBytes > ReceivedBytes)
        {
            (ReceivedBytes, _lastGrowth) = (_request.ReceivedBytes, Time.Real);
        }

        TimedOut = Time.Real - _lastGrowth >= _patience;
        return !TimedOut;
    }

    public void Dispose() => _request.Dispose();
}
