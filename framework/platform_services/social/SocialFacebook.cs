/*
 * Wraps the Facebook kit in one instance that is created on first use and starts or activates the
 * kit in its constructor. SignIn stores its callback, then logs in, uses the saved mail address or
 * reads the profile; the paths that succeed meet in CallOnLogin, which saves the address and hands
 * over the composed result. Failures go through Fail. Both callbacks stay in their fields after
 * use, so a late result goes to whichever callback was stored last.
 */
using Tesk.Utils;

namespace Tesk.PlatformServices;

/// <summary>
/// Signs the player in with Facebook, and passes on app events. A sign-in that succeeds answers the latest sign-in's callback;
/// one that fails answers the latest sign-out's, or nobody.
/// </summary>
public sealed class SocialFacebook
{
    private const string SAVE_FACEBOOK_MAIL = "facebook_mail";

    private readonly IFacebookSdk _sdk = OutsideServices.Current.Facebook;
    private Action<string?>? onSignIn;
    private Action<string?>? onSignOut;

    private SocialFacebook()
    {
        // Returns before touching the kit, so SignIn then ends in its "not initialised" branch
        // unless other code has initialised the kit.
        if (Environments.IsAlipayVersion())
        {
            return;
        }

        // A kit that is already up is activated here, because OnInitialized runs only after the
        // Initialize call below.
        if (_sdk.IsInitialized)
        {
            _sdk.ActivateApp();
            return;
        }

        // Game time stops, at scale 0, while the kit reports the game as hidden, and is set to 1
        // when it is shown again.
        _sdk.Initialize(Platform.GetGameConfig("FacebookAppId", false) ?? "", "en_US",
            static shown => Time.Scale = shown ? 1f : 0f, OnInitialized);
        if (_sdk.Home is { } home)
        {
            // Under the start-up object it survives restarts.
            home.Transform.SetParent(Platform.Instance.Transform);
        }
        else
        {
            Log.Warning("not find facebook object");
        }
    }

    public static SocialFacebook Instance => World.System<Slot>().Singleton ??= new SocialFacebook();

    public static bool HaveInstance() => World.System<Slot>().Singleton is not null;

    public bool IsAuthenticated() => _sdk is { IsInitialized: true, Session: not null };

    /// <summary>
    /// True means that the attempt has started, or has already answered from the saved address;
    /// false means that the kit is not initialised.
    /// </summary>
    public bool SignIn(Action<string?>? complete)
    {
        onSignIn = complete;
        Log.Info($"SocialFacebook will login {_sdk.IsInitialized} logged {IsAuthenticated()}");
        if (!_sdk.IsInitialized)
        {
            Fail("Facebook is not initialised.");
            return false;
        }

        if (!IsAuthenticated())
        {
            _sdk.LogIn(["public_profile", "email"], OnLoggedIn);
        }
        else if (SettingsStore.GetString(SAVE_FACEBOOK_MAIL) is { Length: > 0 } email)
        {
            // A live session with a saved address needs no request, so the callback runs before
            // SignIn returns.
            CallOnLogin(email);
        }
        else
        {
            ReadProfile();
        }

        return true;
    }

    /// <summary>
    /// Calls back at once, even when nobody was logged in. The callback stays stored, and a later
    /// Fail invokes it again.
    /// </summary>
    public bool SignOut(Action<string?>? complete)
    {
        onSignOut = complete;
        if (IsAuthenticated())
        {
            _sdk.LogOut();
        }

        onSignOut?.Invoke("");
        return true;
    }

    public void CallOnLogin(string email)
    {
        if (onSignIn is null)
        {
            return;
        }

        // The profile request takes time, so the session may have ended before its answer. The
        // user ID and token are read only now, from the session that is current.
        if (_sdk.Session is not { } session)
        {
            Fail("The player has signed out meanwhile.");
        }
        else
        {
            SettingsStore.SetString(SAVE_FACEBOOK_MAIL, email);
            SettingsStore.Save();
            onSignIn(SocialService.ComposeSignResult(SocialPlatform.Facebook, session.UserId, session.Token, email, null));
        }
    }

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object?>? parameters) => _sdk.LogEvent(name, parameters);

    private void OnInitialized()
    {
        if (_sdk.IsInitialized)
        {
            _sdk.ActivateApp();
        }
        else
        {
            Log.Info("Failed to Initialize the Facebook SDK");
        }
    }

    private void OnLoggedIn(string? error)
    {
        // The session decides, not the error text: a login that left a session goes on even if an
        // error came with it.
        if (IsAuthenticated())
        {
            ReadProfile();
        }
        else
        {
            Fail(error is { Length: > 0 } ? error : "The Facebook login was not completed.");
        }
    }

    private void ReadProfile() =>
        _sdk.Get("/me", new Dictionary<string, string> { ["fields"] = "id, name, email, token_for_business" }, (profile, error) =>
        {
            if (profile is not null && string.IsNullOrEmpty(error))
            {
                // A profile without an address still signs the player in. The result then has no
                // Email member, and the next SignIn reads the profile again.
                CallOnLogin(profile.GetIfAvailable<string>("email") ?? "");
            }
            else
            {
                Fail(error is { Length: > 0 } ? error : "The Facebook profile could not be read.");
            }
        });

    private void Fail(string error)
    {
        Log.Warning($"[SocialFacebook] {error}");
        onSignOut?.Invoke("");
    }

    private sealed class Slot : WorldSystem
    {
        public SocialFacebook? Singleton { get; set; }
    }
}
