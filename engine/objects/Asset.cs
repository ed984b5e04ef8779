namespace Engine;

/// <summary>Shared content, such as a picture, a mesh or a template. Clones refer to an asset; they never copy it.</summary>
public abstract class Asset : EngineObject
{
    private protected override bool IsInPlay => World.IsRunningHere;

    /// <summary>Called when a bundle has set the authored fields.</summary>
    protected internal virtual void OnLoaded()
    {
    }

    /// <summary>Frees what the asset holds. An asset that is merely dropped is left to the collector instead.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal virtual void Write(FieldWriter writer) => Layout.Of(GetType()).Write(writer, this);

    internal virtual void Read(FieldReader reader) => Layout.Of(GetType()).Read(reader, this);

    internal override void DestroyNow()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            Log.Guard(OnDestroy);
        }
    }
}
