namespace Mossback;

/// <summary>A rival. It runs from one level item to the next, and takes anything else only by running through it.</summary>
public sealed class PandaAI : RoleBase
{
    private const float SearchInterval = 0.1f;
    private const float SearchRadius = 40f;
    private const float AheadDegrees = 60f;
    private const float TurnSeconds = 0.2f;

    /// <summary>It gives up an item that it has not come this much nearer to in so many seconds.</summary>
    private const float LeastProgress = 1.5f;
    private const float PatienceSeconds = 0.5f;

    private readonly Collider[] _SearchCache = new Collider[10];

    /// <summary>The items given up since it last reached one.</summary>
    private readonly List<SceneObject> _givenUp = [];
    private float _searchTimer = 1f;
    private SceneObject? _CurrTargetFood;
    private Tween? _lookAtTween;
    private int _BuildingLayer;
    private (float Distance, double At) _progress;

    public override void StartAttack(RoleBase targetRole)
    {
        _CurrTargetFood = null;
        _lookAtTween?.Kill();
        base.StartAttack(targetRole);
    }

    protected override void OnCreate() => _BuildingLayer = GameData.BuildingLayer;

    protected override void OnUpdate()
    {
        if (GameMgr.instance.IsGameOver || IsAttacking)
        {
            return;
        }

        if (_CurrTargetFood.IsAlive())
        {
            RunTo(_CurrTargetFood);
        }
        else
        {
            _SearchFood();
        }
    }

    private Vector3 WayTo(SceneObject item) => (item.Transform.Position - Transform.Position).WithY(0f);

    /// <summary>
    /// An item in plain sight may yet be out of reach: round a corner too tight for its girth, or behind a rival.
    /// </summary>
    private void RunTo(SceneObject food)
    {
        Vector3 way = WayTo(food);
        Run(way.Normalized);
        if (way.Length() < _progress.Distance - LeastProgress)
        {
            _progress = (way.Length(), Time.Now);
        }
        else if (Time.Now - _progress.At > PatienceSeconds)
        {
            _givenUp.Add(food);
            _CurrTargetFood = null;
        }
    }

    private void _SearchFood()
    {
        if ((_searchTimer -= Time.Delta) > 0f)
        {
            return;
        }

        _searchTimer = SearchInterval;
        bool wasEaten = _CurrTargetFood is not null;
        _CurrTargetFood = ChooseFood();
        if (wasEaten || _CurrTargetFood is null)
        {
            _givenUp.Clear();
        }

        if (_CurrTargetFood is null)
        {
            Idle();
            return;
        }

        Vector3 way = WayTo(_CurrTargetFood);
        _progress = (way.Length(), Time.Now);
        _lookAtTween?.Kill();
        _lookAtTween = Transform.TweenRotation(Quaternion.Facing(way), TurnSeconds);
        Move();
    }

    /// <summary>The first visible item ahead, or else the first visible one.</summary>
    private SceneObject? ChooseFood()
    {
        SceneObject? firstSeen = null;
        foreach (Collider near in _SearchCache.AsSpan(0, Physics.OverlapSphere(Transform.Position, SearchRadius, _SearchCache)))
        {
            if (near.Name == ObjectNames.LevelItem && !_givenUp.Contains(near.Object)
                && !Physics.CastLine(Transform.Position, near.Transform.Position, out _, Layers.Mask(_BuildingLayer)))
            {
                if (Vector3.Angle(Transform.Forward, WayTo(near.Object)) <= AheadDegrees)
                {
                    return near.Object;
                }

                firstSeen ??= near.Object;
            }
        }

        return firstSeen;
    }
}
