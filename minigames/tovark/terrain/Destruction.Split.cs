namespace Tovark;

public abstract partial class Destruction
{
    /// <summary>Whether the pieces that break off it are given a body to fall with.</summary>
    protected abstract bool DropsPieces { get; }

    /// <summary>Makes the outcome of a cut the body's shape, or the exact cut where the outcome is unsound.</summary>
    private void Settle(List<List<Vector2>> res, List<List<List<Vector2>>> edges, ExactCut exact, bool isCut)
    {
        bool isSound = exact.Agrees(res);
        if (!isSound)
        {
            Log.Info($"{Name}{StandInNote}");
            exact = exact.OnGrid();
            res = exact.Pieces;
            edges = res.ConvertAll(static polygon => SidesOf(polygon[..^1]));
        }
        else if (isCut)
        {
            // Too slight to be bodies: the exact cut's slivers are masked in their place.
            List<int> bodies = [.. Enumerable.Range(0, res.Count).Where(i => !ExactCut.IsSliver(res[i]))];
            edges = bodies.ConvertAll(i => edges[i]);
            res = bodies.ConvertAll(i => res[i]);
        }

        if (res.Count == 0)
        {
            if (isCut)
            {
                Log.Info($"{Name}炸没了2");
            }

            Object.SetActive(false);
        }
        else if (res.Count > 1)
        {
            Split(res, edges, exact.Slivers);
        }
        else if (isSound && exact.Slivers.Count == 0)
        {
            m_collider.Path = [.. res[0]];
        }
        else
        {
            Rebuild(res[0], isSound ? SidesOf(res[0][..^1]) : edges[0], exact.Slivers, isFloat: false);
        }
    }

    /// <summary>This body keeps the first polygon, and a copy of it carries each of the others.</summary>
    private void Split(List<List<Vector2>> res, List<List<List<Vector2>>> edges, List<List<Vector2>> slivers)
    {
        int standing = StandingPiece(res);
        for (int i = res.Count - 1; i >= 0; i--)
        {
            Destruction piece = i == 0 ? this : Object.Clone(Transform.Parent).Require<Destruction>();
            piece.Rebuild(res[i], edges[i], [.. res.Where(other => other != res[i]), .. slivers], DropsPieces && i != standing);
        }
    }

    /// <summary>The polygon with the most points stays up, unless a lesser one reaches the body's lowest level.</summary>
    private int StandingPiece(List<List<Vector2>> res)
    {
        int[] bySize = [.. Enumerable.Range(0, res.Count).OrderByDescending(i => res[i].Count)];
        return bySize.Skip(1).FirstOrDefault(i => res[i].Exists(point => point.Y - m_minY <= MathTool.Epsilon), bySize[0]);
    }

    internal void Rebuild(List<Vector2> polygon, List<List<Vector2>> newEdges, List<List<Vector2>> mask, bool isFloat)
    {
        if (polygon.Count < ExactCut.LeastPoints)
        {
            Log.Info($"点太少,销毁{Name}");
            Object.Destroy();
            return;
        }

        m_isRebuild = true;
        SetEdges(newEdges);
        if (isFloat)
        {
            Object.GetOrAdd<Body2D>();
        }

        m_collider.Path = [.. polygon];
        if (mask.Count > 0)
        {
            AddMask(mask);
        }
    }
}
