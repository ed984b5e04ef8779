using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// One GLSL text for both stages, told apart by <c>VERTEX</c> and <c>FRAGMENT</c>, with <c>PASS</c> and the material's keywords
/// defined. It may <c>#include</c> the engine's own files: "common.glsl" declares what every draw supplies, and "image.glsl" is
/// the whole vertex stage of an image effect.
/// </summary>
public sealed partial class Shader(string source) : Asset
{
    private Shader()
        : this("")
    {
    }

    /// <summary>Toon light, shadows and haze. See <see cref="Material.Lit"/>.</summary>
    public static Shader Lit { get; } = Standard("lit");

    /// <summary>Texture times vertex colour times "_Color": sprites, interface, particles and lines.</summary>
    public static Shader Unlit { get; } = Standard("unlit");

    internal static Shader Sky { get; } = Standard("sky");
    internal static Shader Depth { get; } = Standard("depth");
    internal static Shader Copy { get; } = Standard("copy");
    internal static Shader Smooth { get; } = Standard("smooth");

    [Authored]
    public string Source { get; private set; } = source;

    /// <summary>The text with its includes filled in.</summary>
    public string Expanded => Expand(Source);

    // By reference, so that bundles do not freeze the engine's shaders as they were when the content was built.
    private static Shader Standard(string name) => new($"#include \"{name}.glsl\"") { Name = name };

    private static string Expand(string text) => Include().Replace(text, match =>
    {
        string name = match.Groups[1].Value;
        using var file = new StreamReader(
            typeof(Shader).Assembly.GetManifestResourceStream(name)
                ?? throw new FileNotFoundException($"There is no shader file '{name}'."));
        return Expand(file.ReadToEnd());
    });

    [GeneratedRegex("#include \"([^\"]+)\"")]
    private static partial Regex Include();
}
