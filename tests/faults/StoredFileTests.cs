using System.Collections.Concurrent;
using Tesk.Utils;
using Xunit.Abstractions;
using static Tesk.Tests.Faults.FaultRun;

namespace Tesk.Tests.Faults;

/// <summary>
/// Each kind of file that the client keeps in its data folder, cut short, overwritten with noise of the same length, or
/// deleted with its folder, after a start that played a level: the next start must reach the lobby with intact content, keep
/// the player's settings, and name the damage wherever it reads the file, with no error but one that names the file.
/// </summary>
public sealed class StoredFileTests(ITestOutputHelper output)
{
    /// <summary>
    /// The files of each kind, found in a data folder after a played start, and what the next start must say when they are cut
    /// short or noise; null where nothing reads them in a start, or where a fresh one simply takes their place.
    /// </summary>
    private static readonly Dictionary<string, Kind> s_kinds = new()
    {
        ["settings"] = new(data => [Path.Combine(data, SettingsStore.FileName)], "The settings file is damaged"),
        ["archive manifest"] = new(data => [Path.Combine(data, "Downloads", ManifestFile)], "Failed to read an archive manifest"),
        ["checksum database"] = new(data => [Path.Combine(data, "ArchiveDatabase")], "Failed to load `ArchiveChecksumDatabase`"),
        ["downloaded archives"] = new(
            data => Directory.GetFiles(Path.Combine(data, "Downloads")).Where(file => !file.EndsWith(ManifestFile)), "Found corrupted file"),
        ["extracted archives"] = new(data => Directory.GetFiles(Path.Combine(data, "Archives")), "cannot be loaded"),
        ["user data"] = new(data => Directory.GetFiles(Path.Combine(data, "UserData")), "Failed to load sns info"),
        ["web-texture cache"] = new(data => [Path.Combine(data, "CacheDownloads", HashMD5.Calculate(CachedPicture))], null),
        ["log"] = new(data => Directory.GetFiles(Path.Combine(data, "logs")), null),
        ["device identifier"] = new(data => [Path.Combine(data, "device.id")], null),
        ["outside-services journal"] = new(data => [Path.Combine(data, "outside-services.jsonl")], null),
    };

    /// <summary>Nothing in a start loads a picture from the web, so the test puts one in the cache.</summary>
    private const string CachedPicture = "http://127.0.0.1:9/picture.jpg";

    private static readonly ConcurrentDictionary<(string Kind, Damage Damage), Task<Case>> s_cases = new();

    public enum Damage
    {
        Truncated,
        Noise,
        Deleted,
    }

    public static TheoryData<string, Damage> Cases
    {
        get
        {
            TheoryData<string, Damage> cases = [];
            foreach (string kind in s_kinds.Keys)
            {
                Array.ForEach(Enum.GetValues<Damage>(), damage => cases.Add(kind, damage));
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task ADamagedFileIsRepairedOrNamed(string kind, Damage damage)
    {
        // The rows of a theory run one after another, so the first starts all of them side by side.
        foreach ((string other, Damage how) in s_kinds.Keys.SelectMany(other => Enum.GetValues<Damage>().Select(how => (other, how))))
        {
            _ = s_cases.GetOrAdd((other, how), Run);
        }

        Case result = await s_cases[(kind, damage)];
        output.WriteLine($"{kind} {damage.ToString().ToLowerInvariant()}: {result.Damaged} files; the next start warned:");
        result.Warnings.ForEach(output.WriteLine);
        Assert.True(result.Problems.Count == 0, $"{string.Join("; ", result.Problems)}\n{result.Next}");
    }

    private static async Task<Case> Run((string Kind, Damage Damage) fault)
    {
        string played = await Played;
        using var client = new ClientProcess();
        Folders.Copy(played, client.DataPath);
        Directory.CreateDirectory(Path.Combine(client.DataPath, "CacheDownloads"));
        File.Copy(Repository.PathOf("docs/pictures/rope.jpg"), s_kinds["web-texture cache"].Files(client.DataPath).Single());
        string[] files = [.. s_kinds[fault.Kind].Files(client.DataPath)];
        Assert.NotEmpty(files);
        var dice = new Dice(Seed);
        foreach (string file in files)
        {
            byte[] bytes = File.ReadAllBytes(file);
            File.Delete(file);
            switch (fault.Damage)
            {
                case Damage.Truncated:
                    File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                    break;
                case Damage.Noise:
                    File.WriteAllBytes(file, [.. bytes.Select(_ => (byte)dice.NextBits())]);
                    break;
            }
        }

        // A folder left empty goes too, as when a player clears it by hand.
        foreach (string folder in files.Select(file => Path.GetDirectoryName(file)!).Distinct()
            .Where(folder => Directory.GetFileSystemEntries(folder) is []))
        {
            Directory.Delete(folder);
        }

        ClientResult next = await client.Play(QuitInTheLobby);
        // An error that names a damaged file says what is wrong, which is all that can be asked of a start that repairs it.
        List<string> problems = [.. Problems(next, client.DataPath, Served)
            .Where(problem => !(problem.StartsWith("it logged", StringComparison.Ordinal) && files.Any(problem.Contains)))];
        Dictionary<string, string> after = Settings(client.DataPath) ?? [];
        Dictionary<string, string> before = Settings(played)!;
        if (fault.Damage != Damage.Deleted && s_kinds[fault.Kind].Said is { } said && !next.Log.Any(line => line.Contains(said)))
        {
            problems.Add($"the damage went unmentioned: nothing logged \"{said}\"");
        }

        if (fault.Kind == "settings" && fault.Damage != Damage.Deleted && !File.Exists(files[0] + ".damaged"))
        {
            problems.Add("the damaged settings file was not set aside");
        }
        else if (fault.Kind != "settings")
        {
            problems.AddRange(PlayersSettings.Where(key => after.GetValueOrDefault(key) != before[key])
                .Select(key => $"the setting {key} was {before[key]} and is now {after.GetValueOrDefault(key) ?? "gone"}"));
        }

        return new Case(files.Length, [.. next.Log.Where(line => line.Contains(" WARN "))], problems, string.Join('\n', next.Log));
    }

    private sealed record Kind(Func<string, IEnumerable<string>> Files, string? Said);

    private sealed record Case(int Damaged, List<string> Warnings, List<string> Problems, string Next);
}
