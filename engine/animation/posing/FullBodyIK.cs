namespace Engine;

/// <summary>
/// Full-body inverse kinematics for a humanoid that stands on its object's origin. After the frame's animation five effectors
/// draw the pelvis, the hands and the feet; a limb that cannot reach leans the trunk and then takes the body with it.
/// </summary>
public sealed partial class FullBodyIK : Component
{
    public Transform Pelvis = null!;

    /// <summary>The first bone above the pelvis.</summary>
    public Transform Spine = null!;

    public Transform Head = null!;
    public Effector Body = new();
    public Limb LeftArm = new();
    public Limb RightArm = new();
    public Limb LeftLeg = new();
    public Limb RightLeg = new();

    private Limb[] _limbs = [];
    private PoseSnapshot _animated = null!;
    private PoseSnapshot _solved = null!;
    private bool _hasPosed;

    /// <summary>Raised every frame once the pose is final, also when nothing pulls.</summary>
    public event Action? Solved;

    internal void Solve()
    {
        // Without this a body that nothing animates would be pulled a little further every frame.
        if (_hasPosed && _solved.IsShown)
        {
            _animated.Show();
        }

        _hasPosed = Body.Strength > 0f || Array.Exists(_limbs, static limb => limb.Effector.Strength > 0f);
        if (_hasPosed)
        {
            _animated.Take();
            Pull();
            _solved.Take();
        }

        Solved?.Invoke();
    }

    protected override void OnCreate()
    {
        _limbs = [LeftArm, RightArm, LeftLeg, RightLeg];
        Transform[] bones = [Pelvis, Spine, Head, .. _limbs.SelectMany(limb => (Transform[])[limb.Upper, limb.Lower])];
        (_animated, _solved) = (new PoseSnapshot(bones), new PoseSnapshot(bones));
    }

    protected override void OnEnable() => World.System<KinematicsSystem>().Solvers.Add(this);

    protected override void OnDisable()
    {
        World.System<KinematicsSystem>().Solvers.Remove(this);
        _hasPosed = false;
    }

    private sealed class KinematicsSystem : WorldSystem
    {
        public List<FullBodyIK> Solvers { get; } = [];

        protected internal override void OnInverseKinematics()
        {
            for (int i = 0; i < Solvers.Count; i++)
            {
                Log.Guard(static solver => solver.Solve(), Solvers[i]);
            }
        }
    }
}
