/*
 * Arms an enemy for the attack it is to play, and takes it and its weapon through death and back.
 * SetWeaponWithAni picks the weapon and notes its resting pose; Die lets the weapon drop, and
 * Revive uses the noted pose to put it back. A touch on a body part reaches _OnChildrenTrigger
 * through the subscriptions that MyRoleBase makes, and ends in Die and a report to the runner.
 */
namespace Drevlin;

/// <summary>An enemy, armed to suit its attack. Any touch of the player's character kills it.</summary>
public sealed partial class MyEnemy : MyRoleBase
{
    public const string RestState = "default";
    public const string SpeedParameter = "aniSpeed";

    private const float PushDelay = 0.01f;
    private const float PushImpulse = 100f;

    /// <summary>Its children are the weapons.</summary>
    public Transform weaponRoot = null!;

    private ChildrenTrigger? _weapon;
    private Vector3 _weaponLPos;
    private Quaternion _weaponLRotation;

    /// <summary>The name of the weapon that goes with each attack state.</summary>
    public static IReadOnlyDictionary<string, string> weaponDic { get; } = new Dictionary<string, string>
    {
        ["swing_0"] = "weapon_swing",
        ["swing_1"] = "weapon_swing",
        ["attack_1"] = "weapon_attack_1",
        ["shoot_0"] = "weapon_shoot",
        ["attack_0"] = "weapon_attack_0",
    };

    /// <summary>A state that has no weapon leaves it unarmed.</summary>
    public void SetWeaponWithAni(string aniName)
    {
        // Needs the weapons under weaponRoot, where this loop and the look-up both search; after
        // Die the dropped one hangs elsewhere until Revive.
        foreach (Transform weapon in weaponRoot.Children)
        {
            weapon.Object.SetActive(false);
        }

        _weapon = weaponDic.TryGetValue(aniName, out string? name) ? weaponRoot.Require(name).Require<ChildrenTrigger>() : null;
        if (_weapon is not null)
        {
            _weapon.SetRoot(Transform);
            _weapon.Object.SetActive(true);
            (_weaponLPos, _weaponLRotation) = (_weapon.Transform.LocalPosition, _weapon.Transform.LocalRotation);
        }
    }

    /// <summary>Plays a state from its start.</summary>
    public void PlayAni(string aniName) => _animator.Play(aniName, 0f);

    public void SetAniSpeed(float value) => _animator.SetFloat(SpeedParameter, value);

    public override void Die()
    {
        base.Die();
        if (_weapon is not null)
        {
            // Under the enemy's parent the weapon no longer follows the enemy, and once it isn't
            // kinematic, physics moves it.
            _weapon.Transform.SetParent(Transform.Parent);
            _weapon.Require<Body>().IsKinematic = false;
        }
    }

    public override void Revive()
    {
        if (_weapon is not null)
        {
            // The parent comes first, because the noted pose is local to weaponRoot.
            _weapon.Transform.SetParent(weaponRoot);
            (_weapon.Transform.LocalPosition, _weapon.Transform.LocalRotation) = (_weaponLPos, _weaponLRotation);
            _weapon.Require<Body>().IsKinematic = true;
        }

        base.Revive();
        _animator.Play(RestState);
    }

    protected override void _OnChildrenTrigger(Collider other, Transform children)
    {
        // A dead player's parts keep their tag, so the owner's state is asked as well; a tagged
        // collider without an owner still kills.
        if (!CanBeKilledBy(other, GameData.PlayerTag) || ChildrenTrigger.OwnerOf(other) is { IsDie: true })
        {
            return;
        }

        MyWorldMgr runner = MyWorldMgr.Instance;
        Vector3 contact = other.Bounds.ClosestPoint(Transform.Position);
        runner.fx_hit.Transform.Position = contact;
        runner.fx_hit.Restart();
        Log.Info($"MyEnemyDie = {other.Name}");
        Die();

        // Points from the touching collider's position to the contact: contact (0, 1, 2) and
        // position (0, 1, 1) give (0, 0, 100).
        Vector3 push = (contact - other.Transform.Position).Normalized * PushImpulse;
        Body struck = children.Require<Body>();
        App.timer.SetTimeOut(() => struck.AddImpulse(push), PushDelay);
        runner.OnEnemyDie(this);
        GameMgr.instance.PlayAudio(AudioType.Hit);
        GameMgr.instance.PlayAudio(AudioType.ScreamingEnemy);
    }
}
