namespace Tesk;

/// <summary>Shared by the tests and the benchmarks, which copy whole folders of stored or built content.</summary>
internal static class Folders
{
    /// <summary>Everything in <paramref name="from"/>, empty folders too, into <paramref name="to"/>, over what is there.</summary>
    public static void Copy(string from, string to)
    {
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Join(to, Path.GetRelativePath(from, folder)));
        }

        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Join(to, Path.GetRelativePath(from, file)), overwrite: true);
        }
    }
}
