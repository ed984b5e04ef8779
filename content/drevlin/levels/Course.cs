namespace Tesk.Content.Runner;

/// <summary>Where the runner and the camera's focus are at each moment of a level.</summary>
internal sealed class Course(int level, LevelPlan plan)
{
    private const float FirstStop = 2.2f;
    private const float BetweenStops = 2.5f;
    private const float HomeStretch = 2.4f;
    private const float BrakingSeconds = 0.6f;

    /// <summary>The four levels of a place start this far apart, for scenery of their own.</summary>
    private const float StartSpacing = 13f;

    // The swerve round a gunman, who is left standing.
    private const float SwerveWidth = 1.1f;
    private const float SwerveSeconds = 0.5f;

    private const float FocusAhead = 1.2f;
    private const float FocusHeight = 1.15f;
    private const float FocusBlendSeconds = 0.55f;

    public float Duration => StopTime(plan.Stunts.Length - 1) + HomeStretch;

    public static float StopTime(int node) => FirstStop + node * BetweenStops;

    public Vector3 RunnerAt(float time)
    {
        float braking = MathF.Max(0f, time - (Duration - BrakingSeconds));
        float z = (level - 1) % 4 * StartSpacing + Athlete.Speed * (time - braking * braking / (2f * BrakingSeconds));
        float x = 0f;
        foreach (var (node, stunt) in plan.Stunts.Index().Where(each => each.Item.Foe?.AimsAt is not null))
        {
            float passing = StopTime(node) + stunt.Foe!.Ahead / Athlete.Speed;
            x += stunt.CameraSide * SwerveWidth * Plateau(
                time, passing, passing, passing - StopTime(node) - stunt.Seconds, SwerveSeconds);
        }

        return new Vector3(x, 0f, z);
    }

    /// <summary>It stands still through each drag: a camera that followed the runner would drag him on by itself.</summary>
    public Vector3 FocusAt(float time)
    {
        Vector3 runner = RunnerAt(time);
        var focus = new Vector3(runner.X / 2f, FocusHeight, runner.Z + FocusAhead * Plateau(time, 1.2f, Duration - 1f, 1.2f, 1f));
        foreach (var (node, stunt) in plan.Stunts.Index())
        {
            float stop = StopTime(node);
            Vector3 held = RunnerAt(stop) + new Vector3(0f, stunt.Focus.Height, stunt.Focus.Ahead);
            focus = Vector3.Lerp(focus, held, Plateau(time, stop, stop + stunt.Seconds, FocusBlendSeconds, FocusBlendSeconds));
        }

        return focus;
    }

    /// <summary>1 between two times, with a smooth rise before and a smooth fall after.</summary>
    private static float Plateau(float time, float from, float to, float rise, float fall) =>
        Maths.SmoothStep(from - rise, from, time) * Maths.SmoothStep(to + fall, to, time);
}
