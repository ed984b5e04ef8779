/*
 * Plays music and sounds from small stored bundles and checks which clip is heard, how loud, and
 * which bundles stay referenced. The constructor installs the bundles before it initialises the
 * audio component; the tests then make requests and step time until loads and fades have happened.
 * Bundle reference counts show whether each request gave back what it took.
 */
using Tesk.Tests.Resources;
using Tesk.Utils;

namespace Tesk.Tests.Sounds;

public sealed class AudioTests : ArchiveTest
{
    private const int Rate = 1000;

    private readonly Tesk.Audio _audio;

    public AudioTests()
    {
        var content = new StoredContent();
        foreach (string name in (string[])["a", "b", "c"])
        {
            // Two seconds of silence, named after the bundle because the asset name "clip" is the
            // same in all three.
            content[name] =
                new BundleWriter(name).Add("clip", new AudioClip(new short[2 * Rate], 1, Rate) { Name = name }).ToBytes();
        }

        content.Install();
        _audio = Manager.Object.Add<Tesk.Audio>().Initialize();
    }

    private List<AudioSource> Sources => _audio.Object.GetAllInChildren<AudioSource>();
    private AudioSource Music => Sources[0];
    /// <summary>
    /// Repeats each bundle's name by its reference count: two references to a read "aa", none read
    /// "".
    /// </summary>
    private string Held =>
        string.Concat(Manager.assetBundles.Select(entry => string.Concat(Enumerable.Repeat(entry.Key, entry.Value.rc))));

    [Fact]
    public void OnlyTheLastRequestPlaysAndTheOthersAreReleased()
    {
        // With game time stopped, the fades must run on unscaled time.
        Time.Scale = 0f;
        Play("a", 0.8f);
        _audio.PlayMusic("b", "clip", 1f);
        _audio.PlayMusic("c", "clip", 0.6f);
        StepUntil(() => Music.Volume < 0.4f);
        Assert.Equal("a", Music.Clip!.Name);
        StepSeconds(1f);
        Assert.Equal(("c", 0.6f, "c"), (Music.Clip.Name, Music.Volume, Held));

        _audio.musicEnable = false;
        Assert.False(Music.IsPlaying);
        _audio.musicEnable = true;
        // Switched back on, c returns at 0.5, not at the 0.6 it was requested with.
        StepSeconds(1.2f);
        Assert.Equal((true, 0.5f, "c"), (Music.IsPlaying, Music.Volume, Held));
    }

    [Fact]
    public void ReturningToThePlayingTrackInMidFadeBringsItBack()
    {
        Play("a", 0.8f);
        _audio.PlayMusic("b", "clip", 1f);
        StepUntil(() => Music.Volume < 0.1f);
        _audio.PlayMusic("a", "clip", 0.8f);
        StepSeconds(0.2f);
        Assert.Equal(("a", 0.8f), (Music.Clip!.Name, Music.Volume));
    }

    [Fact]
    public void TheSameTrackPlaysAgainAfterARestart()
    {
        Play("a", 1f);
        _audio.Clear();
        Manager.Clear();
        Play("a", 1f);
        Assert.Equal((true, "a"), (Music.IsPlaying, Held));
    }

    [Fact]
    public void SoundsShareSourcesAndGiveTheirBundlesBack()
    {
        Handle first = _audio.PlaySound("a", "clip", 1f);
        _audio.PlaySound("a", "clip", 1f);
        _audio.PlaySound("none", "clip", 1f);
        StepUntil(() => Sources.Count(source => source.IsPlaying) == 2);
        _audio.StopSound(first);
        // Stopping a handle twice must release only one reference, or the second sound would lose
        // its bundle.
        _audio.StopSound(first);
        Assert.Equal("a", Held);

        StepSeconds(2.1f);
        Assert.Equal("", Held);
        _audio.PlaySound("b", "clip", 1f);
        // Music's source plus four requests would make five without reuse.
        Assert.Equal(4, Sources.Count);

        _audio.soundEnable = false;
        Assert.Equal(Handle.invalid, _audio.PlaySound("a", "clip", 1f));
    }

    /// <summary>
    /// Waits for the clip to load, then 0.6 seconds more for the fade-in to settle at the requested
    /// volume.
    /// </summary>
    private void Play(string bundle, float volume)
    {
        _audio.PlayMusic(bundle, "clip", volume);
        StepUntil(() => Music.Clip?.Name == bundle);
        StepSeconds(0.6f);
    }
}
