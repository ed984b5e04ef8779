namespace Tesk.PlatformServices;

/// <summary>Who is logged in, and the token that proves it.</summary>
public sealed record FacebookSession(string UserId, string Token)
{
    public override string ToString() => UserId;
}

/// <summary>Facebook's login and app events. Callbacks come on the main thread.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    /// <summary>Null while nobody is logged in.</summary>
    FacebookSession? Session { get; }

    /// <summary>The object that the kit makes for itself when it is initialised.</summary>
    SceneObject? Home { get; }

    /// <summary>The client token and the switches come from the kit's own settings.</summary>
    void Initialize(string appId, string locale, Action<bool> gameShown, Action done);

    void ActivateApp();

    /// <summary>Ends with the reason for a failure, or null.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action<string?> done);

    void LogOut();

    /// <summary>A Graph request. Ends with the answer's members, or with null and the reason.</summary>
    void Get(string path, IReadOnlyDictionary<string, string> form, Action<IDictionary?, string?> done);

    void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters);
}
