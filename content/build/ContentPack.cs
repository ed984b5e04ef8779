namespace Tesk.Content;

/// <summary>
/// The content of one folder under content/. Every subclass is found by itself. Packs are built side by side on threads without
/// a world, so they share no objects; one is built again when its folder, the kit, the engine, the framework or its game changes.
/// </summary>
public abstract class ContentPack(string folder)
{
    public string Folder => folder;

    /// <summary>Other packs' folders whose code or files this one uses, so that their changes rebuild it too.</summary>
    public virtual IEnumerable<string> AlsoUses => [];

    public abstract void Build(PackOutput output);
}

/// <summary>How a file reaches the player.</summary>
public enum Delivery
{
    /// <summary>Inside the app package. The file server has it too, for repairs and updates.</summary>
    App,

    /// <summary>From the file server alone.</summary>
    Server,
}
