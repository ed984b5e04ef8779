using Tesk.PlatformServices;

namespace Tesk;

/// <summary>
/// The e-mail account, for scripts. Operations return at once and their ends are only logged: scripts ask for the state later.
/// </summary>
public sealed class FirebaseAuth : IDisposable
{
    private const string LogTag = "[FirebaseAuth] ";

    private readonly IAnalyticsSdk _analytics = OutsideServices.Current.Analytics;
    private IAccountSdk? _auth = OutsideServices.Current.Accounts;

    public static FirebaseAuth? Instance { get; set; }

    /// <summary>Every account has this one password, so it must stay the one that the existing accounts were made with.</summary>
    private static string USELESS_PASSWORD => App.Setting("email_account_password");

    private IAccountSdk Auth => _auth ?? throw new ObjectDisposedException(nameof(FirebaseAuth));

    public static void Init() => Instance ??= new FirebaseAuth();

    public static void UnInit() => Instance?.Dispose();

    public bool IsSinged() => GetCurrentUser() is not null;

    public bool IsSameEmail(string? email) => !string.IsNullOrEmpty(email) && GetCurrentUser()?.Email == email;

    public AccountUser? GetCurrentUser() => Auth.CurrentUser;

    public void SignInAnonymously()
    {
        Log.Info(LogTag + "SignInAnonymously");
        Watch("SignInAnonymouslyAsync", Auth.SignInAnonymously(), static user => $"User signed in successfully: {user.UserId}");
    }

    public void CreateUser(string email)
    {
        const string Operation = "CreateUserWithEmailAndPasswordAsync";
        Log.Info($"{LogTag}{Operation} {email}");
        Watch(Operation, Auth.Create(email, USELESS_PASSWORD),
            static user => $"Firebase user created successfully: {user.UserId}:{user.Email}", email);
    }

    public void SignInWithEmail(string email)
    {
        const string Operation = "SignInWithEmailAndPasswordAsync";
        Log.Info(LogTag + Operation);
        Watch(Operation, Auth.SignIn(email, USELESS_PASSWORD),
            static user => $"User signed in successfully: {user.UserId}:{user.Email}", email);
    }

    public void SignInWithCredential(AccountCredential credential) => Watch(
        "SignInAndRetrieveDataWithCredentialAsync", Auth.SignIn(credential), static user =>
            $"User signed in successfully: {user.UserId}");

    public void LinkWithCredential(AccountCredential credential) => Watch(
        "LinkWithCredentialAsync",
        Auth.Link(credential),
        static user => $"LinkWithCredentialAsync successfully linked to Firebase user: {user.UserId} {user.Email}");

    public void UpdateEmail(string email)
    {
        Log.Info($"{LogTag}UpdateEmailAsync -> {email}");
        Watch("UpdateEmailAsync", Auth.ChangeEmail(email),
            static user => $"UpdateEmailAsync successfully: {user.UserId}:{user.Email}", email);
    }

    public void SignOut()
    {
        Log.Info($"{LogTag}SignOut -> {GetCurrentUser()?.UserId}");
        Auth.SignOut();
    }

    public void Dispose()
    {
        Instance = null;
        _auth = null;
    }

    private void Watch(
        string operation, Task<AccountUser> work, Func<AccountUser, string> success, string? measuredEmail = null) =>
        work.ContinueWith(
            _ =>
            {
                if (!work.IsCompletedSuccessfully)
                {
                    string outcome = work.IsCanceled
                        ? "was canceled."
                        : $"encountered an error: {work.Exception!.GetBaseException().Message}";
                    Log.Error($"{LogTag}{operation} {outcome}");
                    return;
                }

                if (measuredEmail is not null)
                {
                    _analytics.MeasureConversion(measuredEmail);
                }

                Log.Info(LogTag + success(work.Result));
            },
            TaskScheduler.Default);
}
