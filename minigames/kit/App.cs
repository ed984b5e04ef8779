namespace MiniGameKit;

/// <summary>The values in which one game's instance of the kit differs from another's.</summary>
public interface IKitGame
{
    /// <summary>The name of the game's content bundle.</summary>
    static abstract string BundleName { get; }

    /// <summary>The language code used while none is stored.</summary>
    static abstract string defaultLanguage { get; }

    static virtual string PictureExtension => ".png";
}

/// <summary>
/// The root component of a game's scene, whose static slots give the game's code its services. Each game derives its own
/// <c>App</c> and so has slots of its own. They are empty before it is created and after <see cref="ReleaseServices"/>.
/// </summary>
public abstract class App<TGame> : Component
    where TGame : App<TGame>, IKitGame
{
    private const float MusicVolume = 0.25f;

    public static ResMgr res { get; private set; } = null!;
    public static Timer timer { get; private set; } = null!;

    /// <summary>The source of the effects.</summary>
    public static AudioSource audio { get; private set; } = null!;

    /// <summary>The source of the music, which loops.</summary>
    public static AudioSource bgmAudio { get; private set; } = null!;

    /// <summary>The component on which the game runs its timed routines.</summary>
    public static TGame mono { get; private set; } = null!;

    public static MiniGameHelper? miniGameHelper { get; private set; }
    public static GameObjPool pool { get; private set; } = null!;
    public static Camera? UICamera { get; private set; }

    /// <summary>Part of a game's tear-down: empties the slots of the services and stops the game's routines.</summary>
    public static void ReleaseServices()
    {
        (timer, res, audio, bgmAudio) = (null!, null!, null!, null!);
        mono?.StopAllRoutines();
    }

    protected override void OnCreate()
    {
        res = Require<ResMgr>();
        res.mainBundle ??= TGame.BundleName;
        timer = Require<Timer>();
        audio = Object.Add<AudioSource>(source => source.Mute = !SoundSwitches.Effects);
        bgmAudio = Object.Add<AudioSource>(
            source => (source.Loop, source.Volume, source.Mute) = (true, MusicVolume, !SoundSwitches.Music));
        mono = (TGame)this;
        miniGameHelper = Get<MiniGameHelper>();
        pool = new GameObjPool(res);
        UICamera = Get<Camera>();
    }

    protected override void OnDestroy()
    {
        // The slots outlive the scene and would keep its assets in memory. The next scene's App may own them already.
        if (mono == this)
        {
            ReleaseServices();
            (mono, miniGameHelper, pool, UICamera) = (null!, null, null!, null);
        }
    }
}
