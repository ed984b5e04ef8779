namespace Engine;

/// <summary>The running program: its folders, its build settings and its wishes towards the host's loop.</summary>
public static class App
{
    private static WorldOptions s_options = new();

    /// <summary>The folder that keeps the player's data from run to run.</summary>
    public static string DataPath => s_options.DataPath;

    /// <summary>The read-only folder of files that ship with the app.</summary>
    public static string StreamingAssetsPath => s_options.StreamingAssetsPath;

    /// <summary>Frames a second that the host aims for; 0 or less leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Whether background loads get a thread of their own rather than a turn in the pool.</summary>
    public static ThreadPriority BackgroundLoadingPriority { get; set; }

    /// <summary>Whether the host keeps the display from going to sleep.</summary>
    public static bool KeepsScreenAwake { get; set; }

    public static bool IsPaused { get; internal set; }
    public static bool HasFocus { get; internal set; }

    /// <summary>The exit code asked for by <see cref="Quit"/>, until then null.</summary>
    public static int? ExitCode { get; private set; }

    /// <summary>Whether <see cref="MarkSecondZero"/> has been called.</summary>
    public static bool SecondZeroReached { get; private set; }

    internal static string? BuiltInPath => s_options.BuiltInPath;

    /// <summary>A value fixed for this run by the build or the command line.</summary>
    public static string Setting(string key, string fallback = "") => s_options.Settings.GetValueOrDefault(key, fallback);

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    /// <summary>
    /// Says that the boot is over and nothing waits on a socket any more: a replay's clock, fixed step and seed begin here.
    /// Call it in the frame that opens what the player came for, just before opening it. Later calls do nothing.
    /// </summary>
    public static void MarkSecondZero()
    {
        if (!SecondZeroReached)
        {
            SecondZeroReached = true;
            if (s_options.ReplaySeed is { } seed)
            {
                Time.BeginFixedStep(seed);
            }
        }
    }

    /// <summary>Sets folders and settings. <see cref="World.Start"/> does this; tools that run no world call it.</summary>
    public static void Configure(WorldOptions options)
    {
        s_options = options;
        TargetFrameRate = 0;
        BackgroundLoadingPriority = ThreadPriority.BelowNormal;
        KeepsScreenAwake = IsPaused = false;
        HasFocus = true;
        ExitCode = null;
        SecondZeroReached = false;
        SettingsStore.Reset();
    }
}
