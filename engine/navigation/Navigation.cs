namespace Engine;

public enum NavPathStatus
{
    /// <summary>The start or the goal is nowhere near the mesh.</summary>
    Invalid,
    Complete,

    /// <summary>It ends as near to the goal as can be reached.</summary>
    Partial,
}

/// <summary>A way over the navigation mesh: straight lines between its corners, the start first.</summary>
public sealed record NavPath(NavPathStatus Status, Vector3[] Corners)
{
    public static NavPath None { get; } = new(NavPathStatus.Invalid, []);
}

/// <summary>One adding of a mesh to the navigation system.</summary>
public sealed class NavMeshInstance(NavMeshData data)
{
    public NavMeshData Data => data;

    public void Remove() => World.System<NavGraph>().Instances.Remove(this);
}

/// <summary>Questions about the navigation meshes that have been added. All their ground is area 0.</summary>
public static class Navigation
{
    public const int AllAreas = -1;

    /// <summary>How far from the mesh a path's ends may be asked for.</summary>
    public const float Reach = 4f;

    public static NavMeshInstance Add(NavMeshData data)
    {
        var instance = new NavMeshInstance(data);
        World.System<NavGraph>().Instances.Add(instance);
        return instance;
    }

    /// <summary>The nearest point of the mesh; <paramref name="point"/> itself, with false, when none is that near.</summary>
    public static bool SamplePosition(Vector3 point, out Vector3 found, float maxDistance, int areaMask = AllAreas)
    {
        NavPlace? place = (areaMask & 1) == 0 ? null : World.System<NavGraph>().Nearest(point, maxDistance);
        found = place?.Point ?? point;
        return place is not null;
    }

    public static NavPath FindPath(Vector3 from, Vector3 to)
    {
        NavGraph graph = World.System<NavGraph>();
        return graph.Nearest(from, Reach) is { } start && graph.Nearest(to, Reach) is { } goal
            ? NavSearch.Find(graph, start, goal)
            : NavPath.None;
    }
}
