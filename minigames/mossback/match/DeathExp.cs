/*
 * Scatters a cluster of items and, once a fighter touches it, feeds that fighter the stored levels
 * in ticks. CreateDeathExp in GameMgr calls Init first, and RoleBase's trigger handler later calls
 * BeAttract, which sends the items flying and starts the feeding routine.
 */
namespace Mossback;

/// <summary>The cluster of items that a beaten rival leaves. Whoever touches it gains that rival's levels.</summary>
public sealed class DeathExp : Component
{
    private const int Copies = 4;
    private const float ScatterReach = 3.5f;
    private const float ScatterSeconds = 0.3f;
    private const float LowestHop = 3f;
    private const float HighestHop = 4f;
    private const float FlightSeconds = 0.3f;
    private const float FlightStagger = 0.05f;
    private const float LingerSeconds = 0.6f;
    private const int LevelsPerTick = 5;
    private const float TickSeconds = 0.1f;

    private readonly List<SceneObject> _itemLst = [];
    private SphereCollider _collider = null!;
    private RoleBase? _RoleToAttract;
    private int _lv;

    public void Init(int lv)
    {
        _lv = lv;
        if (_itemLst.Count > 0)
        {
            return;
        }

        _itemLst.Add(Transform.Child(0).Object);
        for (int i = 0; i < Copies; i++)
        {
            Transform item = _itemLst[0].Clone(Transform).Transform;
            item.LocalPosition = Vector3.Zero;
            item.TweenLocalPositionBy(Util.GetRandomPos(Vector3.Zero, 0f, ScatterReach), ScatterSeconds);
            // Up and back take 0.15 s each, so the hop lands as the 0.3 s scatter ends.
            item.TweenLocalPositionBy(Vector3.Up * Dice.Shared.Range(LowestHop, HighestHop), ScatterSeconds / 2f)
                .Looped(2, LoopMode.BackAndForth);
            _itemLst.Add(item.Object);
        }
    }

    public void BeAttract(RoleBase role)
    {
        _RoleToAttract = role;
        _collider.Enabled = false;
        foreach (var (i, item) in _itemLst.Index())
        {
            // A scatter still under way would pull the item against its flight.
            Tween.KillAll(item.Transform);
            item.Transform.TweenPosition(role.Transform.Position, FlightSeconds)
                .Delayed(FlightStagger * i)
                .OnComplete(() => item.Destroy());
        }

        _itemLst.Clear();
        // Runs on App.mono because this object goes after 0.6 s, while 100 levels need 20 ticks,
        // about 2 s.
        App.mono.StartRoutine(GetExp());
        // The fifth item starts at 0.2 s and lands at 0.5 s, before the cluster goes.
        Object.Destroy(LingerSeconds);
    }

    protected override void OnCreate() => _collider = Require<SphereCollider>();

    /// <summary>Outlives the cluster. The last tick is a whole one too.</summary>
    private IEnumerator GetExp()
    {
        // Twelve levels give ticks at 12, 7 and 2, hence 15 levels gained.
        for (int left = _lv; left > 0 && _RoleToAttract.IsAlive(); left -= LevelsPerTick)
        {
            _RoleToAttract.GetExp(LevelsPerTick);
            yield return Wait.Seconds(TickSeconds);
        }
    }
}
