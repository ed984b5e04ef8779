namespace Tesk.Content;

/// <summary>The shaders that the framework's camera effects load by name.</summary>
internal sealed class PresentationPack() : ContentPack("presentation")
{
    public override void Build(PackOutput output)
    {
        foreach (string file in Directory.GetFiles(output.SourcePath("shaders"), "*.glsl").Order())
        {
            output.BuiltIn.Add(Path.GetFileName(file), new Shader(File.ReadAllText(file)));
        }
    }
}
