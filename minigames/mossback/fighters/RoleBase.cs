namespace Mossback;

/// <summary>A fighter: it grows by eating, changes its model with its grade, and fights on contact.</summary>
public abstract partial class RoleBase : Component, ITriggerListener, ICollisionListener
{
    public const int Grades = 4;

    private const float RimBrightness = 1.5f;

    /// <summary>The levels at which the next grade is reached.</summary>
    public int[] upgradelv = [10, 100, 200];
    public float speed = 16f;

    private readonly List<BoxCollider> colliderList = [];
    private SceneObject[] pandaGoList = [];
    private StateMachine m_animator = null!;
    private Material m_pandaMaterial = null!;
    private Material _ringMat = null!;
    private Transform _ringTrans = null!;
    private Body _body = null!;
    private intDel UpdateLv = null!;
    private lvDel UpdateLvTarget = null!;
    private expDel UpdateExp = null!;
    private int _buildingsTouched;

    public delegate void intDel(int id, int lv);

    public delegate void lvDel(int id, SceneObject anchor);

    public delegate void expDel(int exp, SceneObject model, Color color);

    public bool isMoving { get; private set; }
    public bool isInit { get; private set; }
    public bool isPlayer { get; private set; }
    public bool isInBuilding => _buildingsTouched > 0;
    public Color campColor { get; private set; }
    public Color rimColor { get; private set; }

    /// <summary>The model of the current grade.</summary>
    public SceneObject pandaGo { get; private set; } = null!;

    /// <summary>Extra camera pitch in degrees, set by the camera pad.</summary>
    public float m_cameraAngle_x { get; set; }

    public virtual void Init(bool isPlayer)
    {
        _body = Require<Body>();
        _ringTrans = Transform.Require("ring");
        _ringMat = _ringTrans.Require("quad").Require<MeshRenderer>().OwnMaterial;
        pandaGoList = [.. Enumerable.Range(0, Grades).Select(index => Transform.Require($"{index}").Object)];
        this.isPlayer = isPlayer;
        _SetInitData();
        isInit = true;
    }

    public void Move() => SetMoving(true);

    public void Idle() => SetMoving(false);

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (IsAttacking || other.Name is not (ObjectNames.LevelItem or ObjectNames.Cluster or ObjectNames.Multiplier))
        {
            return;
        }

        // Destruction waits for the frame's end, and until then a second fighter could take the same thing.
        other.Enabled = false;
        if (isPlayer)
        {
            GameMgr.instance.PlayAudio("eat");
            GameMgr.instance.PlayEffect(other.Name == ObjectNames.LevelItem ? "eat" : "bonus", other.Transform.Position, 1f, 1f);
        }

        switch (other.Name)
        {
            case ObjectNames.LevelItem:
                GetExp(1);
                GameMgr.instance.GetExp(other.Object.Id);
                break;
            case ObjectNames.Cluster:
                other.Require<DeathExp>().BeAttract(this);
                break;
            default:
                Multiply(other.Transform.Require("2").Object.ActiveSelf ? 2 : 3);
                GameMgr.instance.DestoryNumItem(other.Object);
                break;
        }
    }

    void ICollisionListener.OnCollisionEnter(Collider other)
    {
        // Counted, and also in a fight, so that leaving one of two walls in a corner leaves the other touched.
        if (other.Name == ObjectNames.Building)
        {
            _buildingsTouched++;
        }
        else if (!IsAttacking && other.Get<RoleBase>() is { IsAttacking: false } role && (isPlayer || role.isPlayer))
        {
            StartAttack(role);
            role.StartAttack(this);
        }
    }

    void ICollisionListener.OnCollisionExit(Collider other) => _buildingsTouched -= other.Name == ObjectNames.Building ? 1 : 0;

    protected virtual void _SetInitData()
    {
        campColor = GameMgr.instance.GetCampColor(isPlayer);
        rimColor = (campColor * RimBrightness).WithAlpha(1f);
        lv = 1;
        Object.GetAll(colliderList);
        WearGrade();

        Fight hud = App.ui.Fight;
        hud.ShowLvTxt(Id, LabelAnchor, GameMgr.instance.camera.Require<Camera>(), campColor);
        (UpdateLv, UpdateLvTarget, UpdateExp) = (hud.UpdateLv, hud.UpdateLvTarget, hud.GainExp);
        ShowLevel(lv);
        IsAttacking = false;
    }

    /// <summary>Runs for one frame, sliding along any wall in the way.</summary>
    protected void Run(Vector3 direction) => _body.Walk(direction * speed * Time.Delta);

    private void SetMoving(bool moving)
    {
        if (!IsAttacking)
        {
            isMoving = moving;
            m_animator.Play(moving ? "Run" : "Idle");
        }
    }
}
