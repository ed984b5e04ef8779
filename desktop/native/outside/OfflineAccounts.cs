/*
 * Keeps test accounts as entries in the settings store: the current user's id, the e-mail of an
 * id, and the id that owns an e-mail or provider name. Sign-ins and account changes go through
 * Attempt, which either refuses or runs the change and makes the resulting id current. The work is
 * done before the method returns, so the tasks come back already completed.
 */
using Tesk.PlatformServices;

namespace Tesk.Desktop;

/// <summary>
/// E-mail accounts that exist only in this data folder, and only with the local test account switched on. No password is kept.
/// </summary>
internal sealed class OfflineAccounts : IAccountSdk
{
    private const string Prefix = "!TEST_ACCOUNTS/";
    private const string CurrentKey = Prefix + "current";

    public AccountUser? CurrentUser =>
        TestAccount.Current is not null && SettingsStore.GetString(CurrentKey) is { Length: > 0 } id
        ? new AccountUser(id, SettingsStore.GetString(EmailKey(id)))
        : null;

    /// <summary>
    /// Link and ChangeEmail read this before Attempt, so with nobody signed in they throw at once
    /// and return no failed task.
    /// </summary>
    private string CurrentId => CurrentUser?.UserId ?? throw new InvalidOperationException("Nobody is signed in.");

    public Task<AccountUser> SignInAnonymously() => Attempt(null, NewId);

    public Task<AccountUser> Create(string email, string password) => Attempt(Taken(email), () => WithEmail(NewId(), email));

    public Task<AccountUser> SignIn(string email, string password) =>
        Attempt(Owner(email) == "" ? "There is no account for this address." : null, () => Owner(email));

    /// <summary>
    /// The first sign-in with a provider creates an account, and later ones find it again by the
    /// provider's name.
    /// </summary>
    public Task<AccountUser> SignIn(AccountCredential credential) =>
        Attempt(null, () => Owner(credential.Provider) is { Length: > 0 } id ? id : Claim(NewId(), credential.Provider));

    public Task<AccountUser> Link(AccountCredential credential)
    {
        string id = CurrentId;
        return Attempt(Taken(credential.Provider), () => Claim(id, credential.Provider));
    }

    public Task<AccountUser> ChangeEmail(string email)
    {
        string id = CurrentId;
        // Taken would object to the user's own address, so that case is let through first.
        return Attempt(Owner(email) == id ? null : Taken(email), () => WithEmail(id, email));
    }

    public void SignOut() => SettingsStore.Delete(CurrentKey);

    private static string NewId() => $"test-{Guid.NewGuid():N}";

    private static string EmailKey(string id) => $"{Prefix}email/{id}";

    private static string OwnerKey(string name) => $"{Prefix}owner/{name}";

    private static string Owner(string name) => SettingsStore.GetString(OwnerKey(name));

    private static string? Taken(string name) => Owner(name) == "" ? null : $"{name} already belongs to an account.";

    private static string Claim(string id, string name)
    {
        SettingsStore.SetString(OwnerKey(name), id);
        return id;
    }

    private static string WithEmail(string id, string email)
    {
        // The old address is released before the new one is claimed. In the other order, a change
        // to the same address would delete its own claim.
        SettingsStore.Delete(OwnerKey(SettingsStore.GetString(EmailKey(id))));
        SettingsStore.SetString(EmailKey(id), email);
        return Claim(id, email);
    }

    /// <summary>Unless there is an objection, makes current the user whose id <paramref name="act"/> gives.</summary>
    private Task<AccountUser> Attempt(string? objection, Func<string> act)
    {
        // A missing test account outranks the objection. The change runs only after this check, so
        // a refusal writes nothing.
        if ((TestAccount.Current is null ? TestAccount.Refusal("The account service") : objection) is { } error)
        {
            return Task.FromException<AccountUser>(new InvalidOperationException(error));
        }

        SettingsStore.SetString(CurrentKey, act());
        return Task.FromResult(CurrentUser!);
    }
}
