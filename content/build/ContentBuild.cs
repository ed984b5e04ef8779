/*
 * Rebuilds, in parallel, the packs whose sources changed or whose outputs are gone, then checks
 * the set as a whole. Run hands each pack to Update, which returns the old record, a new one, or
 * null on failure. A null or a fault ends Run before the manifests and the clean-up, so those two
 * work only from a complete set.
 */
using System.Text;

namespace Tesk.Content;

/// <summary>
/// Brings the output folder up to date: builds the packs that changed, writes the manifests and removes all else.
/// </summary>
internal sealed class ContentBuild(Sources sources, string outputPath)
{
    private readonly OutputFolders _folders = new(outputPath);

    /// <returns>False, with the reasons in the log, when the content is not whole.</returns>
    public bool Run(IReadOnlyCollection<ContentPack> packs)
    {
        // A fixed order, whatever reflection gave, also fixes the order of files in the manifests,
        // which are compared byte for byte with the last ones.
        List<ContentPack> ordered = [.. packs.OrderBy(pack => pack.Folder, StringComparer.Ordinal)];
        // Checked before anything is built, because records and built-in files are placed by
        // folder name and two packs building at once would write to the same paths.
        if (!AreDistinct(ordered.Select(pack => pack.Folder), "Two packs claim the folder"))
        {
            return false;
        }

        var records = new PackRecord?[ordered.Count];
        // Each call fills only its own slot, so the array needs no lock.
        Parallel.For(0, ordered.Count, i => records[i] = Update(ordered[i]));
        if (records.Contains(null))
        {
            return false;
        }

        List<BuiltFile> files = [.. records.SelectMany(record => record!.Files)];
        if (!AreDistinct(files.Select(file => file.Item.name), "Two files have the name") || !HaveTheirDependencies(files))
        {
            // Namesakes have overwritten each other, so no record can be trusted.
            ordered.ForEach(pack => File.Delete(_folders.Record(pack.Folder)));
            return false;
        }

        IEnumerable<string> manifests = new Manifests(_folders).Write(files);
        _folders.RemoveAllBut(ordered.Zip(records, (pack, record) => _folders.PathsOf(pack.Folder, record!))
            .SelectMany(paths => paths).Concat(manifests));
        return true;
    }

    private PackRecord? Update(ContentPack pack)
    {
        try
        {
            string fingerprint = sources.Fingerprint(pack);
            string path = _folders.Record(pack.Folder);
            // A matching fingerprint is not enough: if one output file has been deleted, the pack
            // is built again.
            if (PackRecord.Read(path) is { } last && last.Fingerprint == fingerprint
                && _folders.PathsOf(pack.Folder, last).All(File.Exists))
            {
                return last;
            }

            // Until the pack is whole again its files answer to no fingerprint.
            WriteRecord(path, new PackRecord());
            double start = Time.Real;
            var output = new PackOutput(pack.Folder, sources.FolderOf(pack.Folder));
            pack.Build(output);
            PackRecord record = output.Save(_folders);
            // Save returns a record with an empty fingerprint. The full record is written last, so
            // a build that stops halfway leaves the empty one and the next run starts over.
            record.Fingerprint = fingerprint;
            WriteRecord(path, record);
            Log.Info($"Built content/{pack.Folder} in {Time.Real - start:0.0} s");
            return record;
        }
        catch (Exception error)
        {
            Log.Error($"content/{pack.Folder} cannot be built: {error}");
            return null;
        }
    }

    private static void WriteRecord(string path, PackRecord record) =>
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(Json.Write(record)));

    private static bool AreDistinct(IEnumerable<string> names, string complaint) =>
        NoneOf(names.CountBy(name => name).Where(count => count.Value > 1).Select(count => $"{complaint} '{count.Key}'."));

    private static bool HaveTheirDependencies(List<BuiltFile> files) => NoneOf(
        from file in files
        from needed in file.Item.dependencies
        where !files.Exists(other => other.Item.name == needed)
        select $"'{file.Item.name}' depends on '{needed}', which no pack builds.");

    /// <summary>
    /// Copies the query to a list first, so that it runs once and every fault is logged, not just
    /// the first.
    /// </summary>
    private static bool NoneOf(IEnumerable<string> faults)
    {
        List<string> found = [.. faults];
        found.ForEach(Log.Error);
        return found.Count == 0;
    }
}
