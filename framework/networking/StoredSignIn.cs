using Tesk.Utils;

namespace Tesk.Networking;

/// <summary>The first of the sign-in results that the scripts keep in the user data; empty texts when there is none.</summary>
internal sealed class StoredSignIn
{
    /// <param name="warningPrefix">Goes before the warning about an unreadable entry, which never stops a login.</param>
    public StoredSignIn(string warningPrefix)
    {
        try
        {
            // A file cut short or from another device reads as no JSON; signing in as no one must not go unmentioned.
            object? stored = JsonTree.Parse(UserData.Load("!SNS", "{}")) ?? throw new InvalidDataException("The entry is damaged.");
            if (stored is List<object?> and [var first, ..])
            {
                var entry = first as IDictionary ?? throw new InvalidDataException("The sign-in entry is not an object.");
                PassportType = entry.GetIfAvailable<string>("PassportType") ?? "";
                Passport = entry.GetIfAvailable<string>("Passport") ?? "";
                Token = entry.GetIfAvailable<string>("Token") ?? "";
            }
        }
        catch (Exception error)
        {
            Log.Warning(warningPrefix + error.Message);
        }
    }

    public string PassportType { get; } = "";
    public string Passport { get; } = "";
    public string Token { get; } = "";
}
