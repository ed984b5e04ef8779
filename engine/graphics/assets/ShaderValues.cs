/*
 * Keeps vectors, matrices and textures in separate dictionaries, the overload choosing which one.
 * Set goes through Store, which also raises Version, so a change shows as a different number.
 */
namespace Engine;

/// <summary>Values for a shader's uniforms, by name. One that is not set reads as zero, or as a white texture.</summary>
public sealed class ShaderValues
{
    [Authored]
    private Dictionary<string, Vector4> _vectors = [];

    [Authored]
    private Dictionary<string, Matrix4x4> _matrices = [];

    [Authored]
    private Dictionary<string, Texture?> _textures = [];

    /// <summary>Grows with every change.</summary>
    [Transient]
    public int Version { get; private set; }

    /// <summary>
    /// A texture set to null still counts, as its key stays.
    /// </summary>
    public bool Has(string name) => _vectors.ContainsKey(name) || _textures.ContainsKey(name) || _matrices.ContainsKey(name);

    public bool TryGet(string name, out Vector4 value) => _vectors.TryGetValue(name, out value);

    public bool TryGet(string name, out Matrix4x4 value) => _matrices.TryGetValue(name, out value);

    public bool TryGet(string name, out Texture? value) => _textures.TryGetValue(name, out value);

    public void Set(string name, Vector4 value) => Store(_vectors, name, value);

    public void Set(string name, Matrix4x4 value) => Store(_matrices, name, value);

    public void Set(string name, Texture? value) => Store(_textures, name, value);

    /// <summary>
    /// The new dictionaries keep later sets apart, while the textures themselves are shared. Store
    /// is bypassed, so the copy's Version starts at 0.
    /// </summary>
    internal ShaderValues Copy() => new() { _vectors = new(_vectors), _matrices = new(_matrices), _textures = new(_textures) };

    private void Store<T>(Dictionary<string, T> values, string name, T value)
    {
        values[name] = value;
        // Rises even when the stored value equals the old one.
        Version++;
    }
}
