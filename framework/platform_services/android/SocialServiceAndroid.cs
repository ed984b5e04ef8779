using Tesk.Utils;

namespace Tesk.PlatformServices.Internal;

/// <summary>Google Play through the native side; Facebook and WeChat through their own clients.</summary>
public sealed class SocialServiceAndroid : SocialService
{
    public const string ClassName = "com.brackwell.framework.sns.GameServiceHandler";

    private readonly SocialFacebook facebook = SocialFacebook.Instance;
    private readonly SocialWeChat wechat = SocialWeChat.Instance;
    private string? _googlePlaySignInCallback;
    private string? _googlePlaySignOutCallback;

    private NativeObject Plugin { get => field ?? throw AndroidUtils.Missing(ClassName); } = AndroidUtils.GetInstance(ClassName);

    public override bool IsAvailable(SocialPlatform platform) => platform switch
    {
        SocialPlatform.GooglePlay => Plugin.Call<bool>("isAvailable"),
        SocialPlatform.Facebook => Environments.IsGoogleVersion(),
        SocialPlatform.WeChat => Environments.IsAlipayVersion(),
        _ => false,
    };

    public override bool IsAuthenticated(SocialPlatform platform) => platform switch
    {
        SocialPlatform.GooglePlay => Plugin.Call<bool>("isAuthenticated"),
        SocialPlatform.Facebook => facebook.IsAuthenticated(),
        SocialPlatform.WeChat => wechat.IsAuthenticated(),
        _ => false,
    };

    public override void SignIn(SocialPlatform platform, Action<string?>? complete)
    {
        switch (platform)
        {
            case SocialPlatform.WeChat:
                wechat.SignIn(complete);
                break;
            case SocialPlatform.Facebook:
                facebook.SignIn(complete);
                break;
            case SocialPlatform.GooglePlay:
                AskGooglePlay("signIn", ref _googlePlaySignInCallback, complete);
                break;
            default:
                base.SignIn(platform, complete);
                break;
        }
    }

    public override void SignOut(SocialPlatform platform, Action<string?>? complete)
    {
        switch (platform)
        {
            case SocialPlatform.WeChat:
                wechat.SignOut(complete);
                break;
            case SocialPlatform.Facebook:
                facebook.SignOut(complete);
                break;
            case SocialPlatform.GooglePlay:
                AskGooglePlay("signOut", ref _googlePlaySignOutCallback, complete);
                break;
            default:
                base.SignOut(platform, complete);
                break;
        }
    }

    public override void ShowAchievements() => Plugin.Call("showAchievements");

    public override void ReportAchievementProgress(string achievementID, double progress, Action<string?>? complete) =>
        Plugin.Call("reportAchievementProgress", Platform.CacheCallback(complete), achievementID, progress);

    public override void ShowLeaderboard(string leaderboard, LeaderboardUserScope userScope, LeaderboardTimeScope timeScope) =>
        Plugin.Call("showLeaderboard");

    public override void ReportLeaderboardScore(string leaderboardID, long score, Action<string?>? complete) =>
        Plugin.Call("reportLeaderboardScore", Platform.CacheCallback(complete), leaderboardID, score);

    private static void Reported(string json, Action<string?, string?> finish)
    {
        Dictionary<string, object?> answer = JsonTree.ParseObject(json);
        finish(answer.GetIfAvailable<string>("instance-id"), answer.GetIfAvailable<string>("error"));
    }

    /// <summary>These answers carry no tag, so a newer request takes the place of an unanswered one.</summary>
    private void AskGooglePlay(string method, ref string? tag, Action<string?>? complete)
    {
        Platform.ConsumeCallback(tag);
        tag = Platform.CacheCallback(complete);
        Plugin.Call(method);
    }

    // The native side calls these by name.
    private void SnsGameServiceDidFinishSignIn(string json)
    {
        Func<string, string?> text = JsonTree.ParseObject(json).GetIfAvailable<string>;
        SignInFinished(SocialPlatform.GooglePlay, _googlePlaySignInCallback, text("error"), text("identifier"),
            text("token"), text("email"));
    }

    private void SnsGameServiceDidFinishSignOut() => SignOutFinished(SocialPlatform.GooglePlay, _googlePlaySignOutCallback, null);

    private void SnsGameServiceDidReportProgress(string json) => Reported(json, ReportAchievementProgressFinished);

    private void SnsGameServiceDidReportScore(string json) => Reported(json, ReportLeaderboardScoreFinished);
}
