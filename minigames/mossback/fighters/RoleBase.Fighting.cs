namespace Mossback;

public abstract partial class RoleBase
{
    private const float FallSeconds = 1.2f;
    private const float ClusterBehind = 0.5f;
    private const float BlowEffectSeconds = 2f;

    /// <summary>By grade.</summary>
    private static readonly Blow[] s_blows =
    [
        new("Attack", LandsAt: 1.1f, EndsAt: 1.2f, Sound: null, "fist", Scale: 1f, Height: -4f),
        new("Attack", LandsAt: 1.1f, EndsAt: 1.2f, Sound: null, "fist", Scale: 2f, Height: -3f),
        new("Attack_1", LandsAt: 0.7f, EndsAt: 1f, "attack_1", "GroundCrack", Scale: 3f, Height: null),
        new("Attack_2", LandsAt: 0.9f, EndsAt: 1.1f, "attack_2", "fist", Scale: 5f, Height: 1f),
    ];

    private bool _isOut;

    /// <summary>In a fight, or beaten: it ignores contacts, pickups, movement and turning.</summary>
    public bool IsAttacking { get; private set; }

    /// <summary>Halfway to its last opponent.</summary>
    public Vector3 AttHItFxPoint { get; private set; }

    /// <summary>Starts this fighter's side of a fight. The higher level wins, and a tie goes to the player.</summary>
    public virtual void StartAttack(RoleBase targetRole)
    {
        IsAttacking = true;
        Vector3 target = targetRole.Transform.Position.WithY(Transform.Position.Y);
        Transform.LookAt(target);
        AttHItFxPoint = (Transform.Position + target) / 2f;
        Blow blow = s_blows[grade];
        m_animator.Play(blow.State, 0f);
        if (lv > targetRole.lv || (lv == targetRole.lv && isPlayer))
        {
            After(blow.LandsAt, () => Land(blow, target));
            After(blow.EndsAt, () => Beat(targetRole));
        }
    }

    /// <summary>The loser's fall. A rival is then removed; for the player the match is lost.</summary>
    public void HitFly()
    {
        m_animator.Play("HitFly");
        After(FallSeconds, isPlayer ? KnockOut : Vanish);
    }

    /// <summary>Does nothing for a fighter that has been removed meanwhile.</summary>
    private void After(float seconds, Action step) => App.timer.SetTimeOut(
        () =>
        {
            if (!IsDestroyed)
            {
                step();
            }
        },
        seconds);

    private void Land(Blow blow, Vector3 target)
    {
        if (blow.Sound is { } sound)
        {
            GameMgr.instance.PlayAudio(sound);
        }

        float height = blow.Height ?? AttHItFxPoint.Y;
        GameMgr.instance.PlayEffect(blow.Effect, AttHItFxPoint.WithY(height), blow.Scale, BlowEffectSeconds)
            .Transform.LookAt(target.WithY(height));
    }

    private void Beat(RoleBase loser)
    {
        if (!loser.IsDestroyed)
        {
            loser.HitFly();
        }

        IsAttacking = false;
        Idle();
    }

    private void KnockOut()
    {
        _isOut = true;
        colliderList[grade].Enabled = false;
        GameMgr.instance.OnPlayerKnockedOut();
    }

    private void Vanish()
    {
        GameMgr.instance.CreateDeathExp(Transform.Position - Transform.Forward * ClusterBehind, lv);
        GameMgr.instance.DestoryAIRole(this);
        App.ui.Fight.DelLvTxt(Id);
    }

    /// <param name="Height">Of the effect, in the world; null for on the ground.</param>
    private sealed record Blow(
        string State, float LandsAt, float EndsAt, string? Sound, string Effect, float Scale, float? Height);
}
