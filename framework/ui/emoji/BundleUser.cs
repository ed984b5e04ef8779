using Tesk.Resources;

namespace Tesk.UI;

/// <summary>A component that waits for a bundle to be listed, and holds one reference to it until it is destroyed.</summary>
public abstract class BundleUser : Component
{
    private string? _heldBundle;

    /// <summary>Waits without limit for the bundle to be listed, then asks for it and waits for it to load.</summary>
    protected IEnumerator Acquire(string bundle, Action? requested = null)
    {
        while (ListingOf(bundle) is null)
        {
            yield return null;
        }

        ArchiveAsyncOperation? load = ListingOf(bundle)?.LoadAssetBundleAsync(bundle);
        _heldBundle = bundle;
        requested?.Invoke();
        while (load is { done: false })
        {
            yield return null;
        }
    }

    // Releasing a reference that was never taken would unload the bundle under another user.
    protected override void OnDestroy()
    {
        if (_heldBundle is not null)
        {
            ListingOf(_heldBundle)?.UnloadAssetBundle(_heldBundle);
        }
    }

    private static ArchiveManager? ListingOf(string bundle) =>
        ArchiveManager.Instance is { } archives && archives.Ready() && archives.ContainsAssetBundle(bundle) ? archives : null;
}
