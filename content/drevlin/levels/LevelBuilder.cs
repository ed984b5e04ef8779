/*
 * Assembles a complete level from a plan. The cast, traps and finish are made once with the
 * builder and cloned into each level that Build makes. Course says where the runner and the focus
 * are at a given time, and the nodes, the finish and the clips take their times and places from
 * it. Build creates the player and the focus, then AddNode places each stunt's bandit, traps and
 * cues; only after that can the timeline be made, because Staging looks up the bandits in the
 * nodes.
 */
using Drevlin;
using Tesk.Content.Kit;
using LimbType = Drevlin.BoneTargetModel.Type;

namespace Tesk.Content.Runner;

/// <summary>Turns a plan into a level's template: the cast, the hazards, the camera, the timeline and the nodes.</summary>
internal sealed class LevelBuilder
{
    /// <summary>
    /// The overlap of neighbouring clips on the runner's track, and also the delay after a stop
    /// before a far bandit appears.
    /// </summary>
    private const float BlendSeconds = 0.15f;
    /// <summary>
    /// A bandit is drawn from two stops before his own; those of the first two nodes are there from
    /// the start.
    /// </summary>
    private const int NodesInSight = 2;

    // The camera first shows the runner's face, and turns to look over his right shoulder as he sets off.
    private const float OpeningHeading = -140f;
    private const float RunningHeading = -24f;
    private const float OpeningSeconds = 1.3f;

    private static readonly Vector3 s_cameraOffset = new(0f, 0.85f, -5.6f);

    private readonly Athlete _athlete = new();
    private readonly Bandits _bandits = new();
    private readonly Hazards _hazards = new();
    private readonly Cues _cues = new();
    private readonly SceneObject _finish = FinishLine.Build();
    /// <summary>
    /// Kept by stunt name from level to level, so stunts that share a name share the clip of
    /// whichever was built first.
    /// </summary>
    private readonly Dictionary<string, KeyframeClip> _stuntClips = [];

    public SceneObject Build(int number, LevelPlan plan)
    {
        var course = new Course(number, plan);
        var level = new SceneObject($"level_{number}");
        Transform root = level.Transform;
        Daylights.Add(root, number);
        Transform player = _athlete.Place(root);
        _finish.Clone(root, static copy => copy.Name = "plaformRoot").Transform.Position = course.RunnerAt(course.Duration);

        Transform focus = new SceneObject("focus", root).Transform;
        focus.EulerAngles = new Vector3(0f, RunningHeading, 0f);
        new SceneObject("CMVcam", root).Add<OrbitCamera>(camera =>
            (camera.Target, camera.Offset, camera.Heading) = (focus, s_cameraOffset, OpeningHeading));

        MyLevelConfig config = level.Add<MyLevelConfig>();
        config.configNodeArr = [.. plan.Stunts.Select((stunt, node) => AddNode(root, node, stunt, plan.LimitTime, course))];
        level.Add<TimelinePlayer>().Timeline = TimelineOf(plan, course, Staging(root, config.configNodeArr, course));
        config.MeasureDistances();

        // The joints take their limits from the pose that is stored.
        _athlete.Rig.Rest().ApplyTo(player);
        return level;
    }

    /// <summary>Seconds as seconds, a point and frames.</summary>
    private static float NodeTime(float seconds)
    {
        // Counts 60 frames to a second and writes them as hundredths: 4.7 seconds are 282 frames,
        // or 4 seconds and 42 frames, which gives 4.42. Rounding before the division lets 1.999
        // carry over to 2.00 instead of becoming 1.60.
        var (whole, frames) = Math.DivRem(Maths.RoundToInt(seconds * 60f), 60);
        return whole + frames / 100f;
    }

    private NodeModel AddNode(Transform level, int index, Stunt stunt, float limitTime, Course course)
    {
        float time = Course.StopTime(index);
        Vector3 stop = course.RunnerAt(time);
        float DistanceOf(LimbType limb) => Array.Find(stunt.Pulls, pull => pull.Limb == limb).Distance;
        var node = new NodeModel
        {
            aniStartTime = NodeTime(time),
            aniEndTime = NodeTime(time + stunt.Seconds),
            cameraAngle = stunt.CameraAngle,
            limitTime = limitTime,
            body = DistanceOf(LimbType.body),
            leftArm = DistanceOf(LimbType.leftArm),
            rightArm = DistanceOf(LimbType.rightArm),
            leftLeg = DistanceOf(LimbType.leftLeg),
            rigthLeg = DistanceOf(LimbType.rightLeg),
        };

        if (stunt.Foe is { } foe)
        {
            MyEnemy bandit = _bandits.Place(level, $"Enemy_{index}", foe.Attack, stop.Z + foe.Ahead, stunt.CameraSide);
            (node.enemy, node.enemyAni) = (bandit, foe.Attack);
            if (foe.AimsAt is { } height)
            {
                node.enbleShoot = true;
                // The ray is aimed at a point in the level, the runner's stop at the given height,
                // so the bandit must already stand in his place.
                node.enemy.Transform.Require("shootRay").LookAt(stop.WithY(height));
            }
        }

        Array.ForEach(stunt.Obstacles, obstacle => _hazards.Place(level, obstacle, stop, stunt.CameraSide));
        Array.ForEach(stunt.Pulls, pull => _cues.Place(level, index, stunt, pull, stop, _athlete.Rig));
        return node;
    }

    /// <summary>
    /// Moves the runner and the focus. Far bandits are not drawn; they appear at an earlier stop, while the camera looks aside.
    /// </summary>
    private static KeyframeClip Staging(Transform level, NodeModel[] nodes, Course course)
    {
        ClipBuilder clip = new ClipBuilder("staging", course.Duration).Position("Player", course.RunnerAt)
            .Position("focus", course.FocusAt);
        for (int node = NodesInSight; node < nodes.Length; node++)
        {
            // Node 2 appears at 2.35 seconds, just after the first stop, and node 3 at 4.85. Only
            // the skin and the weapons are switched, so the bandit's own object stays active while
            // he is hidden.
            float appears = Course.StopTime(node - NodesInSight) + BlendSeconds;
            Transform[] parts = nodes[node].enemy is { } bandit
                ? [bandit.Transform.Require(Figure.SkinName), bandit.weaponRoot]
                : [];
            foreach (Transform drawn in parts)
            {
                // Cuts off the level's own path and the slash after it, because the clip names its
                // targets from the level's root, as it does with "Player".
                clip.Active(drawn.Path[(level.Path.Length + 1)..], time => time > appears);
            }
        }

        return clip.Build();
    }

    private Timeline TimelineOf(LevelPlan plan, Course course, KeyframeClip staging)
    {
        var opening = new CameraPlayableAsset { endAngle = RunningHeading, myDuration = OpeningSeconds };
        return new Timeline
        {
            Duration = course.Duration,
            Tracks =
            [
                new() { Name = "staging", Clips = [new() { End = course.Duration, Content = staging }] },
                new() { Name = "runner", Path = "Player", Clips = Acting(plan, course) },
                new() { Name = "myCameraTrack", Clips = [new() { End = OpeningSeconds, Content = opening }] },
            ],
        };
    }

    /// <summary>Standing, running, each stunt with a run after it, and standing again; each blends into the next.</summary>
    private List<TimelineClip> Acting(LevelPlan plan, Course course)
    {
        // Then adds each clip with the level's end as its end, and the next call cuts it back to
        // an overlap of BlendSeconds, so the calls must come in order of time. This first clip is
        // cut to 0.15 seconds at once, by the run that starts at 0.
        List<TimelineClip> clips = [new() { Content = _athlete.Idle }];
        void Then(float start, KeyframeClip clip)
        {
            (clips[^1].End, clips[^1].BlendOut) = (start + BlendSeconds, BlendSeconds);
            clips.Add(new TimelineClip { Start = start, End = course.Duration, BlendIn = BlendSeconds, Content = clip });
        }

        Then(0f, _athlete.Run);
        foreach (var (node, stunt) in plan.Stunts.Index())
        {
            KeyframeClip clip = _stuntClips.GetValueOrDefault(stunt.Name) ?? (_stuntClips[stunt.Name] = stunt.Clip(_athlete.Rig));
            // Starting early makes the stop fall TakeOffSeconds into the clip. The run returns
            // before the clip is over, to blend with its last 0.15 seconds. With stops 2.5 seconds
            // apart, a clip must stay under 2.65 seconds for that run to start before the next
            // stunt.
            float start = Course.StopTime(node) - Stunt.TakeOffSeconds;
            Then(start, clip);
            Then(start + clip.Length - BlendSeconds, _athlete.Run);
        }

        // Starts early by the blend, so that he is standing fully still just as the level ends.
        Then(course.Duration - BlendSeconds, _athlete.Idle);
        return clips;
    }
}
