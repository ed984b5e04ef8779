/*
 * Builds the runner once as a template and hands out copies of it for the levels. The constructor
 * makes the run and idle clips from the figure's rig, joins idle and dance in a state graph, and
 * has Humanoid.Build make the model, whose colliders it then tags and adjusts. Run is not in the
 * graph: LevelBuilder plays it, like Idle, on the level's timeline.
 */
using Drevlin;
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>The runner: a lean sprinter in a blue vest and a headband.</summary>
internal sealed class Athlete
{
    /// <summary>
    /// Feeds both the run clip and, through Speed, the pace at which Course moves him, so a change
    /// here keeps the two in step.
    /// </summary>
    private const float StrideSeconds = 0.5f;
    private const float DanceSeconds = 2f;
    private const float FistLength = 0.16f;

    /// <summary>He dances facing back down the road, where the camera is.</summary>
    private const float AboutTurn = 178f;

    /// <summary>
    /// The dance clip is already turned about, so it is the blend into it that swings him round.
    /// </summary>
    private const float AboutTurnSeconds = 0.35f;

    private static readonly Color s_vest = Color.Hex(0x1E9BF0);
    private static readonly Color s_accent = Color.Hex(0xFFD23C);

    private readonly Figure _figure = new Person
    {
        Hair = Hair.Spiky,
        HairColour = Color.Hex(0x4A2C2A),
        Hat = Hat.Headband,
        HatColour = s_accent,
        Shirt = s_vest,
        Trousers = Color.Hex(0x27357E),
        Shoes = s_accent,
        Gloves = Color.Hex(0xFFFDF5),
        HasLongTrousers = false,
        HeadSize = 0.9f,
        Fierceness = 0.2f,
        Triangles = 3400,
    }.Make(body => body.Paint(
        Form.Box(new Vector3(0f, 1.07f, 0f), new Vector3(0.36f, 0.06f, 0.6f), 0.01f, new Vector3(0f, 0f, 20f)), Color.White));

    private readonly SceneObject _model;

    public Athlete()
    {
        Run = PersonMotions.Run(Rig, "run", StrideSeconds).Build();
        Idle = PersonMotions.Idle(Rig, "idle").Build();
        StateGraph graph = new StateGraph().WithStates([Idle, Dance()])
            .OnTrigger("idle", "idle")
            .OnTrigger("dancing", "dancing", AboutTurnSeconds);
        _model = Humanoid.Build("Player", _figure, graph);
        _model.Add<MyPlayer>().controller = graph;
        foreach (Collider part in _model.GetAllInChildren<Collider>())
        {
            (part.Object.Tag, part.Object.Layer) = (GameData.PlayerTag, GameData.MinGameRoleLayer);
        }

        // The centre moves by half of what the length gains, so the near end of the capsule stays
        // put and the far end grows by 0.16.
        foreach (string side in (string[])[Rig.Left, Rig.Right])
        {
            // Over the fist, so that it is the fist that lands a punch.
            CapsuleCollider forearm = _model.Transform.Require(Rig["forearm" + side].Path).Require<CapsuleCollider>();
            (forearm.Center, forearm.Length) =
                (forearm.Center + forearm.Axis.Normalized * FistLength / 2f, forearm.Length + FistLength);
        }

        RunnerEffects.Dust(_model.Transform);
    }

    /// <summary>Units a second.</summary>
    public static float Speed => PersonMotions.RunSpeed(StrideSeconds);

    public Rig Rig => _figure.Rig;

    public KeyframeClip Run { get; }

    public KeyframeClip Idle { get; }

    /// <summary>
    /// The name matters: the staging clip and the runner's track find him by the path "Player".
    /// </summary>
    public Transform Place(Transform level) => _model.Clone(level, static copy => copy.Name = "Player").Transform;

    /// <summary>Pumps a fist to either side, then jumps with both arms up.</summary>
    private KeyframeClip Dance()
    {
        // Plants the feet 0.08 to either side of the middle. The jump goes without it, so that his
        // feet can leave the road.
        Pose Grounded(Pose pose) => pose.Plant("footR", new(0.08f, 0f, 0f)).Plant("footL", new(-0.08f, 0f, 0f));
        Pose dip = Grounded(Rig.Rest().Trunk(0.62f, 14f).Arm("R", 10f, 115f).Arm("L", 10f, 115f));
        Pose pump = Grounded(Rig.Rest().Trunk(0.75f, -4f, -20f).Move("hips", 0.09f, 0f, 0f).Turn("spine", 0f, 0f, 12f)
            .Arm("R", 15f, 15f, 135f).Arm("L", -20f, 100f, 35f));
        Pose jump = Rig.Rest().Trunk(1.25f, -10f).Arm("R", 10f, 10f, 130f).Arm("L", 10f, 10f, 130f)
            .Leg("R", 10f, 85f).Leg("L", 35f, 100f).Squint(0.8f);
        // The first and last keys are the same dip, so the loop has no jolt at its seam. The layer
        // adds the about-turn, which lets the poses be written as if he faced forwards.
        return new Motion("dancing", DanceSeconds, dip, ClipWrap.Loop)
            .Key(0.28f, pump, Ease.OutBack)
            .Key(0.5f, dip)
            .Key(0.78f, pump.Mirrored(), Ease.OutBack)
            .Key(1.1f, dip)
            .Key(1.5f, jump, Ease.OutQuad)
            .Key(1.85f, dip, Ease.InQuad)
            .Layer((pose, _) => pose.Turn("hips", 0f, AboutTurn))
            .Build();
    }
}
