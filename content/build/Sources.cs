using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Tesk.Content;

/// <summary>
/// Tells whether anything that goes into a pack has changed, by what the files hold rather than by their times.
/// </summary>
/// <param name="programs">The folder of the compiled assemblies that this build runs on.</param>
internal sealed class Sources(string repository, string programs)
{
    private static readonly string[] s_sharedFolders = ["build", "kit"];
    private static readonly string[] s_sharedProjects = ["engine", "minigame_bridge", "framework", "minigames/kit"];

    private readonly ConcurrentDictionary<string, Lazy<string>> _digests = new();

    public string FolderOf(string pack) => Path.Combine(repository, "content", pack);

    public string Fingerprint(ContentPack pack)
    {
        string[] own = [pack.Folder, .. pack.AlsoUses];
        if (Array.Find(own, folder => !Directory.Exists(FolderOf(folder))) is { } missing)
        {
            throw new DirectoryNotFoundException(
                $"{pack.GetType().Name} names the folder content/{missing}, which does not exist.");
        }

        // Other projects count by their assemblies: that is the code which runs here.
        IEnumerable<string> assemblies = s_sharedProjects.Concat(own.Select(folder => $"minigames/{folder}"))
            .SelectMany(project => FilesIn(Path.Combine(repository, project), "*.csproj", SearchOption.TopDirectoryOnly))
            .Select(project => Path.Combine(programs, Path.GetFileNameWithoutExtension(project) + ".dll"));
        IEnumerable<string> files = s_sharedFolders.Concat(own)
            .SelectMany(folder => FilesIn(FolderOf(folder), "*", SearchOption.AllDirectories));
        IEnumerable<string> lines = assemblies.Concat(files)
            .Select(path => $"{Path.GetRelativePath(repository, path)} {Digest(path)}");
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))));
    }

    private static IEnumerable<string> FilesIn(string folder, string pattern, SearchOption depth) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern, depth).Order(StringComparer.Ordinal) : [];

    private string Digest(string path) => _digests.GetOrAdd(path, new Lazy<string>(() =>
    {
        // Code edited since it was compiled is not what runs here, so what is built now must not pass for built from it.
        string program = Path.Combine(programs, Path.GetFileName(typeof(Sources).Assembly.Location));
        bool uncompiled = path.EndsWith(".cs") && File.GetLastWriteTimeUtc(path) > File.GetLastWriteTimeUtc(program);
        return uncompiled ? "uncompiled" : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
    })).Value;
}
