/*
 * Answers ray, line and sphere queries by walking the physics world's whole collider list and
 * testing each volume directly, without asking the solver. The layer mask is checked before any
 * geometry. CastLine is a CastRay cut off at the end point, and CastRay uses PassesNear to skip
 * colliders before the exact test.
 */
namespace Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Questions about the colliders as they stand now, triggers included.</summary>
public static class Physics
{
    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    /// <summary>The nearest collider on the ray. One that the ray starts in does not count.</summary>
    public static bool CastRay(
        Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask)
    {
        hit = default;
        foreach (Collider collider in World.System<PhysicsWorld>().Colliders)
        {
            if (Layers.InMask(collider.Object.Layer, layerMask) && PassesNear(ray, collider.Bounds)
                && collider.Volume.IsHitBy(ray, out float distance, out Vector3 normal) && distance <= maxDistance)
            {
                // Each hit shortens maxDistance, so a later collider must be as near or nearer to
                // replace it: hits at 5, 3 and 4 leave 3.
                hit = new RayHit(collider, ray.At(distance), normal, maxDistance = distance);
            }
        }

        return hit.Collider is not null;
    }

    public static bool CastLine(Vector3 from, Vector3 to, out RayHit hit, int layerMask = Layers.AllMask)
    {
        hit = default;
        return from != to && CastRay(new Ray(from, to - from), out hit, Vector3.Distance(from, to), layerMask);
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders that reach into a sphere, nearest first, and returns how many.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.AllMask)
    {
        Span<float> distances = stackalloc float[results.Length];
        int count = 0;
        foreach (Collider collider in World.System<PhysicsWorld>().Colliders)
        {
            // NaN fails the comparison with radius, which drops colliders outside the mask.
            float distance = Layers.InMask(collider.Object.Layer, layerMask)
                ? Vector3.Distance(collider.ClosestPoint(center), center)
                : float.NaN;
            if (distance <= radius && results.Length > 0 && (count < results.Length || distance < distances[count - 1]))
            {
                // A full span gives up its farthest entry: with 1 and 4 held in two slots, 2
                // replaces 4.
                int place = count < results.Length ? count++ : count - 1;
                for (; place > 0 && distances[place - 1] > distance; place--)
                {
                    (distances[place], results[place]) = (distances[place - 1], results[place - 1]);
                }

                (distances[place], results[place]) = (distance, collider);
            }
        }

        return count;
    }

    /// <summary>
    /// Compares the centre's distance from the ray's endless line, given a Direction of length one,
    /// with the length of Extents. Colliders behind the origin may pass.
    /// </summary>
    private static bool PassesNear(in Ray ray, Bounds bounds) =>
        Vector3.Cross(bounds.Center - ray.Origin, ray.Direction).LengthSquared() <= bounds.Extents.LengthSquared();
}
