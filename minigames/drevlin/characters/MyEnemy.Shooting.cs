namespace Drevlin;

public sealed partial class MyEnemy
{
    private const float ShotRange = 20f;
    private const float BulletCreep = 0.5f;
    private const float BulletCreepSeconds = 1f;
    private const float BulletSpeed = 10f;

    private Ray _shootRay;
    private Tween? _bulletTween;

    /// <summary>The last check found the character in the line of fire.</summary>
    public bool LastRayRet { get; private set; }

    private LineRenderer ShootLine => field ??= Transform.Require("shootRay").Require<LineRenderer>();

    private Transform Bullet => field ??= ShootLine.Transform.Require("bullet");

    /// <summary>Takes aim: the line shows, and the bullet creeps out of the muzzle.</summary>
    public void PlayShootStartAni()
    {
        _shootRay = new Ray(ShootLine.Transform.Position, ShootLine.Transform.Forward);
        ShootLine.Object.SetActive(true);
        Bullet.LocalPosition = Vector3.Zero;
        MoveBullet(BulletCreep, BulletCreepSeconds);
        ShootLine.StartColor = ShootLine.EndColor = Color.Red;
        GameMgr.instance.PlayAudio(AudioType.Bullets);
    }

    public bool CheckShootRay()
    {
        LastRayRet = Physics.CastRay(_shootRay, out _, ShotRange, 1 << GameData.MinGameRoleLayer);
        ShootLine.StartColor = ShootLine.EndColor = LastRayRet ? Color.Red : Color.Green;
        return LastRayRet;
    }

    /// <summary>Lets the bullet fly the length of the line, and calls back unless the line is hidden meanwhile.</summary>
    public void PlayShootEndAni(Action cb)
    {
        float length = ShootLine.Points[1].Z - ShootLine.Points[0].Z;
        MoveBullet(length, length / BulletSpeed).Eased(Ease.OutQuad).OnComplete(() =>
        {
            HideShootRay();
            cb();
        });
    }

    public void HideShootRay()
    {
        _bulletTween?.Kill();
        ShootLine.Object.SetActive(false);
    }

    private Tween MoveBullet(float distance, float seconds)
    {
        _bulletTween?.Kill();
        return _bulletTween = Bullet.TweenPosition(Bullet.Position + Bullet.Forward * distance, seconds);
    }
}
