/*
 * Handles the shooter from aiming to death. Aim turns the gun and stores ShootTheta, from which
 * the dotted track, the muzzle smoke and the rocket's own launch in Bullet.Shoot are all worked
 * out. Two figures share the object: the normal one with gun and track while aiming, and an
 * animated one for clips; Aim shows the first and Animate the second. Blasts and contacts both end
 * in Death, which takes effect once and has GameMgr drop the gun.
 */
namespace Tovark;

/// <summary>The shooter: aims away from the pointer, shows where the rocket will go, cheers and dies.</summary>
public sealed class Player : Component, ICollisionListener2D
{
    private const float GravityScale = 1.2f;
    private const float MuzzleSmokeSeconds = 0.8f;

    // The dots lie this far apart in the rocket's flight, and each glides to the next one's place in a cycle.
    private const float DotSeconds = 0.1f;
    private const float DotCycle = 0.4f;
    /// <summary>
    /// Cycle time gained per second, so one cycle of 0.4 takes 0.4 / 0.2 = 2 seconds.
    /// </summary>
    private const float DotPace = 0.2f;

    private const float BlownGunTorque = 500f;
    private const float DroppedGunTorque = 250f;

    private static readonly Vector2 s_droppedGunForce = new(300f, 800f);

    /// <summary>Each dot grows from its own entry to the next.</summary>
    private static readonly float[] s_dotSizes = [0.5f, 0.65f, 0.8f, 0.9f, 0.95f, 0.95f, 0.9f, 0.8f, 0.7f];

    private SceneObject m_normal = null!;
    private SceneObject m_anim = null!;
    private SceneObject m_gunSmoke = null!;
    private Transform m_gun = null!;
    private Transform m_foot = null!;
    private Transform[] m_track = [];
    private ClipPlayer m_animCtrl = null!;
    private Body2D m_rigid = null!;
    private bool m_isDeath;
    private float m_trackBeginDuring;

    /// <summary>The firing angle in radians.</summary>
    public float ShootTheta { get; set; }

    /// <summary>From the first shot on, any new contact kills.</summary>
    public bool Ready { get; set; }

    /// <summary>
    /// Of length 1, so multiplying it by a length or a speed gives exactly that length or speed.
    /// </summary>
    private Vector2 Heading => new(MathF.Cos(ShootTheta), MathF.Sin(ShootTheta));

    public void Aim(Vector3 dest)
    {
        m_normal.SetActive(true);
        m_anim.SetActive(false);
        // The half turn makes the shot go opposite to the pointer: one at 225 degrees, down to the
        // left, gives (225 + 180) % 360 = 45, up to the right.
        float firing = (MathTool.AngleOf((dest - Transform.Position).XY) + 180f) % 360f;
        // Facing left mirrors the gun across its own length, or it would be upside down at 135
        // degrees. Exactly 90 and 270 count as facing right.
        float side = Maths.RoundToInt(firing) is > 90 and < 270 ? -1f : 1f;
        m_gun.LocalRotation = Quaternion.Euler(0f, 0f, firing);
        m_gun.LocalScale = new Vector3(1f, side, 1f);
        m_foot.LocalScale = new Vector3(side, 1f, 1f);
        ShootTheta = firing * Maths.ToRadians;
        // Redrawn here so that the dots follow the pointer at once; it reads ShootTheta, which
        // must be set first.
        DrawTrack();
        // Mirrors the hidden figure in advance, so that a later clip faces the way of the last
        // aim.
        m_anim.Transform.LocalScale = new Vector3(Heading.X < 0f ? -1f : 1f, 1f, 0f);
    }

    public void DrawTrack()
    {
        // Runs from 0 to 1 over a cycle.
        float phase = MathF.Min(1f, m_trackBeginDuring / DotCycle);
        for (int i = 0; i < m_track.Length; i++)
        {
            // Dot 2 at phase 0.5 stands 0.1 * 2.5 = 0.25 seconds into the flight. At phase 1 a dot
            // has reached the place and size with which the next one began, so the jump back to
            // phase 0 does not show.
            float time = DotSeconds * (i + phase);
            // The way along the heading, counted from the muzzle, plus the fall under gravity,
            // half of g times the time squared.
            Vector2 flown = Heading * (Const.GunLength + Const.BulletVelocity * time) + Physics2D.Gravity * (0.5f * time * time);
            m_track[i].LocalPosition = (Const.GunOffset + flown).WithZ(0f);
            m_track[i].LocalScale = new Vector2(float.Lerp(s_dotSizes[i], s_dotSizes[i + 1], phase)).WithZ(1f);
        }
    }

    /// <summary>Shows the muzzle smoke.</summary>
    public void Shoot()
    {
        if (!Object.IsLive)
        {
            return;
        }

        SceneObject smoke = m_gunSmoke.Clone(Transform);
        smoke.Transform.Position = Transform.Position + (Heading * Const.GunLength).WithZ(0f);
        smoke.SetActive(true);
        smoke.Require<ClipPlayer>().Play("GunSmoke");
        StartRoutine(SmokeDisapear(smoke));
    }

    public void Idle() => Animate("Idle");

    public void Cheer()
    {
        if (!m_isDeath)
        {
            Animate(Dice.Shared.Value <= 0.5f ? "Win1_0" : "Win2");
        }
    }

    /// <summary>A blast reaches the shooter from twice as far as it reaches anything else.</summary>
    public void Hit(Vector2 point, bool isExplosive)
    {
        // Farther off, a blast neither pushes nor kills.
        if (Vector2.Distance(point, Transform.Position.XY) <= Const.BoomDiameter)
        {
            Vector2 force = m_rigid.PushFrom(point, isExplosive);
            GameMgr.Effect.GenHit(Transform.Position, Object);
            Death(force);
        }
    }

    public void OnCollisionEnter(Collider2D other)
    {
        if (Ready)
        {
            Death(Vector2.Zero);
        }
    }

    /// <summary>
    /// A zero force means death by contact, and the gun drops with a fixed force; otherwise it
    /// flies off with the force of the blast and twice the torque.
    /// </summary>
    public void Death(Vector2 force)
    {
        if (m_isDeath)
        {
            return;
        }

        // Set before GameMgr is told, so that a second cause of death returns early.
        m_isDeath = true;
        GameMgr.Instance.PlayerDeath();
        GameMgr.Effect.GenHit(Transform.Position, Object);
        Animate("Hurt");
        if (force == Vector2.Zero)
        {
            GameMgr.Instance.DropGun(s_droppedGunForce, DroppedGunTorque);
            return;
        }

        foreach (Transform child in Transform.Children)
        {
            if (child.Name == m_gunSmoke.Name)
            {
                child.Object.SetActive(false);
            }
        }

        GameMgr.Instance.DropGun(force, BlownGunTorque);
    }

    protected override void OnCreate()
    {
        (m_normal, m_anim, m_gunSmoke) = (this.Child("Normal"), this.Child("Anim"), this.Child("Smoke"));
        (m_gun, m_foot) = (Transform.Require("Normal/Gun"), Transform.Require("Normal/Foot"));
        // One dot fewer than there are sizes, 8 for 9, because DrawTrack reads entry i + 1 for dot
        // i. The children under Track must be named 0 to 7.
        m_track = [.. Enumerable.Range(0, s_dotSizes.Length - 1).Select(i => Transform.Require($"Normal/Track/{i}"))];
        m_animCtrl = m_anim.Require<ClipPlayer>();
        m_normal.SetActive(true);
        m_anim.SetActive(false);
        m_gunSmoke.SetActive(false);
        m_rigid = Require<Body2D>();
        (m_rigid.GravityScale, m_rigid.Mass) = (GravityScale, 1f);
    }

    protected override void OnUpdate()
    {
        m_trackBeginDuring += DotPace * Time.Delta;
        if (m_trackBeginDuring > DotCycle)
        {
            m_trackBeginDuring = 0f;
        }

        DrawTrack();
        Object.HideIfOffScreen();
    }

    private static IEnumerator SmokeDisapear(SceneObject go)
    {
        yield return Wait.Seconds(MuzzleSmokeSeconds);
        go.SetActive(false);
    }

    private void Animate(string clip)
    {
        m_normal.SetActive(false);
        m_anim.SetActive(true);
        if (m_anim.IsLive)
        {
            m_animCtrl.Play(clip);
        }
    }
}
