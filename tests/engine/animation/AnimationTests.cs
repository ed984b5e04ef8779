/*
 * Tests clip playback and the state machine by watching one child object, the arm, move along X.
 * The constructor builds a model with an arm and a Listener; a test then adds a player or a
 * machine to the model, steps the world and reads X back. Most clips come from Slide, which moves
 * the arm evenly over one second, so that X tells how far a clip has come and how two clips are
 * mixed.
 */
using Tesk.Content.Kit;

namespace Tesk.Tests.Animation;

public sealed class AnimationTests : WorldTest
{
    private const int Digits = 2;

    private readonly SceneObject _model;
    private readonly Transform _arm;
    private readonly Listener _listener;

    public AnimationTests()
    {
        _model = new SceneObject("model");
        _arm = new SceneObject("arm", _model.Transform).Transform;
        _listener = _model.Add<Listener>();
    }

    private float X => _arm.LocalPosition.X;

    [Fact]
    public void A_clip_ends_on_its_last_pose_and_plays_again_at_any_speed()
    {
        ClipPlayer player = Player(Slide("Open", 0f, 10f).Build());
        player.Play("Open");
        StepSeconds(0.5f);
        // Playing a clip that is already running does not restart it: 0.5 + 0.25 seconds give 7.5,
        // where a restart would give 2.5.
        player.Play("Open");
        StepSeconds(0.25f);
        Assert.Equal(7.5f, X, Digits);
        StepSeconds(0.5f);
        Assert.Equal((10f, false), (X, player.IsPlaying));

        // A clip that has ended must stop writing its pose, or the next step would put the arm
        // back at 10.
        _arm.LocalPosition = Vector3.Zero;
        Step();
        Assert.Equal(0f, X);

        // A negative speed starts from the end of the clip: 10 - 10 * 2 * 0.1 = 8.
        player["Open"].Speed = -2f;
        player.Play("Open");
        StepSeconds(0.1f);
        Assert.Equal(8f, X, Digits);
        Assert.False(player.Play("Missing"));
    }

    [Fact]
    public void A_cross_fade_starts_from_the_pose_of_a_clip_that_has_ended()
    {
        ClipPlayer player = Player(Slide("Attack", 0f, 10f).Build(), Slide("Idle", 2f, 2f, ClipWrap.Loop).Build());
        player.Play("Attack");
        StepSeconds(1.5f);
        player.CrossFade("Idle", 0.4f);
        // A quarter of the 0.4 second fade has passed, so X is 10 + (2 - 10) * 0.25 = 8. Had the
        // ended clip lost its pose, the fade would not start from 10.
        StepSeconds(0.1f);
        Assert.Equal(8f, X, Digits);
        StepSeconds(0.4f);
        Assert.Equal(2f, X, Digits);
    }

    /// <summary>
    /// 1.75 seconds outlast a single pass of the one second clip and cover one and three quarter
    /// loops. In a loop the event at 1 second falls together with the one at 0, which is why "end"
    /// is heard directly after "start".
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Once, 1f, "start middle end")]
    [InlineData(ClipWrap.Once, -1f, "end middle start")]
    [InlineData(ClipWrap.Loop, 1f, "start end middle start end middle")]
    public void Events_come_once_a_pass(ClipWrap wrap, float speed, string expected)
    {
        ClipBuilder clip = Slide("Clip", 0f, 1f, wrap);
        ClipPlayer player =
            Player(clip.Event(0f, "Hear", "start").Event(0.5f, "Hear", "middle").Event(1f, "Hear", "end").Build());
        player["Clip"].Speed = speed;
        player.Play();
        StepSeconds(1.75f);
        Assert.Equal(expected, string.Join(' ', _listener.Heard));
    }

    [Fact]
    public void Tracks_drive_properties_and_active_flags_and_allocate_nothing()
    {
        // An empty path means the model itself. The track for "absent" finds no object and must
        // not disturb the others.
        Player(new ClipBuilder("Glow", 1f, ClipWrap.Loop)
            .Property<Listener>("", nameof(Listener.Tint), time => Color.Lerp(Color.Black, Color.Red, time))
            .Active("arm", time => time < 0.25f)
            .Position("absent", _ => Vector3.One)
            .Build()).Play();
        StepSeconds(0.5f);
        Assert.Equal(0.5f, _listener.Tint.R, Digits);
        Assert.False(_arm.Object.ActiveSelf);
        Assert.Equal(0, AllocatedBy(20));
    }

    [Fact]
    public void A_machine_follows_triggers_exit_times_and_its_speed_parameter()
    {
        StateGraph graph = new StateGraph()
            .WithStates([Slide("Idle", -1f, -1f, ClipWrap.Loop).Build()])
            .WithStates([Slide("Swing", 0f, 10f).Build()], "pace")
            .OnTrigger("attack", "Swing", fadeSeconds: 0f)
            .After("Swing", "Idle");
        StateMachine machine = _model.Add<StateMachine>(made => made.Graph = graph);
        Assert.Equal(0, AllocatedBy(20));
        Assert.Equal(-1f, X);

        // At a pace of 0.2, one second covers a fifth of Swing, which is X = 2. The 1.5 seconds at
        // full pace that follow are enough for the remaining 0.8 and the fade back to Idle.
        machine.Fire("attack");
        machine.SetFloat("pace", 0.2f);
        StepSeconds(1f);
        Assert.Equal(2f, X, Digits);
        machine.SetFloat("pace", 1f);
        StepSeconds(1.5f);
        Assert.Equal(("Idle", -1f), (machine.State, X));

        // Without a graph the machine must let go of the arm, so the position set by hand survives
        // the step.
        machine.Graph = null;
        _arm.LocalPosition = Vector3.Zero;
        Step();
        Assert.Equal(0f, X);
    }

    private static ClipBuilder Slide(string name, float from, float to, ClipWrap wrap = ClipWrap.Once) =>
        new ClipBuilder(name, 1f, wrap).Position("arm", time => new Vector3(float.Lerp(from, to, time), 0f, 0f));

    private ClipPlayer Player(params KeyframeClip[] clips) => _model.Add<ClipPlayer>(player => player.Clips = [.. clips]);

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public Color Tint { get; set; }

        /// <summary>
        /// Clip events find this method by the name given to ClipBuilder.Event, so renaming it
        /// means changing those strings too.
        /// </summary>
        private void Hear(string text) => Heard.Add(text);
    }
}
