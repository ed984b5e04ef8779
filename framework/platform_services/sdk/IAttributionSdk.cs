/*
 * Defines the calls to an attribution service and, in a second interface, the callbacks that bring
 * its conversion and app-open results.
 */
namespace Tesk.PlatformServices;

/// <summary>The service that tells which campaign brought a player.</summary>
public interface IAttributionSdk
{
    void SetDebug(bool isOn);

    void SetPreInstallSource(string mediaSource);

    /// <summary>
    /// The signature allows a null receiver, so an implementation must cope with having nobody to
    /// report to.
    /// </summary>
    void Initialize(string developerKey, string storeId, IAttributionReceiver? receiver);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void Log(string label, string text);
}

public interface IAttributionReceiver
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
