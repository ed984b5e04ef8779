/*
 * Lends out effect objects and takes them back, with one template and one idle queue for each
 * kind. A Gen method takes an idle object or clones the template, places it, and starts its timer
 * through PooledEffect.Begin; when the time is up, that effect calls the matching Recycle method,
 * which hides and queues it again.
 */
namespace Tovark;

/// <summary>The pools of a level's explosions, smoke puffs and hit stars.</summary>
public sealed class Effect : Component
{
    public SceneObject m_boom = null!;
    public SceneObject m_smoke = null!;
    public SceneObject m_hit = null!;

    private readonly Queue<SceneObject> m_IdleBoom = [];
    private readonly Queue<SceneObject> m_IdleSmoke = [];
    private readonly Queue<SceneObject> m_IdleHit = [];

    public void GenBoom(Vector3 pos) => Show(getIdleBoomGo(), pos, Transform);

    public void GenSmoke(Vector3 pos) => Show(getIdleSmokeGo(), pos, Transform);

    /// <summary>The effect follows <paramref name="parent"/>. One that has left the screen gets none.</summary>
    public void GenHit(Vector3 pos, SceneObject parent)
    {
        if (parent.IsLive)
        {
            Show(getIdleHitGo(), pos, parent.Transform);
        }
    }

    public void RecycleBoom(SceneObject go) => Recycle(go, m_IdleBoom);

    public void RecycleSmoke(SceneObject go) => Recycle(go, m_IdleSmoke);

    public void RecycleHit(SceneObject go) => Recycle(go, m_IdleHit);

    protected override void OnCreate()
    {
        // The templates serve only to be cloned, so they stay hidden themselves.
        m_boom.SetActive(false);
        m_smoke.SetActive(false);
        m_hit.SetActive(false);
    }

    private static void Show(SceneObject go, Vector3 pos, Transform parent)
    {
        go.Transform.Position = pos;
        go.Transform.SetParent(parent);
        go.SetActive(true);
        // Comes after SetParent, because Begin sets a local scale, which counts relative to the
        // new parent.
        go.Require<PooledEffect>().Begin();
    }

    private SceneObject getIdleBoomGo() => Take(m_IdleBoom, m_boom);

    private SceneObject getIdleSmokeGo() => Take(m_IdleSmoke, m_smoke);

    private SceneObject getIdleHitGo() => Take(m_IdleHit, m_hit);

    /// <summary>
    /// Clones only when the queue is empty, so a pool grows to the largest number shown at one
    /// time.
    /// </summary>
    private SceneObject Take(Queue<SceneObject> idle, SceneObject template) =>
        idle.TryDequeue(out SceneObject? go) ? go : template.Clone(Transform);

    private void Recycle(SceneObject go, Queue<SceneObject> idle)
    {
        go.SetActive(false);
        // Takes a hit star off the actor it followed. Its old placement need not be kept, since
        // Show sets the position again.
        go.Transform.SetParent(Transform, keepWorldPlacement: false);
        idle.Enqueue(go);
    }
}
