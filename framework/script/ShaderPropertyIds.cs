namespace Tesk.Lua;

/// <summary>
/// Lets scripts name a shader's property by a number, which crosses from Lua without making a string each time.
/// </summary>
internal static class ShaderPropertyIds
{
    private static readonly OrderedDictionary<string, int> s_ids = [];

    public static int Of(string name) => s_ids.TryGetValue(name, out int id) ? id : s_ids[name] = s_ids.Count;

    public static Material SetFloat(Material material, int id, float value) => material.SetFloat(NameOf(id), value);

    public static Material SetColor(Material material, int id, Color value) => material.SetColor(NameOf(id), value);

    public static Material SetVector(Material material, int id, Vector4 value) => material.SetVector(NameOf(id), value);

    public static Material SetTexture(Material material, int id, Texture? value) => material.SetTexture(NameOf(id), value);

    private static string NameOf(int id) => s_ids.GetAt(id).Key;
}
