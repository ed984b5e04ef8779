namespace Tesk.Content;

internal static class Program
{
    /// <summary>Builds every pack that is out of date into artifacts/content.</summary>
    private static int Main()
    {
        Log.Written += entry => Console.Error.WriteLine($"{entry.Message}\n{entry.StackTrace}".TrimEnd());

        // This program is built into artifacts/bin/PROJECT/CONFIGURATION.
        string repository = Path.GetFullPath("../../../..", AppContext.BaseDirectory);
        List<ContentPack> packs = [.. typeof(Program).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentPack)) && !type.IsAbstract)
            .Select(type => (ContentPack)Activator.CreateInstance(type)!)];
        var sources = new Sources(repository, AppContext.BaseDirectory);
        return new ContentBuild(sources, Path.Combine(repository, "artifacts", "content")).Run(packs) ? 0 : 1;
    }
}
