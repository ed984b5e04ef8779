/*
 * Journals events under the Firebase channel, and leaves the address out of conversions.
 */
using Tesk.PlatformServices;

namespace Tesk.Desktop;

/// <summary>Records what the analytics service would have been told.</summary>
internal sealed class OfflineAnalytics(Journal journal) : IAnalyticsSdk
{
    /// <summary>
    /// Parameter names must be distinct, as ToDictionary throws on a duplicate.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters) =>
        journal.Add(TrackService.FirebaseChannel, name, parameters.ToDictionary());

    public void MeasureConversion(string email) => journal.Add(TrackService.FirebaseChannel, "conversion measured");
}
