namespace Engine;

/// <summary>Who a navigation mesh is for.</summary>
/// <param name="Step">The highest ledge that it walks up.</param>
/// <param name="Slope">The steepest ground that it walks on, in degrees.</param>
public sealed record NavSettings(float Radius = 0.5f, float Height = 2f, float Step = 0.75f, float Slope = 45f);

public readonly record struct NavSource(Mesh Mesh, Matrix4x4 ToWorld);

/// <summary>A flat rectangle of ground on which an agent's middle may be. Its height is a plane over x and z.</summary>
public record struct NavPolygon(Vector2 Min, Vector2 Max, float HeightAtMin, Vector2 Gradient)
{
    /// <summary>Its point over or under a place, or the nearest one.</summary>
    public readonly Vector3 PointAt(Vector2 place)
    {
        place = Vector2.Clamp(place, Min, Max);
        return new Vector3(place.X, HeightAtMin + Vector2.Dot(place - Min, Gradient), place.Y);
    }
}

/// <summary>The stretch of edge over which one polygon leads to another, with its ends as seen when crossing.</summary>
public record struct NavPortal(int From, int To, Vector2 Left, Vector2 Right);

/// <summary>The ground that an agent can walk on, in a space of its own that stands at a place in the world.</summary>
public sealed class NavMeshData : Asset
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    [Authored]
    public NavPolygon[] Polygons { get; private set; } = [];

    [Authored]
    public NavPortal[] Portals { get; private set; } = [];

    /// <summary>Replaces its ground by what the sources offer within an area of the world.</summary>
    public void Build(IEnumerable<NavSource> sources, Bounds area, NavSettings settings)
    {
        if (!(settings.Radius > 0f && settings.Height > 0f))
        {
            throw new ArgumentException("A navigation agent needs a radius and a height above 0.", nameof(settings));
        }

        Matrix4x4.Invert(Matrix4x4.Placement(Position, Rotation, Vector3.One), out Matrix4x4 toOwn);
        var solids = new SolidField(area.Transformed(toOwn), settings);
        foreach (NavSource source in sources)
        {
            solids.Add(source.Mesh, source.ToWorld * toOwn);
        }

        (Polygons, Portals) = new PolygonMaker(new FloorField(solids, settings)).Make();
    }

    internal Vector3 ToWorld(Vector3 point) => Position + Rotation.Rotate(point);

    internal Vector3 ToOwn(Vector3 point) => Quaternion.Conjugate(Rotation).Rotate(point - Position);
}
