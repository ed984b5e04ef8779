/*
 * Builds a new material at each call, which the caller has to destroy.
 */
namespace Tesk.Gfx;

internal static class BuiltInShaders
{
    public static Material NewMaterial(string shader) =>
        new(BuiltIn.Load<Shader>(shader) ?? throw new InvalidOperationException($"The built-in shader '{shader}' is missing."));
}
