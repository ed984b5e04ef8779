namespace Tovark;

/// <summary>Something that explodes: for a moment it is a trigger, and treats each object that it overlaps once.</summary>
public abstract class Blast : Component, ITriggerListener2D
{
    private const float Duration = 0.1f;

    private readonly HashSet<int> m_contacts = [];

    /// <summary>A barrel's blast throws the shooter harder, and the barrels that it sets off are heard.</summary>
    protected abstract bool IsBarrel { get; }

    protected bool HasTouched => m_contacts.Count > 0;

    public void OnTriggerStay(Collider2D other) => ContactOther(other);

    public void ContactOther(Collider2D col)
    {
        if (!m_contacts.Add(col.Object.Id))
        {
            return;
        }

        Vector2 point = Transform.Position.XY;
        GameMgr.Effect.GenBoom(Transform.Position);
        GameMgr.Instance.IsHitPlayer(point, IsBarrel);
        col.Get<Field>()?.ToDestruction(point, Object.Id);
        col.Get<Wood>()?.Destruction(point, Object.Id, isExplosive: false);
        col.Get<Explosive>()?.Boom(isPlayAudio: IsBarrel);
        col.Get<Enemy>()?.Hit(point, isExplosive: false);
        col.Get<Stone>()?.Hit(point, isExplosive: false);
    }

    /// <summary>However often it is started it ends once, because deactivating the object ends the others.</summary>
    protected IEnumerator Hide()
    {
        yield return Wait.Seconds(Duration);
        Object.SetActive(false);
        OnHidden();
    }

    protected abstract void OnHidden();
}
