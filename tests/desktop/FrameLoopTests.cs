/*
 * Checks that a replay ends with a HostException after about a minute of clock time when nothing
 * marks second zero, using a component that moves the manual clock on by one second per update.
 */
using Tesk.Desktop;

namespace Tesk.Tests.Host;

public sealed class FrameLoopTests : WorldTest
{
    [Fact]
    public void AReplayGivesUpWhenItsSecondZeroIsAMinuteLate()
    {
        new SceneObject("Boot").Add<SlowBoot>(boot => boot.Clock = Clock);
        using var display = new HeadlessDisplay((Screen.Width, Screen.Height));
        Assert.Throws<HostException>(() => new FrameLoop(display, Replay.Parse(["0 quit"])).Run());
        Assert.InRange(Time.Real, 60, 62);
    }

    private sealed class SlowBoot : Component
    {
        public ManualClock? Clock { get; set; }

        protected override void OnUpdate() => Clock!.Advance(1);
    }
}
