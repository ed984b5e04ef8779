namespace Tesk.PlatformServices;

public partial class UtilService
{
    // The native side calls these by name.
    protected void NotifyWechatLoginSucess(string code) => SocialWeChat.Instance.RequestAccessToken(code);

    protected void NotifyWechatLoginFail(string message)
    {
        Log.Warning($"WeChat login failed: {message}");
        SocialWeChat.Instance.SignOut(null);
    }

    protected void NotifyWechatShare(string text)
    {
    }
}
