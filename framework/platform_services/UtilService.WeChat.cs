namespace Tesk.PlatformServices;

public partial class UtilService
{
    // The native side calls these by name.
    protected void NotifyWechatLoginSucess(string code) => SocialWeChat.Instance.RequestAccessToken(code);

    protected void NotifyWechatLoginFail(string message) => SocialWeChat.Instance.Fail(message);

    protected void NotifyWechatShare(string text)
    {
    }
}
