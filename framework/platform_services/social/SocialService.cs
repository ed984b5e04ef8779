/*
 * Gives sign-in, achievement and leaderboard services a common base, whose virtual methods answer
 * as unsupported or do nothing. A sign-in or sign-out callback travels as a tag:
 * Platform.CacheCallback stores it, and the matching Finished method consumes the tag and invokes
 * the callback with the outcome. The set of signed-in platforms changes only in SignInFinished and
 * SignOutFinished, and only when no error is given. Static helpers translate platforms to passport
 * types and back, and build the sign-in result.
 */
using Tesk.Utils;

namespace Tesk.PlatformServices;

/// <summary>Sign-in, achievements and leaderboards. This base supports none of them, and says so to every caller.</summary>
public class SocialService : Component
{
    private const string Failed = "failed";

    /// <summary>In the order of <see cref="SocialPlatform"/>.</summary>
    private static readonly string[] s_passportTypes = ["gamecenter", "googleplay", "facebook", "cn", "appleid", "unknown"];

    private readonly HashSet<SocialPlatform> _auths = [];

    /// <summary>
    /// The enum's number is the index, so Apple, 4, gives "appleid"; a number outside the table
    /// gives the last entry, "unknown". A change to the enum's order must be made in the table too.
    /// </summary>
    public static string SerializePlatform(SocialPlatform platform) =>
        s_passportTypes.ElementAtOrDefault((int)platform) ?? s_passportTypes[^1];

    /// <summary>
    /// The match is exact and case-sensitive: null or "Facebook" gives index -1 and so Unknown,
    /// while "facebook" gives 2.
    /// </summary>
    public static SocialPlatform DeserializePlatform(string? text) =>
        Array.IndexOf(s_passportTypes, text) is >= 0 and var index ? (SocialPlatform)index : SocialPlatform.Unknown;

    /// <summary>The JSON object in which every sign-in ends. Empty values are left out.</summary>
    public static string ComposeSignResult(SocialPlatform platform, string? passport, string? token, string? email, string? error)
    {
        (string Key, string? Value)[] members =
            [("PassportType", SerializePlatform(platform)), ("Error", error), ("Passport", passport), ("Token", token),
                ("Email", email)];
        // A WeChat sign-in that fails with only the error "x" thus gives PassportType "cn" and
        // Error "x", and no other member.
        return JsonTree.Write(members.Where(member => !string.IsNullOrEmpty(member.Value)).ToDictionary());
    }

    public virtual bool IsAvailable(SocialPlatform platform) => false;

    public virtual bool IsAuthenticated(SocialPlatform platform) => _auths.Contains(platform);

    /// <summary>
    /// Caches the callback and consumes it at once, so the refusal reaches the caller in the same
    /// JSON form as any other sign-in result.
    /// </summary>
    public virtual void SignIn(SocialPlatform platform, Action<string?>? complete) =>
        SignInFinished(platform, Platform.CacheCallback(complete), Unsupported(platform));

    /// <summary>
    /// Unlike a sign-in, this answers with the bare error text and not with JSON.
    /// </summary>
    public virtual void SignOut(SocialPlatform platform, Action<string?>? complete) =>
        SignOutFinished(platform, Platform.CacheCallback(complete), Unsupported(platform));

    public virtual void ShowAchievements()
    {
    }

    public virtual void ReportAchievementProgress(string achievementID, double progress, Action<string?>? complete) =>
        complete?.Invoke(Failed);

    public virtual void ShowLeaderboard(string leaderboard, LeaderboardUserScope userScope, LeaderboardTimeScope timeScope)
    {
    }

    public virtual void ReportLeaderboardScore(string leaderboardID, long score, Action<string?>? complete) =>
        complete?.Invoke(Failed);

    /// <summary>
    /// A null or empty error means success. The platform is recorded before the callback runs, so
    /// the callback already sees it as authenticated. Unknown is answered too, but never recorded.
    /// </summary>
    public void SignInFinished(
        SocialPlatform platform, string? tag, string? error, string? passport = null, string? token = null, string? email = null)
    {
        if (Succeeded(nameof(SignInFinished), platform, error) && platform != SocialPlatform.Unknown)
        {
            _auths.Add(platform);
        }

        Platform.ConsumeCallback(tag)?.Invoke(ComposeSignResult(platform, passport, token, email, error));
    }

    /// <summary>
    /// With an error the platform stays recorded as signed in, and the callback gets that error.
    /// </summary>
    public void SignOutFinished(SocialPlatform platform, string? tag, string? error)
    {
        if (Succeeded(nameof(SignOutFinished), platform, error))
        {
            _auths.Remove(platform);
        }

        Complete(tag, error);
    }

    public void ReportAchievementProgressFinished(string? tag, string? error) => Complete(tag, error);

    public void ReportLeaderboardScoreFinished(string? tag, string? error) => Complete(tag, error);

    private static string Unsupported(SocialPlatform platform) => $"[SNService] {platform} has not been supported.";

    /// <summary>
    /// Callers can test for null alone: an empty error becomes null, and other text passes
    /// unchanged.
    /// </summary>
    private static void Complete(string? tag, string? error) => Platform.ConsumeCallback(tag)?.Invoke(error is "" ? null : error);

    private static bool Succeeded(string operation, SocialPlatform platform, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            Log.Warning($"[SocialService] {operation} error {error}.");
            return false;
        }

        Log.Info($"[SocialService] {operation} {platform}.");
        return true;
    }
}
