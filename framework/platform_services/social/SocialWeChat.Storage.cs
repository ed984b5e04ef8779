/*
 * Keeps the WeChat sign-in as five separate entries in UserData. Load reads them into one record,
 * after moving over a record still found in the settings store; Save writes them, and SaveData
 * builds the record from a service's answer. The access token's entry decides whether a move is
 * due, which is why the order of writes matters.
 */
using Tesk.Utils;

namespace Tesk.PlatformServices;

public sealed partial class SocialWeChat
{
    private const string AccessKey = "accessToken";
    private const string ExpiryKey = "accessTokenExpireTime";
    private const string RefreshKey = "refreshToken";
    private const string RenewalKey = "updateRefreshTokenTime";
    private const string OpenIdKey = "openid";

    public WechatSave Load()
    {
        // An entry in UserData wins over one in the settings. Once moved, the old keys are gone
        // and this test fails.
        if (UserData.Load(AccessKey, null) is null && SettingsStore.Has(AccessKey))
        {
            MoveOutOfSettings();
        }

        var record = new WechatSave(Text(AccessKey), Number(ExpiryKey), Text(RefreshKey), Number(RenewalKey), Text(OpenIdKey));
        Log.Info($"[SocialWeChat] load {record}");
        return record;

        static string Text(string key) => UserData.Load(key, null) ?? "";
        // A missing or unreadable number counts as 0, so a lost expiry time makes the token count
        // as expired.
        static int Number(string key) => int.TryParse(Text(key), out int number) ? number : 0;
    }

    public void Save(WechatSave record)
    {
        UserData.Save(RefreshKey, record.refreshToken);
        UserData.Save(OpenIdKey, record.openid);
        UserData.Save(ExpiryKey, $"{record.accessTokenExpireTime}");
        UserData.Save(RenewalKey, $"{record.updateRefreshTokenTime}");

        // Last, because its presence says that the record is whole.
        UserData.Save(AccessKey, record.accessToken);
        Log.Info($"[SocialWeChat] save {record}");
    }

    /// <summary>Stores the answer to a code exchange or a refresh.</summary>
    public void SaveData(IDictionary dict)
    {
        // One reading of the clock serves both times. The answer gives a lifetime, not a moment:
        // 7200 seconds received at 1000 are stored as 8200.
        int now = GetTime();
        // An answer without an openid keeps the stored one, which is read before Save overwrites
        // the entries.
        Save(new WechatSave(
            dict.GetIfAvailable<string>("access_token") ?? "",
            now + dict.GetIfAvailable<int>("expires_in"),
            dict.GetIfAvailable<string>("refresh_token") ?? "",
            now,
            dict.GetIfAvailable<string>("openid") ?? Load().openid));
    }

    /// <summary>Earlier builds kept the record in the settings store, in the clear.</summary>
    private void MoveOutOfSettings()
    {
        Save(new WechatSave(
            SettingsStore.GetString(AccessKey),
            SettingsStore.GetInt(ExpiryKey),
            SettingsStore.GetString(RefreshKey),
            SettingsStore.GetInt(RenewalKey),
            SettingsStore.GetString(OpenIdKey)));
        // Deleted only after the new copy is written, so a move that fails in Save leaves the old
        // entries for another try.
        Array.ForEach([AccessKey, ExpiryKey, RefreshKey, RenewalKey, OpenIdKey], key => SettingsStore.Delete(key));
        SettingsStore.Save();
    }

    /// <summary>The stored sign-in. Times are Unix seconds, and the text form leaves out the tokens.</summary>
    public sealed record WechatSave(
        string accessToken, int accessTokenExpireTime, string refreshToken, int updateRefreshTokenTime, string openid)
    {
        public override string ToString() =>
            $"openid {openid}, expires {accessTokenExpireTime}, renewed {updateRefreshTokenTime}";
    }
}
