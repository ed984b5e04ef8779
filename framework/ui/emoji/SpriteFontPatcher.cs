/*
 * SetUp waits for the bundle, loads the sheet and puts it in the default sheet's shared fallback
 * list. OnDestroy takes it out again and then lets the base release the bundle.
 */
using Tesk.Resources;

namespace Tesk.UI;

/// <summary>Offers the pictures of a bundle's sprite sheet to every rich text, for as long as it lives.</summary>
public sealed class SpriteFontPatcher : BundleUser
{
    public string assetBundleName = "SpriteFonts";
    public string assetName = "sprite_fonts";

    public SpriteSheet? sprite { get; private set; }

    public bool inited { get; private set; }

    protected override void OnStart() => StartRoutine(SetUp());

    protected override void OnDestroy()
    {
        Log.Info("test emoji service on destroy");
        if (sprite is not null)
        {
            Log.Info($"SpriteFontPatcher Destroy sprite {sprite}");
            // Removes one entry only. If two patchers inserted the same sheet, the first to go
            // leaves the other's entry, and the second destroys the sheet.
            SpriteSheet.Default.Fallbacks.Remove(sprite);

            // Another patcher may have been handed the same sheet.
            if (!SpriteSheet.Default.Fallbacks.Contains(sprite))
            {
                sprite.Destroy();
            }

            sprite = null;
        }

        base.OnDestroy();
    }

    private IEnumerator SetUp()
    {
        Log.Info($"SpriteFontPatcher try init {inited}");
        yield return Acquire(assetBundleName, () => Log.Info("SpriteFontPatcher will load bundle " + assetBundleName));

        Log.Info("SpriteFontPatcher will load asset" + assetName);
        sprite = ArchiveManager.Instance?.LoadAsset(assetBundleName, assetName, typeof(SpriteSheet)) as SpriteSheet;
        Log.Info("SpriteFontPatcher load asset over " + sprite);
        if (sprite is not null)
        {
            Log.Info("SpriteFontPatcher will set sprite" + sprite);
            SpriteSheet.Default.Fallbacks.Insert(0, sprite);
        }

        // Set even when no sheet was found, so callers must still check the sprite for null.
        inited = true;
    }
}
