using System.Collections.Concurrent;
using Silk.NET.OpenGL;

namespace Tesk.Desktop;

/// <summary>
/// An asset's copy on the device. An asset may be destroyed while no context is current, or be collected on the finalizer's
/// thread, so the copy only joins a queue then, and the device frees it at its next frame.
/// </summary>
internal abstract class GlResource(ConcurrentQueue<GlResource> abandoned) : IDisposable
{
    ~GlResource() => abandoned.Enqueue(this);

    /// <summary>An asset that outlives a device must be copied to the next one afresh.</summary>
    public bool BelongsTo(ConcurrentQueue<GlResource> queue) => queue == abandoned;

    public void Dispose()
    {
        abandoned.Enqueue(this);
        GC.SuppressFinalize(this);
    }

    public abstract void Free(GL gl);
}
