using Tesk.Desktop;

namespace Tesk.Tests;

/// <summary>The real client with this assembly's components admitted, starting in a scene that holds one of them.</summary>
public static class ProbedClient
{
    public static ClientProcess With<TProbe>() where TProbe : Component, new()
    {
        var client = new ClientProcess { Program = typeof(ProbedClient).Assembly.Location };
        using (Dormant.Scope())
        {
            var root = new SceneObject("Probe");
            root.Add<TProbe>();
            new BundleWriter("probe").Add(new SceneAsset("Setup", root))
                .Save(Path.Combine(new BuiltContent(client.Folder).BuiltIn, "probe"));
        }

        return client;
    }

    private static int Main(string[] args)
    {
        TypeRegistry.Register(typeof(ProbedClient).Assembly);
        return Tesk.Desktop.Program.Main(["--set", $"{BuiltContent.RootSetting}=.", .. args]);
    }
}
