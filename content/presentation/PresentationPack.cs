namespace Tesk.Content;

/// <summary>The shaders that the framework's camera effects load by name, and a camera that draws the fog of war.</summary>
internal sealed class PresentationPack() : ContentPack("presentation")
{
    private const string FogShader = "WarMask";

    public override void Build(PackOutput output)
    {
        Dictionary<string, Shader> shaders = [];
        foreach (string file in Directory.GetFiles(output.SourcePath("shaders"), "*.glsl").Order())
        {
            var shader = new Shader(File.ReadAllText(file));
            output.BuiltIn.Add(Path.GetFileName(file), shader);
            shaders.Add(Path.GetFileNameWithoutExtension(file), shader);
        }

        output.BuiltIn.Add(FogCamera(shaders[FogShader]));
    }

    /// <summary>Scripts make the mask and its revealers; this camera shows them, wherever the script puts it.</summary>
    private static SceneObject FogCamera(Shader shader)
    {
        var root = new SceneObject(WarMaskEffect.CameraTemplate);
        root.Add<Camera>();
        root.Add<WarMaskEffect>(effect => effect.shader = shader);
        return root;
    }
}
