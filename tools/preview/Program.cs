/*
 * Renders named scenes and templates to one PNG from the command line. Main parses the arguments,
 * has Photograph build a world and take one shot per requested time, and writes the joined sheet.
 * Bundles must be loaded before names are looked up, since the search goes through the loaded
 * bundles and then the built-in resources.
 */
using Tesk.Desktop;
using Tesk.Resources;

namespace Tesk.Preview;

/// <summary>
/// Loads scenes and templates of the built content into one world, lets time pass, and writes a sheet of pictures.
/// </summary>
internal static class Program
{
    private const float FrameTime = 1f / ReplayPlayer.FramesPerSecond;

    private static int Main(string[] args)
    {
        // Subscribed before parsing, so that a usage error logged below also reaches standard
        // error.
        Log.Written += entry => Console.Error.WriteLine(entry.StackTrace ?? entry.Message);
        try
        {
            Request request = Request.Parse(args);
            // The picture is written only once every shot is taken, so a name that is not found
            // leaves no new file.
            AtomicFile.Write(request.Picture, Photograph(request).ToPng());
            return ExitCodes.Success;
        }
        catch (Exception error) when (error is FormatException or HostException)
        {
            Log.Error(error.Message);
            return ExitCodes.Failure;
        }
    }

    private static Texture Photograph(Request request)
    {
        BuiltContent.RegisterTypes();
        using var display = new HeadlessDisplay(request.Size);
        World.Start(new WorldOptions { BuiltInPath = BuiltContent.Default.BuiltIn, ReplaySeed = ReplayPlayer.Seed });
        display.Attach();
        App.MarkSecondZero();
        LoadEveryBundle();
        foreach (string name in request.Names)
        {
            Show(name);
        }

        List<Texture> shots = [];
        foreach (float seconds in request.Seconds)
        {
            // Times come sorted, because the world only steps forward. A time already reached
            // skips the loop but still gets its shot.
            while (Time.Frame < MathF.Round(seconds / FrameTime))
            {
                World.Step(FrameTime);
            }

            shots.Add(display.StepAndCapture(FrameTime));
        }

        World.Stop();
        return Sheet(shots, columns: (int)MathF.Ceiling(MathF.Sqrt(shots.Count)));
    }

    /// <summary>Pictures of one size, left to right and then downwards.</summary>
    private static Texture Sheet(List<Texture> shots, int columns)
    {
        (int width, int height, int rows) = (shots[0].Width, shots[0].Height, (shots.Count + columns - 1) / columns);
        var sheet = new Texture(width * columns, height * rows);
        foreach ((int index, Texture shot) in shots.Index())
        {
            // Pixel rows run from the bottom up, so the first row of shots goes to the highest
            // offset. With 3 shots in 2 columns there are 2 rows: shot 0 starts at height *
            // sheet.Width, shot 2 at 0, the bottom left.
            int corner = (rows - 1 - index / columns) * height * sheet.Width + index % columns * width;
            for (int y = 0; y < height; y++)
            {
                shot.Pixels.Slice(y * width, width).CopyTo(sheet.Pixels[(corner + y * sheet.Width)..]);
            }
        }

        return sheet;
    }

    private static void LoadEveryBundle()
    {
        string folder = BuiltContent.Default.FileServer;
        string manifest = Path.Combine(folder, ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestName));
        // Without a manifest nothing is loaded, and only built-in names can be found.
        foreach (ArchiveManifestItem item in ArchiveManifest.CreateFrom(manifest, encode: true)?.GetItems() ?? [])
        {
            if (item.assets.Length > 0)
            {
                Bundle.LoadFile(Path.Combine(folder, item.address));
            }
        }
    }

    private static void Show(string name)
    {
        // A scene wins over a template of the same name. A name with a bundle prefix is sought in
        // that bundle alone, without falling back to the built-in resources.
        if (Find<SceneAsset>(name) is { } scene)
        {
            Scenes.Load(scene, additive: true);
        }
        else
        {
            (Find<Template>(name) ?? throw new HostException($"No bundle holds a scene or template '{name}'.")).Instantiate();
        }
    }

    /// <summary>BUNDLE:NAME picks among namesakes.</summary>
    private static T? Find<T>(string name) where T : Asset => name.Split(':') is [var bundleName, var assetName]
        ? Bundle.Loaded.FirstOrDefault(bundle => bundle.Name == bundleName)?.Load<T>(assetName)
        : Bundle.Loaded.Select(bundle => bundle.Load<T>(name)).FirstOrDefault(found => found is not null)
            ?? BuiltIn.Load<T>(name);
}
