namespace Engine;

/// <summary>A way between two places of the navigation mesh that the ground does not join: a jump, a ladder, a door.</summary>
public sealed class NavLink : Component
{
    /// <summary>In its object's space.</summary>
    public Vector3 Start;
    public Vector3 End;
    public bool BothWays = true;

    /// <summary>How far from the mesh its ends may lie.</summary>
    public float Reach = 1f;

    internal IEnumerable<(Vector3 From, Vector3 To)> Crossings =>
        new[] { (Transform.PointToWorld(Start), Transform.PointToWorld(End)),
            (Transform.PointToWorld(End), Transform.PointToWorld(Start)) }
            .Take(BothWays ? 2 : 1);

    protected override void OnEnable() => World.System<NavGraph>().Links.Add(this);

    protected override void OnDisable() => World.System<NavGraph>().Links.Remove(this);
}

/// <summary>
/// An upright cylinder, standing on its object, that agents walk around. It may move; paths take no notice of it.
/// </summary>
public sealed class NavObstacle : Component
{
    public float Radius = 0.5f;
    public float Height = 2f;

    protected override void OnEnable() => World.System<NavGraph>().Obstacles.Add(this);

    protected override void OnDisable() => World.System<NavGraph>().Obstacles.Remove(this);
}
