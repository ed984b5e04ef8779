namespace Tesk.PlatformServices;

/// <summary>The analytics service. Any thread may call.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Each parameter is a text, a double or a 64-bit integer.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters);

    /// <summary>The address is matched on the device and never leaves it.</summary>
    void MeasureConversion(string email);
}
