namespace Skirrow;

/// <summary>The named places on a model at which effects are put.</summary>
public sealed class PetAttachPoint : Component
{
    public string[] key = [];

    /// <summary>Parallel to <see cref="key"/>.</summary>
    public Transform[] eft = [];

    public Transform? GetEftParent(string name) => Array.IndexOf(key, name) is var index and >= 0 ? eft[index] : null;
}
