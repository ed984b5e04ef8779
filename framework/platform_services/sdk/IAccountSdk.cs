namespace Tesk.PlatformServices;

public sealed record AccountUser(string UserId, string Email);

/// <summary>Proof of an account with another provider.</summary>
public sealed record AccountCredential(string Provider, string Token)
{
    public override string ToString() => Provider;
}

/// <summary>The account service, which keeps its user from run to run. Tasks may end on any thread.</summary>
public interface IAccountSdk
{
    AccountUser? CurrentUser { get; }

    Task<AccountUser> SignInAnonymously();

    Task<AccountUser> Create(string email, string password);

    Task<AccountUser> SignIn(string email, string password);

    Task<AccountUser> SignIn(AccountCredential credential);

    /// <summary>Throws at once without a current user, as does <see cref="ChangeEmail"/>.</summary>
    Task<AccountUser> Link(AccountCredential credential);

    Task<AccountUser> ChangeEmail(string email);

    void SignOut();
}
