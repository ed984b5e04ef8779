/*
 * Handles the loading screen's pictures: the optional intro clip, the built-in background, and
 * downloaded art that takes the background's place. OnCreate runs FindIntro and PrepareArt, on
 * whose results TryLoad builds. TryLoad is a routine that lends the archive manager the manifest
 * on the device just long enough to fetch one template. If the manifest, bundle or template can't
 * be had, the built-in picture stays.
 */
using Tesk.Resources;

namespace Tesk;

public sealed partial class PreludeCanvas
{
    private const string ArtName = "Prelude";
    private const string ContentName = "content";

    /// <summary>Game seconds for which downloaded art is shown before the boot goes on.</summary>
    public const float ArtHold = 0.5f;

    private Transform? entroRoot;
    private ClipPlayer? entroAnimation;

    /// <summary>Hides the child "logo" in the builds of publishers and editions, known by a marker in their identifier.</summary>
    public static void RefreshLogoVisible(Transform? trans)
    {
        // Empty entries must go, since every identifier contains the empty string and the logo
        // would then be hidden everywhere.
        string[] markers =
            App.Setting("logo_hidden_markers", ".partner,.oem,.cn,.lite").Split(',', StringSplitOptions.RemoveEmptyEntries);
        trans?.Find("logo")?.Object.SetActive(!markers.Any(Environments.BundleIdentifier.Contains));
    }

    /// <summary>Plays the intro, and then shows the loading art of the content on the device, if there is any.</summary>
    public IEnumerator TryLoad()
    {
        if (entroAnimation?.DefaultClip is { } intro)
        {
            entroAnimation.Play();
            entroAnimation.Sample();
            yield return Wait.RealSeconds(intro.Length);
            entroRoot!.Object.SetActive(false);
        }

        if (ArchiveManifest.CreateFrom(ArchivePrefs.GetAssetPath(Prelude.ManifestFile), encode: true) is not { } manifest)
        {
            yield break;
        }

        ArchiveManager archives = ArchiveManager.Instance!;
        archives.SetManifest(manifest);
        // For "jp" both bundle and asset are Prelude_jp; for "en" the asset Prelude_en comes from
        // the bundle Prelude; other languages use Prelude for both.
        string bundle = Environments.Lan == "jp" ? ArtName + "_jp" : ArtName;
        if (archives.ContainsAssetBundle(bundle) && TryLoadBundle(archives, bundle))
        {
            if (archives.LoadAsset(bundle, Environments.Lan == "en" ? bundle + "_en" : bundle, typeof(Template)) is Template art)
            {
                ReplaceContent(art);
                yield return Wait.Seconds(ArtHold);
            }

            // False keeps the objects loaded from the bundle alive, as the copy on the screen
            // still uses them.
            archives.UnloadAssetBundle(bundle, unloadAllLoadedObjects: false);
        }

        archives.SetManifest(null);
    }

    /// <summary>
    /// Turns a failed load into false, so that a damaged bundle costs only the art and TryLoad
    /// still goes on to clear the manifest.
    /// </summary>
    private static bool TryLoadBundle(ArchiveManager archives, string bundle)
    {
        try
        {
            archives.LoadAssetBundle(bundle);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"The AssetBundle of Prelude broken.\n {error}");
            return false;
        }
    }

    private void ReplaceContent(Template art)
    {
        Transform.Find(ContentName)?.Object.Destroy();
        // The copy takes the old name so that later lookups of it succeed, and the first sibling
        // place so that it lies behind the rest of the screen.
        Transform content = art.Instantiate(Transform, static copy => copy.Name = ContentName).Transform;
        content.SiblingIndex = 0;
        RefreshLogoVisible(content);
    }

    private void FindIntro()
    {
        entroRoot = Transform.Find("entro");
        entroAnimation = entroRoot?.Get<ClipPlayer>();
    }

    private void PrepareArt()
    {
        SceneObject content = Child(ContentName);
        content.SetActive(true);
        if (content.Transform.Find("bg_en") is { } english)
        {
            english.Object.SetActive(Environments.Lan == "en");
            Child(ContentName + "/bg").SetActive(Environments.Lan != "en");
        }

        RefreshLogoVisible(content.Transform);
    }
}
