using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using MiniGameKit;
using Tesk.Desktop;
using Tesk.Resources;
using Tesk.Utils;

namespace Tesk.Tests.Faults;

/// <summary>
/// What the fault runs share: how many faults and when, the stored state that they start from, and what a start after a
/// fault must show. The short run suits CI; <see cref="LongVariable"/>=1 gives the long one.
/// </summary>
internal static partial class FaultRun
{
    public const string LongVariable = "TESK_LONG_FAULTS";

    /// <summary>Repeats a run's moments; a failure names the seed that it ran with.</summary>
    public const string SeedVariable = "TESK_FAULTS_SEED";

    /// <summary>Repeats one kill, at these milliseconds after the process started.</summary>
    public const string MomentVariable = "TESK_FAULTS_MOMENT";

    public const string Shown = "lobby shown";

    /// <summary>A replay that quits a second after the lobby's first frame, so that a healthy start ends by itself.</summary>
    public const string QuitInTheLobby = "1 quit\n";

    public const string Language = "de";

    /// <summary>The stored values that the player made: the language and Drevlin's progress.</summary>
    public static readonly string[] PlayersSettings = ["!SETTINGS_USER_LAN", "MINIGAME_LANG", "MaxClearLevel"];

    private static readonly Lazy<Task<string>> s_played = new(Play);
    private static readonly Lazy<string> s_newer = new(PublishNewer);
    private static readonly List<string> s_folders = [];

    static FaultRun() => AppDomain.CurrentDomain.ProcessExit += (_, _) => s_folders.ForEach(folder => Directory.Delete(folder, true));

    public static bool IsLong => Environment.GetEnvironmentVariable(LongVariable) == "1";

    public static long Seed => long.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out long seed) ? seed : 1;

    public static string ManifestFile => ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestName);

    /// <summary>The content that the servers serve in normal use.</summary>
    public static string Served => BuiltContent.Default.Root;

    /// <summary>
    /// The same content as a later version: every file under a new address, so that an update downloads all of it again and
    /// what it stores still loads. The servers read it through <see cref="BuiltContent.RootSetting"/>.
    /// </summary>
    public static string Newer => s_newer.Value;

    /// <summary>
    /// A data folder after a first start that won Drevlin's first level in German, with a stored sign-in; copy it, never change
    /// it.
    /// </summary>
    public static Task<string> Played => s_played.Value;

    /// <summary>Moments in milliseconds after the process started, evenly spread from <paramref name="from"/> to <paramref name="to"/>.</summary>
    /// <param name="salt">Gives each kind of run moments of its own from the same seed.</param>
    public static int[] Moments(TimeSpan from, TimeSpan to, int salt)
    {
        if (int.TryParse(Environment.GetEnvironmentVariable(MomentVariable), out int moment))
        {
            return [moment];
        }

        var dice = new Dice(Seed * 1000 + salt);
        return [.. Enumerable.Range(0, IsLong ? 50 : 4)
            .Select(_ => (int)dice.Range((float)from.TotalMilliseconds, (float)to.TotalMilliseconds))];
    }

    /// <summary>The settings file's values as JSON texts; empty without a file, null when it cannot be read whole.</summary>
    public static Dictionary<string, string>? Settings(string dataPath)
    {
        string path = Path.Combine(dataPath, SettingsStore.FileName);
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.Exists(path) ? File.ReadAllText(path) : "{}");
            return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetRawText());
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>What is wrong after a start that should have reached the lobby and left intact content; empty when nothing.</summary>
    public static IEnumerable<string> Problems(ClientResult result, string dataPath, string content)
    {
        if (result.ExitCode != 0)
        {
            yield return $"it ended with exit code {result.ExitCode}";
        }

        if (!result.Log.Any(line => line.Contains(Shown)))
        {
            yield return "it never showed the lobby";
        }

        foreach (string error in result.Errors)
        {
            yield return $"it logged {error}";
        }

        foreach (string problem in ContentProblems(dataPath, content))
        {
            yield return problem;
        }
    }

    /// <summary>
    /// The stored manifest must be the served one, each file that it lists must check against it, and no half-written download
    /// may be left.
    /// </summary>
    private static IEnumerable<string> ContentProblems(string dataPath, string content)
    {
        ArchiveManifest served = ArchiveManifest.CreateFrom(Path.Combine(content, "server", ManifestFile), encode: true)!;
        string downloads = Path.Combine(dataPath, "Downloads");
        if (ArchiveManifest.CreateFrom(Path.Combine(downloads, ManifestFile), encode: true) is not { } stored)
        {
            yield return "no stored manifest can be read";
            yield break;
        }

        if (stored.minorVersion != served.minorVersion)
        {
            yield return $"the stored manifest is version {stored.minorVersion}, not {served.minorVersion}";
        }

        if (AtomicFile.FindAbandoned(downloads) is [_, ..] abandoned)
        {
            yield return $"{abandoned.Length} half-written downloads were left behind";
        }

        foreach (ArchiveManifestItem item in stored.GetItems())
        {
            string path = Path.Combine(downloads, item.address);
            var file = new FileInfo(File.Exists(path) ? path : Path.Combine(dataPath, "Archives", item.address));
            if (!file.Exists || file.Length != item.size || ChecksumAlder32.Calculate(File.ReadAllBytes(file.FullName)) != item.checksum)
            {
                yield return $"the archive file {item.name} does not check against the manifest";
            }
        }
    }

    /// <summary>A folder that lasts as long as the test process.</summary>
    private static string TemporaryFolder(string prefix)
    {
        // A test process that was stopped short could not delete its folders, so the next one does.
        foreach (string stale in Directory.GetDirectories(Path.GetTempPath(), prefix + "*").Where(folder => !IsRunning(folder, prefix)))
        {
            Log.Guard(() => Directory.Delete(stale, recursive: true));
        }

        string folder = Directory.CreateTempSubdirectory($"{prefix}{Environment.ProcessId}-").FullName;
        lock (s_folders)
        {
            s_folders.Add(folder);
        }

        return folder;
    }

    private static bool IsRunning(string folder, string prefix)
    {
        try
        {
            using var owner = Process.GetProcessById(int.Parse(Path.GetFileName(folder)[prefix.Length..].Split('-')[0]));
            return true;
        }
        catch (Exception error) when (error is ArgumentException or FormatException)
        {
            return false;
        }
    }

    private static async Task<string> Play()
    {
        using var client = new ClientProcess();
        ClientResult result = await client.Run("--headless", "--replay", Repository.PathOf("tests/playthroughs/drevlin/1.txt"),
            "--game", "drevlin", "--level", "1", "--lang", Language);
        result.AssertClean().AssertLogged(GameEvent.BattleSuccess);
        string played = TemporaryFolder("tesk-played-");
        Folders.Copy(client.DataPath, played);
        StoreSignIn(played, UniqueIdentifier().Match(string.Join('\n', result.Log)).Groups[1].Value);
        return played;
    }

    /// <summary>
    /// Stores the sign-in entry that every login reads, as the scripts would: enciphered under the device's identifier. Nothing
    /// in the lobby writes user data, and an entry with empty texts signs in as no one, as a start without one does.
    /// </summary>
    private static void StoreSignIn(string dataPath, string deviceIdentifier)
    {
        byte[] key = Encoding.UTF8.GetBytes(deviceIdentifier);
        EncryptionRC4.Encode(key, Encoding.UTF8.GetBytes("tesk-dev"));
        byte[] entry = Encoding.UTF8.GetBytes("""[{"PassportType":"","Passport":"","Token":""}]""");
        EncryptionRC4.Encode(entry, key);
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(dataPath, "UserData")).FullName,
            HashMD5.Calculate("!SNS")), entry);
    }

    private static string PublishNewer()
    {
        string root = TemporaryFolder("tesk-newer-content-");
        BuiltContent served = BuiltContent.Default;
        Directory.CreateSymbolicLink(Path.Combine(root, "built-in"), served.BuiltIn);
        Directory.CreateSymbolicLink(Path.Combine(root, "package"), served.Package);
        string server = Directory.CreateDirectory(Path.Combine(root, "server")).FullName;
        foreach (string file in Directory.GetFiles(served.FileServer).Where(file => Path.GetFileName(file) != ManifestFile))
        {
            File.CreateSymbolicLink(Path.Combine(server, Path.GetFileName(file)), file);
        }

        ArchiveManifest current = ArchiveManifest.CreateFrom(Path.Combine(served.FileServer, ManifestFile), encode: true)!;
        List<ArchiveManifestItem> moved = [];
        foreach (ArchiveManifestItem item in current.GetItems())
        {
            moved.Add(item with { address = HashMD5.Calculate($"newer/{item.address}") });
            File.CreateSymbolicLink(Path.Combine(server, moved[^1].address), Path.Combine(served.FileServer, item.address));
        }

        File.WriteAllBytes(Path.Combine(server, ManifestFile),
            ArchiveManifest.Create(moved, current.version, current.minorVersion + 1).Save(encode: true));
        return root;
    }

    [GeneratedRegex(@"UniqueIdentifier: (\S+)")]
    private static partial Regex UniqueIdentifier();
}
