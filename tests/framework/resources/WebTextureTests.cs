/*
 * Checks how textures from the web are shared, cached on disk and given up on. A scripted server
 * offers one picture, and the manager under test loads it through an operation that Load steps
 * until it has finished. The server's picture is 4 pixels wide and the cached one 2, so the width
 * of the result tells where it came from.
 */
using SkiaSharp;
using Tesk.Resources;

namespace Tesk.Tests.Resources;

public sealed class WebTextureTests : WorldTest
{
    private readonly ScriptedWebServer _web = new();
    private readonly WebArchiveManager _manager;

    public WebTextureTests() => _manager = new SceneObject("Web").Add<WebArchiveManager>().Initialize();

    private string Url => $"{_web.Address}/face.png";
    private string CachePath => ArchivePrefs.GetCachePersistentAssetPath(ArchivePrefs.GetEncodeAssetName(Url));

    public override void Dispose()
    {
        _web.Dispose();
        base.Dispose();
    }

    [Fact]
    public void UsersShareOneTextureWhichTheLastOneDestroys()
    {
        _web.Files["face.png"] = Png(4);
        // This second user asks before the first has its texture. Both must wait on the same
        // request and receive the same object.
        WebTextureAsyncLoad other = _manager.LoadTextureAsync(Url, force: false);
        Texture texture = Load()!;
        Assert.False(other.MoveNext());
        Assert.Same(texture, other.texture);
        Assert.Single(_web.Requests);

        // Two loads need two unloads: the first keeps the texture, the second destroys it, and a
        // surplus third changes nothing.
        foreach (bool destroyed in new[] { false, true, true })
        {
            _manager.UnloadTexture(Url);
            Step();
            Assert.Equal(destroyed, texture.IsDestroyed);
        }
    }

    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 4)]
    [InlineData(false, false, 4)]
    public void TheDiskCacheServesUnlessForcedOrDamaged(bool intact, bool force, int width)
    {
        _web.Files["face.png"] = Png(4);
        // Three stray bytes stand for a damaged cache file. The final check shows that a fresh
        // download also replaces what was cached, while an intact file that was used stays as it
        // was.
        AtomicFile.Write(CachePath, intact ? Png(2) : [1, 2, 3]);
        Assert.Equal(width, Load(force)!.Width);
        Assert.Equal(Png(width), File.ReadAllBytes(CachePath));
    }

    [Fact]
    public void ThreeStallsEndWithoutTextureOrCacheFile()
    {
        _web.Stalls = true;
        WebTextureAsyncLoad load = _manager.LoadTextureAsync(Url, force: false);
        // Four frames of 10.5 seconds are enough for three attempts to time out one after the
        // other, after which the operation ends with a null texture.
        Step(4, frameTime: 10.5f);
        Assert.False(load.MoveNext());
        Assert.Null(load.texture);
        Assert.Equal(Enumerable.Repeat($"Failed to consume web request from {Url}, TIMEOUT.", 3), Warnings);
        Assert.False(File.Exists(CachePath));
    }

    private static byte[] Png(int size)
    {
        // Encoding the same size twice has to give identical bytes, since the cache test compares
        // a file with a newly made picture.
        using var bitmap = new SKBitmap(size, size);
        bitmap.Erase(SKColors.Coral);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private Texture? Load(bool force = false)
    {
        WebTextureAsyncLoad load = _manager.LoadTextureAsync(Url, force);
        StepUntil(() => !load.MoveNext());
        return load.texture;
    }
}
