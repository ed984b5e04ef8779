using Tesk.Resources;

namespace Tesk;

/// <summary>Which files of a content update the boot waits for, and which are left to the background download.</summary>
internal sealed record UpdatePlan(List<ArchiveManifestItem> Now, List<ArchiveManifestItem> Deferred)
{
    /// <summary>An update of up to this many bytes is downloaded whole.</summary>
    private const long DeferralThreshold = 200 * 1024 * 1024;

    /// <summary>The bytes of <see cref="Now"/>; at least one a file, so that empty files show progress too.</summary>
    public long Size => Math.Max(SizeOf(Now), Now.Count);

    /// <param name="deferrable">Lists what may wait, most urgent first; null when nothing may.</param>
    public static UpdatePlan For(List<ArchiveManifestItem> files, ArchiveManifest? deferrable)
    {
        if (deferrable is null || SizeOf(files) <= DeferralThreshold)
        {
            return new UpdatePlan(files, []);
        }

        Dictionary<string, int> rank =
            deferrable.GetItems().Index().ToDictionary(listed => listed.Item.name, listed => listed.Index);
        return new UpdatePlan(
            files.FindAll(file => !rank.ContainsKey(file.name)),
            [.. files.Where(file => rank.ContainsKey(file.name)).OrderBy(file => rank[file.name])]);
    }

    private static long SizeOf(List<ArchiveManifestItem> files) => files.Sum(static file => (long)file.size);
}
