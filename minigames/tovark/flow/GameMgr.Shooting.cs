/*
 * Turns aiming and firing into rockets, camera motion and a record of the shots. PlayerAim points
 * the player and sets the wanted view size; Shoot spends a rocket, spawns it and tells the panel,
 * the player and the enemies. UpdateCamera runs each frame and either lets a shot's kick fade or
 * applies the wanted size. Simulate goes through the same two methods, so the limits on shooting
 * hold for it too.
 */
namespace Tovark;

public sealed partial class GameMgr
{
    // The view widens by this much at a shot, or as the pointer is pulled from the nearer distance to the further.
    private const float CameraKick = 2f;
    private const float ZoomFrom = 10f;
    private const float ZoomTo = 20f;

    private const float DroppedGunHeight = 5f;

    /// <summary>What the development replay fires: radians, and milliseconds after the level's beginning.</summary>
    private static readonly (float Theta, long Time)[] s_simulatedShots = [(0.6f, 2000), (0.9f, 5000), (1.2f, 8000)];

    /// <summary>
    /// Grows in step with m_shootTime: entry i of both belongs to the same shot.
    /// </summary>
    private readonly List<float> m_shootThetas = [];
    private readonly List<long> m_shootTime = [];
    private long m_gameBegin;
    private bool m_simulating;
    private int m_bulletAmount = Const.BulletAmount;
    private Camera m_camera = null!;
    private float m_cameraSize = Const.CameraSize;
    private float m_cameraRecoverDuring;

    /// <summary>The rockets fired so far.</summary>
    public int BulletIndex => Const.BulletAmount - m_bulletAmount;

    private bool CanShoot => m_bulletAmount > 0 && !m_isGameOver;

    /// <summary>
    /// Milliseconds by the system clock, so the raised Time.Scale does not affect it.
    /// </summary>
    private long Age => long.Parse(Util.GetTimeStamp(false)) - m_gameBegin;

    public void PlayerAim(Vector3 point)
    {
        if (CanShoot)
        {
            m_player.Aim(point);
            float pull = Vector3.Distance(point, m_player.Transform.Position);
            // A pull of 15 lies halfway between the two distances and gives a size of 31.
            m_cameraSize = Const.CameraSize + CameraKick * Maths.InverseLerp(ZoomFrom, ZoomTo, pull);
        }
    }

    public void Shoot()
    {
        m_finger?.SetActive(false);
        // Comes before the CanShoot test, so everyone is made ready by the first call even if that
        // call fires nothing.
        if (BulletIndex == 0)
        {
            Ready();
        }

        if (!CanShoot)
        {
            return;
        }

        // Counted before the rocket is spawned, so BulletIndex is already 1 while the first one
        // sets off.
        m_bulletAmount--;
        (m_cameraSize, m_cameraRecoverDuring) = (Const.CameraSize + CameraKick, Const.CameraRevocerTime);
        PlayShootAudio();
        SceneObject rocket = Spawn("prefab_Bullet", "Bullet", m_scene.Transform);
        rocket.Require<Bullet>().Shoot(m_player.Object);
        m_ui.Info?.RefreshBulletAmount(m_bulletAmount);
        m_player.Shoot();
        ActiveEnemies.ForEach(enemy => enemy.LookAt(rocket));
        m_shootThetas.Add(m_player.ShootTheta);
        m_shootTime.Add(Age);
        if (m_bulletAmount == 0)
        {
            m_player.Idle();
        }
    }

    public void IsHitPlayer(Vector2 point, bool isExplosive) => m_player.Hit(point, isExplosive);

    public void Boom(Vector2 point) => m_scene.Require<Scenery>().DestructionBG(point);

    public void DropGun(Vector2 force, float torque)
    {
        Vector2 place = m_player.Transform.Position.XY + Vector2.UnitY * DroppedGunHeight;
        Body2D gun = Spawn("prefab_Gun", "Gun", m_scene.Transform, place).Require<Body2D>();
        (gun.GravityScale, gun.Mass) = (1f, 1f);
        gun.AddForce(force);
        gun.AddTorque(torque);
    }

    private void Ready()
    {
        m_player.Ready = true;
        ActiveEnemies.ForEach(static enemy => enemy.Ready = true);
    }

    private void UpdateCamera()
    {
        if (m_cameraRecoverDuring <= 0f)
        {
            m_camera.OrthographicSize = m_cameraSize;
            return;
        }

        m_cameraRecoverDuring -= Time.Delta;
        // The kick fades with the square of the time left: halfway through, the size is 30 + 2 *
        // 0.25 = 30.5. The wanted size is reset along with it, so the view does not jump back to
        // an earlier aim's width once the fade ends.
        float left = m_cameraRecoverDuring / Const.CameraRevocerTime;
        (m_camera.OrthographicSize, m_cameraSize) = (Const.CameraSize + CameraKick * left * left, Const.CameraSize);
    }

    private IEnumerator Simulate()
    {
        m_simulating = true;
        foreach (var (theta, time) in s_simulatedShots)
        {
            // Times count from the level's beginning and not from the key press; a replay begun
            // after 6 seconds fires its first two shots without waiting for their times.
            yield return Wait.Until(() => Age >= time);
            // The pointer is pulled away from the target, so the point lies one unit from the
            // player, opposite to the direction of theta.
            PlayerAim(m_player.Transform.Position - new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f));
            Shoot();
        }
    }
}
