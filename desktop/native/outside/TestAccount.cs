namespace Tesk.Desktop;

/// <summary>The local account that stands in for every outside one. It exists only when a build setting names it.</summary>
internal sealed record TestAccount(string Name)
{
    private const string Setting = "test_account";

    public static TestAccount? Current => App.Setting(Setting) is { Length: > 0 } name ? new TestAccount(name) : null;

    public string Identifier => $"test-{Name}";
    public string Email => $"{Name}@test.invalid";

    public static string Refusal(string service) =>
        $"{service} is not connected. Use --set {Setting}=NAME for a local test account.";

    public string Token(string service) => $"test-{service}-{Name}";
}
