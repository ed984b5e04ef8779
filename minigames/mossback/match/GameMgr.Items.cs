/*
 * Fills the field with level items and multipliers and brings both back some seconds after they
 * are taken. Two endless routines do this: each places its things first and then ticks once a
 * second through the waiting timers. Fighters report what they took through GetExp and
 * DestoryNumItem, which only start a timer and destroy the object; the routines do the replacing.
 * LoadScene prepares the building bounds and templates before it starts them.
 */
namespace Mossback;

public sealed partial class GameMgr
{
    private const int GridRows = 23;
    private const int GridColumns = 24;
    private const float GridSpacing = 10f;
    private const int RichCells = 4;
    private const int RichCellSpan = (GridRows + GridColumns - 2) / RichCells;
    private const int ItemsInRichCell = 8;
    private const float NearestToCell = 1f;
    private const float FarthestFromCell = 3f;
    private const float ItemScale = 4f;
    private const float RegrownItemScale = 5f;
    private const float MultiplierScale = 4f;

    /// <summary>In place of a number of seconds: nothing is waited for.</summary>
    private const int NotWaiting = -1;

    /// <summary>
    /// Relative to expPnl. Columns step +10 in x and rows -10 in z, so the last cell lies at (120,
    /// 0, -110).
    /// </summary>
    private static readonly Vector3 s_firstCell = new(-110f, 0f, 110f);

    private readonly List<ExpModle> _ExpWaitCreateLst = [];
    private Transform expPnl = null!;
    private SceneObject normalExp = null!;
    private SceneObject deathExp = null!;
    private List<Bounds> buildRectList = [];
    private Template numItem = null!;
    private Transform[] _numItemPoints = [];
    /// <summary>
    /// Seconds left for the point of the same index in _numItemPoints, or NotWaiting while its
    /// multiplier stands.
    /// </summary>
    private int[] _numItemTimerArr = [];

    /// <summary>The live level items.</summary>
    public List<SceneObject> normalExpList { get; } = [];

    /// <summary>Takes the level item with that id off the field and queues its return.</summary>
    public void GetExp(int id)
    {
        if (normalExpList.Find(item => item.Id == id) is { } eaten)
        {
            // The position has to be read before the item is destroyed, as the replacement grows
            // on the same spot.
            _ExpWaitCreateLst.Add(new ExpModle { wPos = eaten.Transform.Position, timer = RespawnSeconds });
            normalExpList.Remove(eaten);
            eaten.Destroy();
        }
    }

    public void DestoryNumItem(SceneObject numItem)
    {
        // The item hangs under its point, and the points are PointRoot's children in order, so the
        // sibling index is also the timer's index.
        _numItemTimerArr[numItem.Transform.Parent!.SiblingIndex] = RespawnSeconds;
        numItem.Destroy();
    }

    public void CreateDeathExp(Vector3 wPos, int lv) =>
        Copy(deathExp, ObjectNames.Cluster, wPos).Require<DeathExp>().Init(lv);

    private IEnumerator InitExpToScene()
    {
        int[] rich = [.. Enumerable.Range(0, RichCells).Select(i => Dice.Shared.Range(RichCellSpan * i, RichCellSpan * (i + 1)))];
        for (int row = 0; row < GridRows; row++)
        {
            for (int column = 0; column < GridColumns; column++)
            {
                if (FillCell(row, column, rich))
                {
                    // One filled cell a frame spreads the work. Regrowing starts only after the
                    // whole grid, so an item eaten before then waits longer than its 10 s.
                    yield return Wait.EndOfFrame;
                }
            }
        }

        while (true)
        {
            yield return Wait.Seconds(1f);
            RegrowItems();
        }
    }

    /// <summary>False for a cell inside a building, which stays empty.</summary>
    private bool FillCell(int row, int column, int[] rich)
    {
        Vector3 cell = expPnl.Position + s_firstCell + new Vector3(column, 0f, -row) * GridSpacing;
        if (buildRectList.Exists(building => building.Contains(cell)))
        {
            return false;
        }

        int count = Array.Exists(rich, index => index / GridRows == row && index % GridRows == column) ? ItemsInRichCell : 1;
        for (int i = 0; i < count; i++)
        {
            AddItem(Util.GetRandomPos(cell, NearestToCell, FarthestFromCell), ItemScale);
        }

        return true;
    }

    private void RegrowItems()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = _ExpWaitCreateLst.Count - 1; i >= 0; i--)
        {
            if (--_ExpWaitCreateLst[i].timer <= 0)
            {
                AddItem(_ExpWaitCreateLst[i].wPos, RegrownItemScale);
                _ExpWaitCreateLst.RemoveAt(i);
            }
        }
    }

    private void AddItem(Vector3 wPos, float scale)
    {
        SceneObject item = Copy(normalExp, ObjectNames.LevelItem, wPos);
        item.Transform.LocalScale = new Vector3(scale);
        // ItemField draws what this list holds, and GetExp looks up eaten items in it, so an item
        // left out would be neither seen nor regrown.
        normalExpList.Add(item);
    }

    private SceneObject Copy(SceneObject template, string name, Vector3 wPos)
    {
        SceneObject copy = template.Clone(expPnl);
        (copy.Name, copy.Transform.Position) = (name, wPos);
        // LoadScene switches the templates off, so the copy must be switched on. Its name is
        // already set by then, and a fighter's trigger handler goes by that name.
        copy.SetActive(true);
        return copy;
    }

    private IEnumerator InitNumToScene()
    {
        _numItemTimerArr = new int[_numItemPoints.Length];
        numItem = App.res.RequireTemplate("numItem.prefab", PrefabFolder);
        for (int i = 0; i < _numItemPoints.Length; i++)
        {
            AddMultiplier(i);
        }

        while (true)
        {
            yield return Wait.Seconds(1f);
            for (int i = 0; i < _numItemPoints.Length; i++)
            {
                // Without the NotWaiting test, a standing multiplier's -1 would drop to -2 and
                // count as due, adding another item each second.
                if (_numItemTimerArr[i] != NotWaiting && --_numItemTimerArr[i] <= 0)
                {
                    AddMultiplier(i);
                    Log.Info("重新生产numitem");
                }
            }
        }
    }

    /// <summary>The second character of the point's name says which factor it bears.</summary>
    private void AddMultiplier(int index)
    {
        Transform point = _numItemPoints[index];
        SceneObject item = numItem.Instantiate(point);
        item.Name = ObjectNames.Multiplier;
        (item.Transform.LocalPosition, item.Transform.LocalScale) = (Vector3.Zero, new Vector3(MultiplierScale));
        // RoleBase doubles the level if the child "2" is active and triples it otherwise. A point
        // named "x2" would therefore give a doubling item.
        item.Transform.Require(point.Name[1..2]).Object.SetActive(true);
        item.SetActive(true);
        _numItemTimerArr[index] = NotWaiting;
    }
}
