/*
 * Passes sign-in, achievement and leaderboard calls to the social service of the Platform
 * instance, and keeps no state of its own. Sign-in and its state are asked per platform, while the
 * achievement and leaderboard calls name none. Where a call takes a complete callback, its outcome
 * comes there as text, not as a return value.
 */
using Tesk.PlatformServices;

namespace Tesk;

public sealed partial class Platform
{
    public static bool IsAvailable(SocialPlatform platform) => Instance._social.IsAvailable(platform);

    public static bool IsAuthenticated(SocialPlatform platform) => Instance._social.IsAuthenticated(platform);

    /// <summary><paramref name="complete"/> gets a JSON object, which has the member "Error" when the sign-in failed.</summary>
    public static void SignIn(SocialPlatform platform, Action<string?>? complete) => Instance._social.SignIn(platform, complete);

    public static void SignOut(SocialPlatform platform, Action<string?>? complete) =>
        Instance._social.SignOut(platform, complete);

    public static void ShowAchievements() => Instance._social.ShowAchievements();

    /// <summary>
    /// The percentage goes on as given, without being limited to a range here.
    /// </summary>
    public static void ReportAchievementProgress(string archivementID, double percent, Action<string?>? complete) =>
        Instance._social.ReportAchievementProgress(archivementID, percent, complete);

    public static void ShowLeaderboard(string leaderboard, LeaderboardUserScope userScope, LeaderboardTimeScope timeScope) =>
        Instance._social.ShowLeaderboard(leaderboard, userScope, timeScope);

    public static void ReportLeaderboardScore(string leaderboardID, long score, Action<string?>? complete) =>
        Instance._social.ReportLeaderboardScore(leaderboardID, score, complete);
}
