/*
 * Moves a camera along a curved path and reports the end through a promise. PlayPath starts
 * FollowPath as a routine, which each frame advances the waypoint index and the progress within
 * the segment and has RefreshTransform compute the pose from them. OnStart has to run before a
 * play, because it picks the camera and applies the curve types that the pose depends on. Pausing
 * leaves the routine alive and holds its progress, while stopping ends it.
 */
namespace Skirrow;

public enum Vrel_EAfterLoop
{
    Continue,
    Stop,
}

/// <summary>Moves a camera along Bézier segments between waypoints, each segment taking an equal share of the time.</summary>
public sealed class Vrel_CameraPath : Component
{
    /// <summary>
    /// Replaces a time of zero or less, since each step divides by the time per segment.
    /// </summary>
    private const float ShortestPlay = 0.001f;

    public bool useMainCamera = true;
    public Camera? selectedCamera;

    /// <summary>Aims at <see cref="target"/> instead of following the waypoints' rotations.</summary>
    public bool lookAtTarget;
    public Transform? target;
    public bool playOnAwake;
    public float playOnAwakeTime = 10f;
    public List<Vrel_Point> points = [];
    public Vrel_Visual visual = new();

    /// <summary>Adds a segment from the last waypoint back to the first.</summary>
    public bool looped;
    public bool alwaysShow = true;
    public Vrel_EAfterLoop afterLoop;

    /// <summary>
    /// The waypoint at which the present segment begins.
    /// </summary>
    private int currentWaypointIndex;
    /// <summary>
    /// A share of the segment from 0 to 1, not seconds; the last step may carry it past 1.
    /// </summary>
    private float currentTimeInWaypoint;
    private float timePerSegment;
    private bool paused;
    private bool playing;

    /// <summary>
    /// Four waypoints give 3 segments, or 4 when looped. One waypoint gives 0 and none gives -1
    /// when not looped, and FollowPath then skips its loop.
    /// </summary>
    private int SegmentCount => points.Count + (looped ? 1 : 0) - 1;

    /// <summary>Plays from the start, making the first step at once. A play that is stopped never keeps its promise.</summary>
    public Task PlayPath(float time)
    {
        var promise = new Promise();
        // Ends an earlier play, which would advance the same fields. It also clears playing, so
        // that is set afterwards.
        StopPath();
        playing = true;
        StartRoutine(FollowPath(time > 0f ? time : ShortestPlay, promise.Resolve));
        return promise.Task;
    }

    public void StopPath()
    {
        (paused, playing) = (false, false);
        StopAllRoutines();
    }

    public void PausePath() => (paused, playing) = (true, false);

    /// <summary>
    /// The right side is read in full before either field changes, so the old paused still counts.
    /// A path that was neither playing nor paused stays stopped.
    /// </summary>
    public void ResumePath() => (playing, paused) = (playing || paused, false);

    public bool IsPaused() => paused;

    public bool IsPlaying() => playing;

    /// <summary>
    /// 10 s over 4 segments gives 2.5 s each. A change during a play counts from its next step.
    /// </summary>
    public void UpdateTimeInSeconds(float seconds) => timePerSegment = seconds / SegmentCount;

    public int GetCurrentWayPoint() => currentWaypointIndex;

    public void SetCurrentWayPoint(int value) => currentWaypointIndex = value;

    public float GetCurrentTimeInWaypoint() => currentTimeInWaypoint;

    public void SetCurrentTimeInWaypoint(float value) => currentTimeInWaypoint = value;

    /// <summary>Puts the camera where the present progress says.</summary>
    public void RefreshTransform()
    {
        // Without a live camera nothing moves, yet a play still takes its time and keeps its
        // promise.
        if (selectedCamera.IsAlive())
        {
            Vector3 position = GetBezierPosition(currentWaypointIndex, currentTimeInWaypoint);
            selectedCamera.Transform.SetPose(position, lookAtTarget && target.IsAlive()
                ? Quaternion.Facing(target.Position - position)
                : GetLerpRotation(currentWaypointIndex, currentTimeInWaypoint));
        }
    }

    /// <summary>
    /// The last waypoint leads back to the first, which gives a looped path its closing segment.
    /// </summary>
    public int GetNextIndex(int index) => index == points.Count - 1 ? 0 : index + 1;

    public Vector3 GetBezierPosition(int pointIndex, float time)
    {
        var (from, to) = (points[pointIndex], points[GetNextIndex(pointIndex)]);
        // The curve eases the progress, and the clamp keeps the camera from running past either
        // waypoint. The handles are offsets from their own waypoints. At c = 0.5 the four terms
        // weigh 1/8, 3/8, 3/8 and 1/8.
        float c = Maths.Clamp01(from.positionCurve.Evaluate(time));
        float rest = 1f - c;
        return rest * rest * rest * from.position
            + 3f * rest * rest * c * (from.position + from.handlenext)
            + 3f * rest * c * c * (to.position + to.handleprev)
            + c * c * c * to.position;
    }

    /// <summary>By the shorter arc. Unlike the position, it follows a curve that overshoots.</summary>
    public Quaternion GetLerpRotation(int pointIndex, float time)
    {
        Vrel_Point from = points[pointIndex];
        return Quaternion.Lerp(from.rotation, points[GetNextIndex(pointIndex)].rotation, from.rotationCurve.Evaluate(time));
    }

    /// <summary>One play. A path without a segment ends at once.</summary>
    public IEnumerator FollowPath(float time, Action? onFinish)
    {
        UpdateTimeInSeconds(time);
        currentWaypointIndex = 0;
        while (currentWaypointIndex < SegmentCount)
        {
            // What the last step ran over is dropped, so a play may last slightly longer than the
            // time asked for.
            currentTimeInWaypoint = 0f;
            while (currentTimeInWaypoint < 1f)
            {
                if (!paused)
                {
                    currentTimeInWaypoint += Time.Delta / timePerSegment;
                    RefreshTransform();
                }

                yield return null;
            }

            currentWaypointIndex++;
            // Only a looped path gets this far, as its segments are as many as its waypoints. With
            // Continue it starts over and its promise stays open until something stops it.
            if (currentWaypointIndex == points.Count && afterLoop == Vrel_EAfterLoop.Continue)
            {
                currentWaypointIndex = 0;
            }
        }

        // Comes before the callback, so IsPlaying is already false when the waiting code goes on.
        StopPath();
        onFinish?.Invoke();
    }

    protected override void OnStart()
    {
        if (Camera.Main is null)
        {
            Log.Error("There is no main camera in the scene!");
        }

        if (!useMainCamera && selectedCamera is null)
        {
            Log.Error("No camera selected for following path, defaulting to main camera");
        }

        // The main camera wins over a selected one when useMainCamera is set, and otherwise fills
        // in for a missing one.
        selectedCamera = useMainCamera ? Camera.Main : selectedCamera ?? Camera.Main;
        lookAtTarget &= target is not null;
        // Must precede the play below, whose first step already evaluates the curves.
        points.ForEach(point => point.ApplyCurveTypes());
        if (playOnAwake)
        {
            PlayPath(playOnAwakeTime).Forget();
        }
    }
}
