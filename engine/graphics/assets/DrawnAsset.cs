namespace Engine;

/// <summary>An asset of which the graphics device keeps a copy.</summary>
public abstract class DrawnAsset : Asset
{
    /// <summary>The device's own business. It goes with the asset, whether that is destroyed or collected.</summary>
    public IDisposable? DeviceCopy { get; set; }

    protected override void OnDestroy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}
