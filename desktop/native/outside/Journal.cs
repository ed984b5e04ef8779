using Tesk.Utils;

namespace Tesk.Desktop;

/// <summary>What would have gone to outside services, kept in the data folder instead: one JSON object a line.</summary>
internal sealed class Journal(BackgroundWork disk)
{
    public const string FileName = "outside-services.jsonl";

    /// <summary>A journal past this size is set aside, replacing the one set aside before.</summary>
    private const long MostBytes = 1 << 20;

    private readonly string _path = Path.Combine(App.DataPath, FileName);

    /// <summary>Any thread may call.</summary>
    public void Add(string service, string name, object? data = null)
    {
        string line = JsonTree.Write(new Dictionary<string, object?> { ["service"] = service, ["name"] = name, ["data"] = data });
        disk.Run(() =>
        {
            if (new FileInfo(_path) is { Exists: true, Length: > MostBytes } full)
            {
                full.MoveTo(_path + ".old", overwrite: true);
            }

            File.AppendAllLines(_path, [line]);
        });
    }
}
