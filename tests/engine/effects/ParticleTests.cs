/*
 * Checks how particle systems emit, age, fall and end by stepping a simulated world and reading
 * the live particles, with nothing drawn. The tests build their systems through New, and the
 * crowding test wraps it in a helper of its own. Values left unset keep the engine's defaults, and
 * some expected numbers rest on them.
 */
namespace Tesk.Tests.Drawing;

public sealed class ParticleTests : WorldTest
{
    [Theory]
    [InlineData(false, 500, 25)]
    [InlineData(true, 500, 55)]
    [InlineData(true, 30, 30)]
    public void RateAndBurstsFollowTheCycleAndTheCap(bool loop, int cap, int expected)
    {
        // Emission begins after the 0.5 s delay, which leaves 2.27 s. One cycle of 1 s gives 20 +
        // 5 = 25; looping gives 45 from the rate and two bursts of 5, so 55. The long lifetime
        // keeps deaths out of the count.
        ParticleSystem system =
            New(null, system => (system.Loop, system.MaxParticles, system.StartDelay, system.Rate) = (loop, cap, 0.5f, 20f));
        (system.Bursts, system.Lifetime) = ([new Burst(0.5f, 5)], 99f);
        StepSeconds(2.77f);
        Assert.InRange(system.Particles.Length, expected - 1, expected);
    }

    [Fact]
    public void AnEffectLivesUntilItsLastChildIsDoneAndRestartsAsAWhole()
    {
        ParticleSystem root =
            New(null, system => (system.Duration, system.Lifetime, system.Bursts) = (0.1f, 0.1f, [new Burst(0f, 1)]));
        ParticleSystem child = New(root.Transform, system => (system.Duration, system.Bursts) = (0.1f, [new Burst(0f, 3)]));
        StepSeconds(0.5f);
        // The root has stopped and its own particle is gone, but the child's particles still count
        // as its life.
        Assert.Equal((false, true), (root.IsPlaying, root.HasLife));

        root.Restart();
        Step();
        // Three and not six: restarting drops the child's old particles.
        Assert.Equal((1, 3, 0f), (root.Particles.Length, child.Particles.Length, child.Particles[0].Age));
        StepSeconds(1.1f);
        Assert.False(root.HasLife);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 10f)]
    [InlineData(ParticleSpace.World, 0f)]
    public void GravityPullsDownHoweverTheSystemIsTurnedAndOnlyLocalParticlesMoveWithIt(ParticleSpace space, float x)
    {
        ParticleSystem system = New(null, system => (system.Space, system.Gravity, system.Lifetime) = (space, 1f, 9f));
        system.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        system.Emit(1);
        system.Transform.Position = new Vector3(10f, 0f, 0f);
        StepSeconds(1f);
        // Half of 9.81 is the fall after one second from rest; the tolerance allows for stepping.
        Near.Equal(new Vector3(x, -9.81f / 2f, 0f), Vector3.Transform(system.Particles[0].Position, system.ToWorld), 0.1f);
    }

    [Fact]
    public void EffectsLeaveTheGamesRandomNumbersAlone()
    {
        New(null, system => (system.Rate, system.Speed) = (100f, (1f, 2f)));
        Step(10);
        // A single draw from the shared dice by the particles would move them past the first value
        // of seed 1.
        Assert.Equal(new Dice(1).Value, Dice.Shared.Value);
    }

    [Fact]
    public void OnlyOneCopyOfAnEffectAMomentBurstsInFullOnOneSpot()
    {
        var pool = new SceneObject("pool");
        List<SceneObject> copies = [];
        int Begin(Vector3 at)
        {
            // The copy stays inactive until it is set up and in place, because crowding is judged
            // by where it appears.
            var copy = new SceneObject("boom", pool.Transform);
            copy.SetActive(false);
            ParticleSystem puffs = New(copy.Transform, system => system.Bursts = [new Burst(0f, 8)]);
            copy.Add<EffectCrowding>(crowding => (crowding.Thinned, crowding.Share) = ([puffs], 0.25f));
            copy.Transform.Position = at;
            copy.SetActive(true);
            copies.Add(copy);
            Step();
            return puffs.Particles.Length;
        }

        Assert.Equal(8, Begin(Vector3.Zero));
        // A quarter share of 8 is 2.
        Assert.Equal(2, Begin(new Vector3(0.5f, 0f, 0f)));
        Assert.Equal(2, Begin(Vector3.Zero));
        Assert.Equal(8, Begin(new Vector3(3f, 0f, 0f)));

        // Once the moment has passed, and for a copy that the pool shows again, the spot is free.
        StepSeconds(0.3f);
        Assert.Equal(8, Begin(Vector3.Zero));
        copies[1].SetActive(false);
        StepSeconds(0.3f);
        copies[1].SetActive(true);
        Step();
        Assert.Equal(8, copies[1].GetInChildren<ParticleSystem>()!.Particles.Length);
    }

    private static ParticleSystem New(Transform? parent, Action<ParticleSystem> configure) =>
        new SceneObject("effect", parent).Add(configure);
}
