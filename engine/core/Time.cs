namespace Engine;

/// <summary>The one way in for game time and real time. Durations are seconds.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>The most game time that one frame may stand for, so that a stall is not followed by a rush.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Frame times are sums of floats: without this slack a wait of whole frames would often take one more.</summary>
    internal const float Slack = 1e-5f;

    private const float DeltaSmoothing = 0.2f;

    private static TimeProvider s_clock = TimeProvider.System;
    private static long s_origin = s_clock.GetTimestamp();
    private static double s_physicsDebt;

    /// <summary>Game time of this frame, or of the physics step while one runs.</summary>
    public static float Delta { get; private set; }

    /// <summary><see cref="Delta"/> averaged over the last few frames.</summary>
    public static float SmoothDelta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Game time at the start of this frame.</summary>
    public static float Now => (float)ExactNow;

    /// <summary>The sum of all frames' unscaled time; unlike <see cref="Real"/> it repeats in a replay.</summary>
    public static float Unscaled => (float)ExactUnscaled;

    public static float Scale
    {
        get;
        set => field = value > 0f ? value : 0f;
    } = 1f;

    public static int Frame { get; private set; }

    /// <summary>True once frames no longer follow the wall clock: background work must then end on a set frame.</summary>
    public static bool IsFixedStep { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, 0 to 1.</summary>
    public static float PhysicsBlend => Maths.Clamp01((float)(s_physicsDebt / PhysicsStep));

    /// <summary>The live clock, which moves within a frame: for time-outs and time slices. Any thread may read it.</summary>
    public static double Real => s_clock.GetElapsedTime(s_origin).TotalSeconds;

    public static DateTime UtcNow => s_clock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => s_clock.GetLocalNow().DateTime;

    /// <summary>
    /// Game seconds from the frame before, when code last moved things, to the end of the running physics step.
    /// </summary>
    internal static float StepLead { get; private set; }

    /// <summary>Game time at the frame before.</summary>
    internal static double PreviousNow { get; private set; }

    internal static double ExactNow { get; private set; }
    internal static double ExactUnscaled { get; private set; }

    /// <summary>Starts a repeatable run: forgets what the wall clock left behind and seeds the random numbers.</summary>
    public static void BeginFixedStep(long seed)
    {
        IsFixedStep = true;
        s_physicsDebt = 0;
        Dice.Shared.Reseed(seed);

        // The clocks may not run back, but rounding depends on their value: move both on to a value every run shares.
        const double sharedStart = 128;
        ExactNow = Math.Ceiling(ExactNow / sharedStart) * sharedStart;
        ExactUnscaled = Math.Ceiling(ExactUnscaled / sharedStart) * sharedStart;
        SmoothDelta = 0f;
    }

    internal static void Reset(TimeProvider clock)
    {
        s_clock = clock;
        s_origin = clock.GetTimestamp();
        s_physicsDebt = ExactNow = ExactUnscaled = 0;
        Delta = SmoothDelta = UnscaledDelta = 0f;
        Scale = 1f;
        Frame = 0;
        IsFixedStep = false;
    }

    internal static void BeginFrame(float elapsed)
    {
        Frame++;
        UnscaledDelta = elapsed;
        Delta = MathF.Min(elapsed, MaxDelta) * Scale;
        SmoothDelta = SmoothDelta == 0f ? Delta : float.Lerp(SmoothDelta, Delta, DeltaSmoothing);
        PreviousNow = ExactNow;
        ExactNow += Delta;
        ExactUnscaled += elapsed;
        s_physicsDebt += Delta;
    }

    /// <summary>Runs <paramref name="step"/> once for each physics step that this frame owes.</summary>
    internal static void RunPhysicsSteps(Action step)
    {
        float frameDelta = Delta;
        Delta = PhysicsStep;
        for (; s_physicsDebt >= PhysicsStep; s_physicsDebt -= PhysicsStep)
        {
            StepLead = (float)(frameDelta - s_physicsDebt + PhysicsStep);
            step();
        }

        Delta = frameDelta;
    }
}
