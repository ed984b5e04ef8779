namespace Mossback;

/// <summary>Receives the event that a model's attack animations send at the moment of the blow.</summary>
public sealed class RoleAniEvent : Component
{
    private const float HitScale = 3f;
    private const float HitSeconds = 2f;

    private RoleBase _role = null!;
    private Transform _atkPoint = null!;

    public void OnAtkAniEvent()
    {
        GameMgr.instance.PlayEffect("hit", _role.AttHItFxPoint.WithY(_atkPoint.Position.Y), HitScale, HitSeconds);
        GameMgr.instance.PlayAudio("attack");
    }

    protected override void OnCreate() => (_role, _atkPoint) = (GetInParent<RoleBase>()!, Transform.Parent!.Require("atkPoint"));
}
