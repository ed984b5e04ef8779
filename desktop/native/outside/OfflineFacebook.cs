/*
 * Plays the Facebook SDK with the local test account as its one user. Initialize creates Home,
 * LogIn opens a Session, and Get answers the profile query from the account, while app events go
 * to the journal. Callbacks are handed to World.Post and not invoked by the call itself.
 */
using Tesk.PlatformServices;

namespace Tesk.Desktop;

/// <summary>Records app events, and logs in nobody but the local test account.</summary>
internal sealed class OfflineFacebook(Journal journal) : IFacebookSdk
{
    private const string Service = TrackService.FacebookChannel;

    public bool IsInitialized => Home is not null;
    public FacebookSession? Session { get; private set; }
    public SceneObject? Home { get; private set; }

    public void Initialize(string appId, string locale, Action<bool> gameShown, Action done)
    {
        // Home is set before the callback is posted, so IsInitialized is already true when it
        // runs.
        Home = new SceneObject("_Facebook");
        World.Post(done);
    }

    public void ActivateApp() => journal.Add(Service, "activate");

    public void LogIn(IReadOnlyList<string> readPermissions, Action<string?> done) => World.Post(() =>
    {
        // A refused login also ends an earlier session. The callback gets null for success and the
        // reason otherwise.
        Session = TestAccount.Current is { } account ? new FacebookSession(account.Identifier, account.Token(Service)) : null;
        done(Session is null ? TestAccount.Refusal("Facebook") : null);
    });

    public void LogOut() => Session = null;

    public void Get(string path, IReadOnlyDictionary<string, string> form, Action<IDictionary?, string?> done) => World.Post(() =>
    {
        // Only "/me" has an answer, and only after a login.
        if (path == "/me" && Session is not null && TestAccount.Current is { } account)
        {
            done(new Dictionary<string, object?>
            {
                ["id"] = account.Identifier,
                ["name"] = account.Name,
                ["email"] = account.Email
            }, null);
        }
        else
        {
            done(null, TestAccount.Refusal("Facebook"));
        }
    });

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters) => journal.Add(Service, name, parameters);
}
