namespace Drevlin;

/// <summary>A character. Alive, its body parts are triggers that follow the animation; dead, it is a solid ragdoll.</summary>
public abstract class MyRoleBase : Component
{
    private readonly List<Collider> _FBBIKRefLst = [];
    private Ragdoll _radollUtil = null!;

    public event Action? dieEvent;

    public bool IsDie { get; private set; }

    public FullBodyIK FBBIK { get; private set; } = null!;

    protected StateMachine _animator { get; private set; } = null!;

    public virtual void Die()
    {
        SetDead(true);
        dieEvent?.Invoke();
    }

    public virtual void Revive() => SetDead(false);

    protected override void OnCreate() =>
        (FBBIK, _radollUtil, _animator) = (Require<FullBodyIK>(), Require<Ragdoll>(), Require<StateMachine>());

    protected override void OnStart()
    {
        Limb[] limbs = [FBBIK.LeftLeg, FBBIK.RightLeg, FBBIK.LeftArm, FBBIK.RightArm];
        Transform[] bones =
            [FBBIK.Spine, FBBIK.Pelvis, .. limbs.SelectMany(limb => (Transform[])[limb.Upper, limb.Lower]), FBBIK.Head];
        foreach (Transform bone in bones)
        {
            _FBBIKRefLst.Add(bone.Require<Collider>());
            ChildrenTrigger part = bone.Object.GetOrAdd<ChildrenTrigger>();
            part.SetRoot(Transform);
            part.triggerEvent += _OnChildrenTrigger;
        }

        SetDead(IsDie);
    }

    /// <summary>Its body part <paramref name="children"/> has come to touch another collider.</summary>
    protected abstract void _OnChildrenTrigger(Collider other, Transform children);

    /// <summary>Touches kill only while the player poses, and only the living.</summary>
    protected bool CanBeKilledBy(Collider other, string deadlyTag) =>
        !IsDie && other.Object.Layer != GameData.rayHelperLayer && other.Object.Tag == deadlyTag
        && MyWorldMgr.Instance is { IsPlayBacking: false, AllowDrag: true };

    private void SetDead(bool isDead)
    {
        IsDie = isDead;
        _FBBIKRefLst.ForEach(collider => collider.IsTrigger = !isDead);
        _radollUtil.IsOn = isDead;
    }
}
