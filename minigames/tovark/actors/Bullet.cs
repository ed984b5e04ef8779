/*
 * Flies one shot and then becomes its own blast. Shoot places it at the gun's muzzle and gives it
 * its velocity; a contact leads to Boom, which widens the collider and makes it a trigger, so that
 * the contact handling in Blast treats what it overlaps. Exploding and leaving the screen both end
 * in Hide, which reports ShootOver.
 */
namespace Tovark;

/// <summary>A rocket: flies under gravity and explodes on the first thing it touches, unless that is a spring.</summary>
public sealed class Bullet : Blast, ICollisionListener2D
{
    /// <summary>The picture is drawn pointing up and to the right.</summary>
    private const float PictureAngle = 45f;

    public Body2D m_rigid2d = null!;
    public CircleCollider2D m_circleColl = null!;

    private Transform m_image = null!;
    private float m_genSmokeInterval;

    protected override bool IsBarrel => false;

    public void Shoot(SceneObject from)
    {
        float theta = from.Require<Player>().ShootTheta;
        var heading = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
        Object.SetActive(true);
        // The muzzle lies GunLength along the heading from the gun's offset, the same point from
        // which Player.DrawTrack starts its curve.
        Transform.SetPose((from.Transform.Position.XY + Const.GunOffset + heading * Const.GunLength)
            .WithZ(0f), Quaternion.Identity);
        (m_rigid2d.Velocity, m_rigid2d.AngularVelocity) = (heading * Const.BulletVelocity, 0f);
    }

    public void OnCollisionEnter(Collider2D other)
    {
        // The trigger flag doubles as the mark of an explosion under way, so a further contact
        // does not start a second one.
        if (other.Get<Spring>() is null && !m_circleColl.IsTrigger)
        {
            Boom();
        }
    }

    public void Boom()
    {
        GameMgr.Instance.PlayBoomAudio();
        (m_circleColl.Radius, m_circleColl.IsTrigger) = (Const.BoomRadius, true);
        (m_rigid2d.Velocity, m_rigid2d.AngularVelocity) = (Vector2.Zero, 0f);
        Transform.Rotation = Quaternion.Identity;
        GameMgr.Instance.Boom(Transform.Position.XY);
        StartRoutine(Hide());
    }

    protected override void OnStart()
    {
        Log.Info($"Bullet start!{Name}");
        m_image = Transform.Require("Image");
        m_genSmokeInterval = Const.GenSmokeInterval;
        UpdateBulletAngle();
    }

    protected override void OnUpdate()
    {
        UpdateBulletAngle();
        m_genSmokeInterval -= Time.Delta;
        if (m_genSmokeInterval < 0f)
        {
            m_genSmokeInterval = Const.GenSmokeInterval;
            GameMgr.Effect.GenSmoke(Transform.Position);
        }

        if (Object.IsOffScreen())
        {
            StartRoutine(Hide());
        }
    }

    protected override void OnHidden() => GameMgr.Instance.ShootOver();

    /// <summary>
    /// Velocity straight up is 90 degrees, which turns the picture by 90 - 45 = 45.
    /// </summary>
    private void UpdateBulletAngle() =>
        m_image.LocalRotation = Quaternion.Euler(0f, 0f, MathTool.AngleOf(m_rigid2d.Velocity) - PictureAngle);
}
