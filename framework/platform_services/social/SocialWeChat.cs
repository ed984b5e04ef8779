using System.Text;
using Tesk.Utils;

namespace Tesk.PlatformServices;

/// <summary>WeChat's OAuth flow: the app gives a code, which buys tokens, which are kept and refreshed.</summary>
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

            AnswerError("WeChat is not installed.");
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

    /// <summary>Ends a sign-in that has failed: forgets the tokens and tells its caller.</summary>
    public void Fail(string? error)
    {
        SignOut(null);
        AnswerError(error is { Length: > 0 } ? error : "The WeChat login was not completed.");
    }

    public void RequestAccessToken(string code) => Ask(
        $"/sns/oauth2/access_token?appid={Escape(appId)}&secret={Escape(appSecretKey)}&code={Escape(code)}&grant_type=authorization_code",
        isAwaited: true,
        answer =>
        {
            SaveData(answer);
            DoGetMe();
        });

    public void UpdateAccessToken(Action? callback) => Ask(
        $"/sns/oauth2/refresh_token?appid={Escape(appId)}&grant_type=refresh_token&refresh_token={Escape(Load().refreshToken)}",
        isAwaited: callback is not null,
        answer =>
        {
            SaveData(answer);
            callback?.Invoke();
        });

    public void DoGetMe()
    {
        WechatSave record = Load();
        Ask($"/sns/userinfo?access_token={Escape(record.accessToken)}&openid={Escape(record.openid)}", isAwaited: true, answer =>
        {
            // A refresh may have replaced the token meanwhile, or failed and removed it.
            if (Load().accessToken is { Length: > 0 } token)
            {
                onSignIn?.Invoke(SocialService.ComposeSignResult(
                    SocialPlatform.WeChat, answer.GetIfAvailable<string>("unionid"), token, null, null));
            }
            else
            {
                AnswerError("The player has been signed out meanwhile.");
            }
        });
    }

    private static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    /// <summary>A failure reaches the sign-in's caller only if the sign-in was waiting for this request.</summary>
    private void Ask(string pathAndQuery, bool isAwaited, Action<IDictionary> onGood) =>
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
            bool isUnreadable = status == 200 && answer is null;
            string error = isUnreadable
                ? "WeChat's answer is not a JSON object."
                : $"WeChat refused: status {status}, code {code ?? "none"}.";
            if (isUnreadable)
            {
                Log.Error(error);
            }
            else
            {
                SignOut(null);
            }

            if (isAwaited)
            {
                AnswerError(error);
            }
        });

    private void AnswerError(string error) =>
        onSignIn?.Invoke(SocialService.ComposeSignResult(SocialPlatform.WeChat, null, null, null, error));

    private sealed class Slot : WorldSystem
    {
        public SocialWeChat? Singleton { get; set; }
    }
}
