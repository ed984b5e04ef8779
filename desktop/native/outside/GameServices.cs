/*
 * Plays the store's game service with the local test account as its one player. signIn answers
 * with that account's identity or a refusal, and keeps the outcome in _isSignedIn for
 * isAuthenticated. Progress and scores go through Record, which journals them and answers whether
 * or not anyone is signed in.
 */
namespace Tesk.Desktop;

/// <summary>The store's sign-in, achievements and leaderboards. Reports are recorded on this machine.</summary>
internal sealed class GameServices : NativeTable
{
    private const string Service = "games";

    private bool _isSignedIn;

    public GameServices(Answers answers, Journal journal)
    {
        this["isAvailable"] = () => TestAccount.Current is not null;
        this["isAuthenticated"] = () => _isSignedIn;
        this["signIn"] = () =>
        {
            // Set before the answer is sent, so whoever handles it finds isAuthenticated up to
            // date. A refusal also clears an earlier sign-in.
            _isSignedIn = TestAccount.Current is not null;
            answers.Json("SnsGameServiceDidFinishSignIn", TestAccount.Current is { } account
                ? [("identifier", account.Identifier), ("token", account.Token(Service)), ("email", account.Email)]
                : [("error", TestAccount.Refusal("Google Play"))]);
        };
        this["signOut"] = () =>
        {
            _isSignedIn = false;
            answers.Text("SnsGameServiceDidFinishSignOut", "");
        };
        this["showAchievements"] = () => Panels.NotConnected("The achievements service");
        this["showLeaderboard"] = () => Panels.NotConnected("The leaderboard");
        this["reportAchievementProgress"] = (string tag, string id, double progress) =>
            Record("SnsGameServiceDidReportProgress", tag, id, progress);
        this["reportLeaderboardScore"] = (string tag, string id, long score) =>
            Record("SnsGameServiceDidReportScore", tag, id, score);

        // Takes the value as an object to serve both fractional progress and whole scores.
        void Record(string answer, string tag, string id, object value)
        {
            journal.Add(Service, id, value);
            answers.Json(answer, ("instance-id", tag));
        }
    }
}
