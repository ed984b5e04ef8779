/*
 * Tests the order and the rules of a frame: component callbacks, physics steps, routines, awaited
 * delays, tweens and the profiler. Probes and the Phases system write the names of their callbacks
 * into one list, so the joined list shows the order in which things ran. The tests drive the world
 * with Step or StepSeconds, and a frame time of 0 gives a frame without physics steps. Where frame
 * numbers are checked, a frame is a sixtieth of a second.
 */
namespace Tesk.Tests.Core;

public sealed class FrameTests : WorldTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        World.System<Phases>().Heard = _heard.Add;
        Probe probe = NewProbe();
        // The routine runs up to its first yield within this call, which is why "began" comes
        // before the first phase of the frame.
        probe.StartRoutine(Steps());
        // Destroyed before the frame starts, the probe still goes through the whole frame;
        // "disable" and "destroy" come at its end, after the end-of-frame routines.
        probe.Object.Destroy();
        World.Post(() => _heard.Add("answer"));

        // 0.02 seconds is the length of one physics step, so the physics phases appear exactly
        // once.
        Step(frameTime: 0.02f);

        Assert.Equal(
            "create enable began input answer start physics simulate contacts update routine tweens animate late ik layout draw end disable destroy",
            string.Join(' ', _heard));

        IEnumerator Steps()
        {
            _heard.Add("began");
            yield return null;
            _heard.Add("routine");
            yield return Wait.EndOfFrame;
            _heard.Add(probe.IsAlive() ? "end" : "gone too soon");
        }
    }

    /// <summary>
    /// Twenty frames of 0.05 are one second, or 50 steps of 0.02; half the time scale gives 25 and
    /// a scale of 0 none. A single frame of 30 seconds is cut to 5 steps, so a stall is not made up
    /// for.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.05f, 20, 50)]
    [InlineData(0.5f, 0.05f, 20, 25)]
    [InlineData(0f, 0.05f, 20, 0)]
    [InlineData(1f, 30f, 1, 5)]
    public void PhysicsFollowsGameTimeAndDoesNotChaseAStall(float scale, float frameTime, int frames, int steps)
    {
        NewProbe();
        Time.Scale = scale;
        Step(frames, frameTime);
        Assert.Equal(steps, _heard.Count(name => name == "physics"));
    }

    [Fact]
    public void CallbacksWaitForTheFirstActivationAndStartRunsOnce()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        Probe probe = NewProbe(parent.Transform);
        // An object destroyed before it was ever active hears nothing, not even "destroy".
        NewProbe(parent.Transform).Object.Destroy();
        Step();
        Assert.Empty(_heard);

        parent.SetActive(true);
        Step(frameTime: 0f);
        probe.Enabled = false;
        Step(frameTime: 0f);
        probe.Enabled = true;
        Step(frameTime: 0f);
        // "start" appears once although the probe is enabled twice, and the frame in which it was
        // disabled adds nothing.
        Assert.Equal("create enable start update late disable enable update late", string.Join(' ', _heard));
    }

    [Fact]
    public void FailuresAreLoggedAndTheFrameGoesOn()
    {
        Probe faulty = new SceneObject("faulty").Add<Probe>();
        // Throws in "update" alone, so the other callbacks of this probe pass and one error is
        // expected from it.
        faulty.Heard = name => _ = name == "update" ? throw new InvalidOperationException("callback") : 0;
        faulty.StartRoutine(Failing());
        Tween.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("tween"));
        FailLater().Forget();
        NewProbe();

        Step();

        // The last word of an error is the exception's message. Their order follows the frame:
        // updates, routines, continuations, then tweens.
        Assert.Equal(["callback", "routine", "continuation", "tween"], TakeErrors().Select(error => error.Split(' ')[^1]));
        // The healthy probe was created after the faulty one and still gets its callbacks.
        Assert.Equal(["update", "late"], _heard[^2..]);

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine");
        }

        async Task FailLater()
        {
            await faulty.Delay(0f);
            throw new InvalidOperationException("continuation");
        }
    }

    [Fact]
    public void AComponentDisabledInMidPassIsSkippedAndOneAddedStartsBeforeItUpdates()
    {
        Probe first = new SceneObject("first").Add<Probe>();
        Probe second = NewProbe();
        Step(frameTime: 0f);
        _heard.Clear();
        // The first probe updates before the second, so this acts while the pass is under way. The
        // test of Enabled makes it act once, in the first of the two frames.
        first.Heard = name =>
        {
            if (name == "update" && second.Enabled)
            {
                second.Enabled = false;
                NewProbe();
            }
        };

        Step(2, 0f);
        // The disabled probe gets no update in that pass. The new one starts in the same frame and
        // hears "late", but has to wait for the next frame for its update.
        Assert.Equal("disable create enable start late update late", string.Join(' ', _heard));
    }

    [Theory]
    [InlineData("disable", true)]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    public void ARoutineAndItsPromiseOutliveDisablingButNothingElse(string blow, bool survives)
    {
        Probe probe = NewProbe();
        Task delay = probe.Delay(0.1f);
        probe.Enabled = blow != "disable";
        probe.Object.SetActive(blow != "deactivate");
        // Switching the object on again does not revive a routine that deactivation has ended, so
        // the delay stays unfinished.
        probe.Object.SetActive(true);
        if (blow == "destroy")
        {
            probe.Destroy();
        }

        StepSeconds(1f);
        Assert.Equal(survives, delay.IsCompleted);
    }

    [Fact]
    public void AwaitedDelaysGoOnInTheFrameInWhichTheyEnd()
    {
        Probe probe = NewProbe();
        List<int> frames = [];
        Run().Forget();
        StepSeconds(2f);
        // 0.5 seconds are 30 frames and a delay of 0 takes one more. The shorter delay of 0.25
        // adds 15, which gives 46, and 0.1 real seconds add 6 although the time scale is 0 by
        // then.
        Assert.Equal([30, 31, 46, 52], frames);

        async Task Run()
        {
            await probe.Delay(0.5f);
            frames.Add(Time.Frame);
            await probe.Delay(0f);
            frames.Add(Time.Frame);
            await Task.WhenAny(probe.Delay(0.25f), probe.Delay(1f));
            frames.Add(Time.Frame);
            Time.Scale = 0f;
            await probe.Await(Wait.RealSeconds(0.1f));
            frames.Add(Time.Frame);
        }
    }

    [Fact]
    public void ObjectsAreFoundByPathAndMessagesClimbTheTree()
    {
        Probe top = NewProbe();
        var leaf = new SceneObject("leaf", new SceneObject("branch", top.Transform).Transform);

        Assert.Same(leaf, SceneObject.Find("branch/leaf"));
        // Send asks the leaf alone, which has no receiver, and returns false. SendUp climbs
        // through the branch to the probe at the top.
        Assert.False(leaf.Send("Greet", "leaf"));
        Assert.True(leaf.SendUp("Greet", "leaf"));
        Assert.Equal("hello leaf", _heard[^1]);

        leaf.SetActive(false);
        // The search through the whole world passes over inactive objects, while the search from a
        // transform still finds them.
        Assert.Null(SceneObject.Find("leaf"));
        Assert.Same(leaf.Transform, top.Transform.Find("branch/leaf"));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        Probe probe = new SceneObject("probe").Add<Probe>();
        probe.StartRoutine(Forever());
        new Sequence().Append(probe.Transform.TweenScale(2f, 0.1f)).Append(probe.Transform.TweenTurnBy(Vector3.One, 0.1f))
            .Looped(Tween.Forever);
        // Runs through several loops first, so that what is allocated once at the start does not
        // count.
        StepSeconds(0.5f);
        Assert.Equal(0, AllocatedBy(60));

        static IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// Heard is set in the callback given to Add, early enough for "create" and "enable" to be
    /// recorded.
    /// </summary>
    private Probe NewProbe(Transform? parent = null) =>
        new SceneObject("probe", parent).Add<Probe>(probe => probe.Heard = _heard.Add);

    [Fact]
    public void ProfilerSpansNestAndAddUpByName()
    {
        Profiler.BeginSample("frame");
        Clock.Advance(0.002);
        for (int i = 0; i < 2; i++)
        {
            Profiler.BeginSample("part");
            Clock.Advance(0.001);
            Profiler.EndSample();
        }

        Profiler.EndSample();
        // One end too many on purpose: it must give a warning and leave the totals as they are.
        Profiler.EndSample();
        // The outer span includes the inner ones: 2 + 2 * 1 = 4 milliseconds. Rounding removes the
        // binary error of the added times.
        Assert.Equal((4.0, 1, 2.0, 2), (Math.Round(Profiler.Milliseconds("frame"), 6), Profiler.Count("frame"),
            Math.Round(Profiler.Milliseconds("part"), 6), Profiler.Count("part")));
        Assert.Single(Warnings, "Profiler.EndSample without a BeginSample.");
    }

    /// <summary>
    /// Reports the phases that reach systems and not components, so they can be placed among the
    /// probe's callbacks in the same list.
    /// </summary>
    private sealed class Phases : WorldSystem
    {
        public Action<string> Heard { get; set; } = _ => { };

        protected internal override void OnInput() => Heard("input");

        protected internal override void OnPhysicsStep() => Heard("simulate");

        protected internal override void OnContacts() => Heard("contacts");

        protected internal override void OnTweens() => Heard("tweens");

        protected internal override void OnAnimate() => Heard("animate");

        protected internal override void OnInverseKinematics() => Heard("ik");

        protected internal override void OnLayout() => Heard("layout");

        protected internal override void OnDraw() => Heard("draw");
    }
}
