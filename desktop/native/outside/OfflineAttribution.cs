/*
 * Journals attribution calls and tells the game that no conversion data is coming. Initialize must
 * precede Start for the receiver to hear this.
 */
using Tesk.PlatformServices;

namespace Tesk.Desktop;

/// <summary>Records what the attribution service would have been told.</summary>
internal sealed class OfflineAttribution(Journal journal) : IAttributionSdk
{
    private const string Service = TrackService.AppsFlyerChannel;

    private IAttributionReceiver? _receiver;
    private bool _isDebug;

    public void SetDebug(bool isOn) => _isDebug = isOn;

    public void SetPreInstallSource(string mediaSource) => journal.Add(Service, "pre-install source", mediaSource);

    public void Initialize(string developerKey, string storeId, IAttributionReceiver? receiver) => _receiver = receiver;

    public void Start()
    {
        journal.Add(Service, "start");
        // Called within Start itself, so the receiver must be ready by then; without one, only the
        // journal entry is made.
        _receiver?.onConversionDataFail("Attribution is not connected.");
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => journal.Add(Service, name, values);

    public void Log(string label, string text)
    {
        // Goes to the log, not the journal, and only after SetDebug(true).
        if (_isDebug)
        {
            Engine.Log.Info($"[Attribution] {label} {text}");
        }
    }
}
