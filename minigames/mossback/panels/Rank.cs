/*
 * Keeps one row for each rival and one for the player, ranked by level. Init builds the rows from
 * GameMgr's pandaLst; after that OnUpdate calls Refresh about once a second until the game is
 * over. Refresh sorts _rankItemLst, and a row's index in it then decides both its badge and its
 * position.
 */
using Engine.UI;

namespace Mossback;

/// <summary>The live leaderboard.</summary>
public sealed partial class Rank : Component
{
    public const float RowPitch = 71f;
    public const float FirstRowY = -42.4f;
    public const float ShownX = -124f;

    private const float HiddenX = 150f;
    private const float SlideSeconds = 0.3f;
    private const float RowMoveSeconds = 0.2f;
    private const float RowTolerance = 2f;
    private const float RefreshSeconds = 1f;

    public RectangleTransform frameRt = null!;

    /// <summary>The template of the rows, which then becomes the player's.</summary>
    public RankItem rankItem = null!;

    private readonly List<RankItem> _rankItemLst = [];
    private float _timer;

    /// <summary>Makes the rows, once the rivals are placed.</summary>
    public void Init()
    {
        // The names start at a random index and wrap round: with 10 names and a start of 8, four
        // rivals would get names 8, 9, 0 and 1.
        int firstName = Dice.Shared.Range(0, RoleNameArr.Count);
        foreach (var (i, rival) in GameMgr.instance.pandaLst.Index())
        {
            // Rivals take the places from 1 on, which leaves place 0 to the player.
            AddRow(rankItem.Object.Clone(rankItem.Transform.Parent).Require<RankItem>(), i + 1)
                .Init(rival.Require<RoleBase>(), isPlayer: false, RoleNameArr[(firstName + i) % RoleNameArr.Count]);
        }

        // The template is filled in last, so that the rivals' rows are cloned from it before it
        // becomes the player's.
        AddRow(rankItem, 0).Init(GameMgr.instance.player, isPlayer: true, RankItem.PlayerName);
    }

    /// <summary>Hands the new rival the first row whose fighter has gone, name and all.</summary>
    public void OnRoleAIRevive(RoleBase role) => _rankItemLst.Find(row => !row.targetRole.IsAlive())?.Follow(role);

    /// <summary>Sorts the rows, highest first. Among equals the player leads, who wins ties.</summary>
    public void Refresh()
    {
        // Comparing b with a gives descending order, and as false sorts before true, the same swap
        // puts the player first at equal levels.
        _rankItemLst.Sort(static (a, b) => (b.Level, b.IsPlayer).CompareTo((a.Level, a.IsPlayer)));
        for (int place = 0; place < _rankItemLst.Count; place++)
        {
            RectangleTransform row = _rankItemLst[place].Rt;
            _rankItemLst[place].ShowPlace(place);
            // A row within 2 units of its place is left alone, so rows that keep their rank aren't
            // animated again.
            if (MathF.Abs(row.AnchoredPosition.Y - RowPosition(place).Y) > RowTolerance)
            {
                // An earlier slide may still be running and would pull the row towards its old
                // place.
                Tween.KillAll(row);
                Slide(row, RowPosition(place), RowMoveSeconds);
            }
        }
    }

    protected override void OnEnable()
    {
        frameRt.AnchoredPosition = frameRt.AnchoredPosition.WithX(HiddenX);
        Slide(frameRt, frameRt.AnchoredPosition.WithX(ShownX), SlideSeconds).Eased(Ease.OutBack);
    }

    protected override void OnUpdate()
    {
        // The timer starts at 0, so the first update during play refreshes at once. It doesn't
        // count down once the game is over.
        if (!GameMgr.instance.IsGameOver && (_timer -= Time.Delta) <= 0f)
        {
            _timer = RefreshSeconds;
            Refresh();
        }
    }

    /// <summary>
    /// Rows go downwards from the first: place 2 lies at -42.4 - 2 * 71 = -184.4.
    /// </summary>
    private static Vector2 RowPosition(int place) => new(0f, FirstRowY - place * RowPitch);

    private static Tween Slide(RectangleTransform element, Vector2 to, float seconds) =>
        Tween.To(() => element.AnchoredPosition, at => element.AnchoredPosition = at, to, seconds).BoundTo(element);

    private RankItem AddRow(RankItem row, int place)
    {
        row.Rt.AnchoredPosition = RowPosition(place);
        row.ShowPlace(place);
        _rankItemLst.Add(row);
        return row;
    }
}
