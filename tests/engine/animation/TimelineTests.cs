/*
 * Tests that a timeline can be evaluated at any time, in any order. Play builds a root with one
 * child called "actor" and a three second timeline with a single track for it; the tests set the
 * player's Time and call Evaluate themselves. One test reads the actor's pose, the other the calls
 * that a scripted clip receives.
 */
using Tesk.Content.Kit;

namespace Tesk.Tests.Animation;

public class TimelineTests : WorldTest
{
    [Fact]
    public void AnyTimeGivesItsPoseInEitherDirectionAndOverlappingClipsBlend()
    {
        // X repeats the time within the clip and Y tells which of the two clips is acting, so one
        // position shows both.
        KeyframeClip Glide(float height) =>
            new ClipBuilder("glide", 2f).Position("", time => new Vector3(time, height, 0f)).Build();
        TimelinePlayer player = Play(
            new TimelineClip { End = 2, BlendOut = 1f, Content = Glide(0f) },
            new TimelineClip { Start = 1, End = 3, BlendIn = 1f, Content = Glide(4f) });

        // The times jump back and forth because the pose may depend on the time alone. At 1.5 the
        // first clip gives (1.5, 0) and the second (0.5, 4); half of each is (1, 2). Times outside
        // the timeline are held at its ends, so 9 counts as 3 and -1 as 0.
        foreach (var (time, x, y) in ((double, float, float)[])[(2.5, 1.5f, 4f), (0.5, 0.5f, 0f), (1.5, 1f, 2f),
            (9, 2f, 4f), (-1, 0f, 0f)])
        {
            player.Time = time;
            player.Evaluate();
            Near.Equal(new Vector3(x, y, 0f), player.Transform.Child(0).LocalPosition, 1e-3f);
        }
    }

    [Fact]
    public void AScriptedClipHearsOfEachEntryFrameAndExit()
    {
        var script = new Recorder();
        TimelinePlayer player = Play(new TimelineClip { Start = 1, End = 2, Content = script });
        // 1.25 enters the clip at 0.25 of its own time and 3 leaves it. 2.5 is still outside and
        // adds nothing, 2 enters again from behind with the end counted as inside, and 0 leaves
        // once more.
        foreach (double time in (double[])[0, 1.25, 1.5, 3, 2.5, 2, 0])
        {
            player.Time = time;
            player.Evaluate();
        }

        player.Object.Destroy();
        // The stop call is expected after the object has been destroyed and a step has run.
        Step();
        Assert.Equal("play 0.25 0.5 pause play 1 pause stop", string.Join(' ', script.Calls));
    }

    private static TimelinePlayer Play(params TimelineClip[] clips)
    {
        var root = new SceneObject("root");
        _ = new SceneObject("actor", root.Transform);
        return root.Add<TimelinePlayer>(player =>
            player.Timeline = new Timeline { Duration = 3, Tracks = [new() { Path = "actor", Clips = [.. clips] }] });
    }

    private sealed class Recorder : ScriptedClip
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The behaviour writes into the clip's list, so the test can read the calls after the
        /// behaviour has stopped.
        /// </summary>
        public override ClipBehaviour CreateBehaviour() => new Behaviour(Calls);

        private sealed class Behaviour(List<string> calls) : ClipBehaviour
        {
            public override void OnPlay() => calls.Add("play");

            public override void OnFrame(float clipTime) => calls.Add($"{clipTime}");

            public override void OnPause() => calls.Add("pause");

            public override void OnTimelineStop() => calls.Add("stop");
        }
    }
}
