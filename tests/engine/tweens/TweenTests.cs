/*
 * Checks tweens and sequences by starting them on a box, or on nothing but a timer, and letting
 * `StepSeconds` move the world's time on. Results are read from the box's transform or from a list
 * that callbacks write to, so order counts as well as values.
 */
namespace Tesk.Tests.Core;

public sealed class TweenTests : WorldTest
{
    private readonly Transform _box;

    public TweenTests() => _box = new SceneObject("box").Transform;

    [Fact]
    public void ATweenReadsItsStartAfterItsDelayAndEasesOutByDefault()
    {
        Task done = _box.TweenLocalX(12f, 1f).Delayed(0.5f).Completion;
        // The box moves after the tween is made but before its delay ends, so the tween must start
        // from 4. One second in, it is halfway, where the default ease gives 0.75: 4 + 8 × 0.75 =
        // 10. A start of 0 would give 9.
        _box.LocalPosition = new Vector3(4f, 0f, 0f);
        StepSeconds(1f);
        Assert.Equal(10f, _box.LocalPosition.X, 0.001f);
        Assert.False(done.IsCompleted);
        StepSeconds(0.5f);
        Assert.Equal((12f, true), (_box.LocalPosition.X, done.IsCompleted));
    }

    [Fact]
    public void AdditiveMovesAddUpWhileLooping()
    {
        _box.TweenPositionBy(new Vector3(4f, 0f, 0f), 1f);
        _box.TweenPositionBy(new Vector3(0f, 2f, 0f), 0.5f).Looped(2, LoopMode.BackAndForth);
        StepSeconds(0.5f);
        // The long move is at 0.75 of 4, which is 3, while the short one has just reached its far
        // end. By 1.1 seconds its second loop has brought Y back to 0.
        Near.Equal(new Vector3(3f, 2f, 0f), _box.Position, 0.001f);
        StepSeconds(0.6f);
        Near.Equal(new Vector3(4f, 0f, 0f), _box.Position, 0.001f);
    }

    [Fact]
    public void ALoopedSequencePlaysItsPiecesAndCallsInOrderEachTime()
    {
        List<string> seen = [];
        // The joined move ends after 0.1 seconds, but the next call waits for the longer one and
        // so sees "1,2". A pass takes 0.31 seconds, so both fit in the second that is stepped.
        new Sequence()
            .AppendCall(() => seen.Add("go"))
            .Append(_box.TweenLocalX(1f, 0.21f))
            .Join(_box.TweenLocalY(2f, 0.1f))
            .AppendCall(() => seen.Add($"{_box.LocalPosition.X},{_box.LocalPosition.Y}"))
            .Append(_box.TweenLocalX(0f, 0.1f))
            .Looped(2)
            .OnComplete(() => seen.Add($"end {_box.LocalPosition.X}"));
        StepSeconds(1f);
        Assert.Equal(["go", "1,2", "go", "1,2", "end 0"], seen);
    }

    [Fact]
    public void KilledAndOrphanedTweensNeverCompleteAndUnscaledOnesIgnoreThePause()
    {
        List<string> completed = [];
        // The killed and orphaned tweens are unscaled, so the pause can't be what keeps them
        // silent. Killing "b" with `complete` runs its callback at once, which puts "hurried"
        // first.
        Tween.After(0.1f, () => completed.Add("killed")).WithId("a").Unscaled();
        Tween.After(0.1f, () => completed.Add("hurried")).WithId("b");
        Tween.After(0.1f, () => completed.Add("paused"));
        Tween.After(0.1f, () => completed.Add("unscaled")).Unscaled();
        _box.TweenScale(2f, 0.1f).Unscaled().OnComplete(() => completed.Add("orphaned"));
        Tween.KillAll("a");
        Tween.KillAll("b", complete: true);
        _box.Object.Destroy();
        Time.Scale = 0f;
        StepSeconds(1f);
        Assert.Equal(["hurried", "unscaled"], completed);
    }

    [Fact]
    public void NoEaseJumps()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            // A step of 0.001 in time may move the value by 0.02 at most, up to and including the
            // end at 1.
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.Apply(i / 1000f), ease.Apply((i + 1) / 1000f), 0.02f));
        }
    }
}
