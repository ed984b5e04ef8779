namespace Tesk.Tests.Storage;

public sealed class SettingsStoreTests : WorldTest
{
    private static string FilePath => Path.Combine(App.DataPath, SettingsStore.FileName);

    [Fact]
    public void ValuesKeepTheirTypesFromRunToRun()
    {
        SettingsStore.SetInt("level", -7);
        SettingsStore.SetFloat("best", float.PositiveInfinity);
        SettingsStore.SetString("name", "ไทย \"7\"\n");
        SettingsStore.SetInt("gone", 1);
        SettingsStore.Save();
        SettingsStore.Delete("gone");
        RestartWorld();

        Assert.Equal((-7, float.PositiveInfinity), (SettingsStore.GetInt("level"), SettingsStore.GetFloat("best")));
        Assert.Equal("ไทย \"7\"\n", SettingsStore.GetString("name"));
        Assert.Equal((2f, false), (SettingsStore.GetFloat("level", 2f), SettingsStore.Has("gone")));
    }

    [Fact]
    public void ChangesAreSavedSoonEvenIfTheyNeverStop()
    {
        for (int frame = 0; frame < 60; frame++)
        {
            SettingsStore.SetInt("frame", frame);
            Step();
        }

        Assert.Contains("frame", File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData("{\"level\": {\"int\": 3}, \"na")]
    [InlineData("{\"level\": {\"int\": \"three\"}}")]
    [InlineData("")]
    public void ADamagedFileIsSetAside(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        Assert.Equal(1, SettingsStore.GetInt("level", 1));
        SettingsStore.SetInt("level", 2);
        RestartWorld();

        Assert.Equal(2, SettingsStore.GetInt("level"));
        Assert.Equal(damaged, File.ReadAllText(FilePath + SettingsFile.DamagedSuffix));
        Assert.Single(Warnings);
    }

    [Fact]
    public void AFailedSaveIsLoggedOnceAndMadeUpFor()
    {
        Directory.CreateDirectory(FilePath);
        SettingsStore.SetInt("level", 2);
        StepSeconds(3);
        Assert.Single(TakeErrors());

        Directory.Delete(FilePath);
        RestartWorld();
        Assert.Equal(2, SettingsStore.GetInt("level"));
    }
}
