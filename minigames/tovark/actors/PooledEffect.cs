/*
 * Times one showing of a pooled object: Effect.Show calls Begin, and when the seconds are over the
 * subclass hands the object back. Begin is needed at every reuse, as its routine runs once.
 */
namespace Tovark;

/// <summary>An effect that shows for a set time and then goes back to its pool.</summary>
public abstract class PooledEffect(float scale, float seconds) : Component
{
    public void Begin()
    {
        Transform.LocalScale = new Vector3(scale);
        StartRoutine(Over());
    }

    /// <summary>
    /// Must use the queue of its own kind, or Effect would later lend it out as another.
    /// </summary>
    protected abstract void Recycle(Effect pools);

    private IEnumerator Over()
    {
        yield return Wait.Seconds(seconds);
        Recycle(GameMgr.Effect);
    }
}

public sealed class Boom() : PooledEffect(scale: 1.2f, seconds: 0.75f)
{
    protected override void Recycle(Effect pools) => pools.RecycleBoom(Object);
}

public sealed class Smoke() : PooledEffect(scale: 1f, seconds: 0.83f)
{
    protected override void Recycle(Effect pools) => pools.RecycleSmoke(Object);
}

public sealed class Hit() : PooledEffect(scale: 1.5f, seconds: 0.5f)
{
    protected override void Recycle(Effect pools) => pools.RecycleHit(Object);
}
