using System.Text;
using Tesk.Utils;

namespace Tesk.PlatformServices;

/// <summary>
/// WeChat's OAuth flow: the app gives a code, which buys tokens, which are kept and refreshed. Only a sign-in that succeeds
/// answers its caller; one that WeChat refuses forgets the tokens and tells nobody.
/// </summary>
public sealed partial class SocialWeChat
{
    /// <summary>Seconds after which a sign-in also renews tokens that are still good: seven days.</summary>
    private const int RefreshAge = 604800;

    private Action<string?>? onSignIn;
    private Action<string?>? onSignOut;

    public static SocialWeChat Instance => World.System<Slot>().Singleton ??= new SocialWeChat();

    private static string? appId => Platform.GetGameConfig("WechatAppId", false);
    private static string? appSecretKey => Platform.GetGameConfig(Platform.WechatSecretKey, false);

    public static bool HaveInstance() => World.System<Slot>().Singleton is not null;

    public int GetTime() => (int)DateTimeExtensions.GetTimeStamp();

    public bool IsAuthenticated() => Load() is { accessToken: not "" } record && GetTime() < record.accessTokenExpireTime;

    public bool SignIn(Action<string?>? complete)
    {
        onSignIn = complete;
        if (!Platform.IsWxAppInstalled())
        {
            if (App.Setting("wechat_web_page") is { Length: > 0 } page)
            {
                Platform.OpenURL(page);
            }

            return false;
        }

        WechatSave record = Load();
        if (record.accessToken == "")
        {
            Platform.WechatLogin();
        }
        else if (IsAuthenticated())
        {
            DoGetMe();
            if ((long)record.updateRefreshTokenTime + RefreshAge < GetTime())
            {
                UpdateAccessToken(null);
            }
        }
        else
        {
            UpdateAccessToken(DoGetMe);
        }

        return true;
    }

    public bool SignOut(Action<string?>? complete)
    {
        onSignOut = complete;
        Save(new WechatSave("", 0, "", 0, ""));
        onSignOut?.Invoke("");
        return true;
    }

    public void RequestAccessToken(string code) => Ask(
        $"/sns/oauth2/access_token?appid={Escape(appId)}&secret={Escape(appSecretKey)}&code={Escape(code)}&grant_type=authorization_code",
        answer =>
        {
            SaveData(answer);
            DoGetMe();
        });

    public void UpdateAccessToken(Action? callback) => Ask(
        $"/sns/oauth2/refresh_token?appid={Escape(appId)}&grant_type=refresh_token&refresh_token={Escape(Load().refreshToken)}",
        answer =>
        {
            SaveData(answer);
            callback?.Invoke();
        });

    public void DoGetMe()
    {
        WechatSave record = Load();
        Ask($"/sns/userinfo?access_token={Escape(record.accessToken)}&openid={Escape(record.openid)}", answer =>
        {
            // A refresh may have replaced the token meanwhile, or failed and signed the player out.
            if (Load().accessToken is { Length: > 0 } token)
            {
                onSignIn?.Invoke(SocialService.ComposeSignResult(
                    SocialPlatform.WeChat, answer.GetIfAvailable<string>("unionid"), token, null, null));
            }
        });
    }

    private static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    private void Ask(string pathAndQuery, Action<IDictionary> onGood) =>
        Platform.WebGet(App.Setting("wechat_api_host").TrimEnd('/') + pathAndQuery, null, null, (status, body) =>
        {
            var answer = JsonTree.Parse(Encoding.UTF8.GetString(body)) as IDictionary;
            object? code = answer?["errcode"];
            if (status == 200 && answer is not null && code is null or 0L)
            {
                onGood(answer);
                return;
            }

            // A page that is no answer at all, such as a hotspot's login, says nothing against the tokens.
            if (status == 200 && answer is null)
            {
                Log.Error("WeChat's answer is not a JSON object.");
                return;
            }

            Log.Warning($"WeChat refused: status {status}, code {code ?? "none"}.");
            SignOut(null);
        });

    private sealed class Slot : WorldSystem
    {
        public SocialWeChat? Singleton { get; set; }
    }
}
