using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>One polygon of one added mesh.</summary>
internal readonly record struct NavNode(NavMeshData Mesh, int Polygon)
{
    public Vector3 Nearest(Vector3 point) => At(Mesh.ToOwn(point).XZ);

    public Vector3 At(Vector2 place) => Mesh.ToWorld(Mesh.Polygons[Polygon].PointAt(place));
}

internal readonly record struct NavPlace(NavNode Node, Vector3 Point);

/// <summary>
/// A way out of a node: through a portal, or along a link, whose gate is a single point with a landing elsewhere.
/// </summary>
internal readonly record struct NavGate(NavNode To, Vector3 Left, Vector3 Right, Vector3? Landing = null);

/// <summary>A world's navigation meshes, links and obstacles.</summary>
internal sealed class NavGraph : WorldSystem
{
    private readonly ConditionalWeakTable<NavPortal[], ILookup<int, NavPortal>> _portals = [];

    public List<NavMeshInstance> Instances { get; } = [];
    public List<NavLink> Links { get; } = [];
    public List<NavObstacle> Obstacles { get; } = [];

    public NavPlace? Nearest(Vector3 point, float maxDistance)
    {
        NavPlace? nearest = null;
        foreach (NavMeshInstance instance in Instances)
        {
            Vector3 own = instance.Data.ToOwn(point);
            for (int i = 0; i < instance.Data.Polygons.Length; i++)
            {
                Vector3 candidate = instance.Data.Polygons[i].PointAt(own.XZ);
                if (Vector3.DistanceSquared(candidate, own) <= maxDistance * maxDistance)
                {
                    maxDistance = Vector3.Distance(candidate, own);
                    nearest = new NavPlace(new NavNode(instance.Data, i), instance.Data.ToWorld(candidate));
                }
            }
        }

        return nearest;
    }

    public IEnumerable<NavGate> PortalsOf(NavNode node) =>
        _portals.GetValue(node.Mesh.Portals, static portals => portals.ToLookup(portal => portal.From))[node.Polygon]
            .Select(portal => new NavGate(node with { Polygon = portal.To }, node.At(portal.Left), node.At(portal.Right)));

    /// <summary>The links as they lie now, by the node that each starts in.</summary>
    public ILookup<NavNode, NavGate> LinkGates() => Links
        .SelectMany(
            link => link.Crossings.Select(ends => (From: Nearest(ends.From, link.Reach), To: Nearest(ends.To, link.Reach))))
        .Where(ends => ends is (not null, not null))
        .Select(ends => (From: ends.From!.Value, To: ends.To!.Value))
        .ToLookup(ends => ends.From.Node, ends => new NavGate(ends.To.Node, ends.From.Point, ends.From.Point, ends.To.Point));
}
