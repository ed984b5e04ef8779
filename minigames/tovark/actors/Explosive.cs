namespace Tovark;

/// <summary>A barrel: explodes when a blast reaches it or when it moves too fast.</summary>
public sealed class Explosive : Blast
{
    private const float FastestSafeSpeed = 5f;

    private CircleCollider2D m_trigger = null!;
    private Body2D m_rigid = null!;

    protected override bool IsBarrel => true;

    public void Boom(bool isPlayAudio)
    {
        if (isPlayAudio)
        {
            GameMgr.Instance.PlayBoomAudio();
        }

        m_trigger.Enabled = true;
        StartRoutine(Hide());
    }

    protected override void OnCreate()
    {
        m_trigger = Require<CircleCollider2D>();
        (m_trigger.Enabled, m_trigger.Radius) = (false, Const.BoomRadius);
        m_rigid = Require<Body2D>();
    }

    protected override void OnUpdate()
    {
        // Measured at the world's origin, so that tipping over is enough for a barrel that stands far from it.
        if (m_rigid.VelocityAt(Vector2.Zero).Length() > FastestSafeSpeed)
        {
            Boom(isPlayAudio: true);
        }
    }

    protected override void OnHidden()
    {
        // Explosions are shown for what they touch; one in open air would otherwise just vanish.
        if (!HasTouched)
        {
            GameMgr.Effect.GenBoom(Transform.Position);
        }
    }
}
