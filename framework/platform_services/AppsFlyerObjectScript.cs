using Tesk.PlatformServices;

namespace Tesk;

/// <summary>Starts the attribution service as soon as the permission step allows it.</summary>
public sealed class AppsFlyerObjectScript : Component, IAttributionReceiver
{
    /// <summary>Left empty in the content, it is taken from the build setting "appsflyer_dev_key".</summary>
    public string devKey = "";

    public bool isDebug = true;
    public bool getConversionData;

    public string appID => App.Setting("store_id");

    private static IAttributionSdk Sdk => OutsideServices.Current.Attribution;

    public void onConversionDataSuccess(string conversionData) => Sdk.Log("didReceiveConversionData", conversionData);

    public void onConversionDataFail(string error) => Sdk.Log("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) => Sdk.Log("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) => Sdk.Log("onAppOpenAttributionFailure", error);

    protected override void OnStart() => StartRoutine(StartWhenAllowed());

    private IEnumerator StartWhenAllowed()
    {
        while (Platform.NeedDelayPermissionRequest() && !Platform.HaveDelaySendRequestPermissions())
        {
            yield return null;
        }

        Sdk.SetDebug(isDebug);
        if (Platform.GetGameConfig("AppsflyerPreInstallMediaSource", false) is { Length: > 0 } source)
        {
            Log.Info($"Appsflyer set media source name {source}");
            Sdk.SetPreInstallSource(source);
        }

        Sdk.Initialize(devKey == "" ? App.Setting("appsflyer_dev_key") : devKey, appID, getConversionData ? this : null);
        Sdk.Start();
    }
}
