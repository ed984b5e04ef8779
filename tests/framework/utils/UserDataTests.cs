/*
 * Checks that saved user data can be read back on the same device in a later run, but not on
 * another or without an identifier. RestartWorld stands for a new run, so the values after it have
 * to come from disk.
 */
using Tesk.Utils;

namespace Tesk.Tests.Utils;

public sealed class UserDataTests : WorldTest
{
    [Fact]
    public void AValueIsBoundToItsDeviceAndCanBeDeletedInALaterRun()
    {
        // The key looks like a path, but the file is named by its MD5 digest and so stays in the
        // UserData folder.
        const string key = "../../outside";
        DeviceFacts.Current = new TestDevice();
        UserData.Save(key, "secret");
        UserData.Save("empty", "");
        Assert.DoesNotContain("secret", File.ReadAllText(Path.Combine(App.DataPath, "UserData", HashMD5.Calculate(key))));
        DeviceFacts.Current = new TestDevice("another");
        Assert.NotEqual("secret", UserData.Load(key, "none"));

        RestartWorld();
        DeviceFacts.Current = new TestDevice();
        // A stored empty string is a value and must not be replaced by the default.
        Assert.Equal("", UserData.Load("empty", "none"));
        UserData.Delete("empty");
        Assert.Equal("secret", UserData.Load(key, "none"));

        RestartWorld();
        // Puts a file outside the data folder with the name at the end of the key; Delete must
        // leave it alone.
        File.WriteAllText(Path.Combine(Folder, "outside"), "");
        // Deleting works as the first call of a run, with no Load before it.
        UserData.Delete(key);
        Assert.Equal("none", UserData.Load(key, "none"));
        Assert.True(File.Exists(Path.Combine(Folder, "outside")));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void WithoutADeviceIdentifierLoadWarnsAndSaveThrows()
    {
        DeviceFacts.Current = new TestDevice();
        UserData.Save("k", "v");
        DeviceFacts.Current = new TestDevice("");
        Assert.Throws<ArgumentException>(() => UserData.Save("k", "w"));
        // The value saved above exists, but without an identifier Load gives the default and one
        // warning.
        Assert.Equal("none", UserData.Load("k", "none"));
        Assert.StartsWith("Failed to parse UserData: ", Assert.Single(Warnings));
    }
}
