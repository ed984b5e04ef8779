namespace Engine;

/// <summary>
/// The base library's plane in the engine's terms: the points p with Dot(Normal, p) + D = 0, the normal pointing to the
/// positive side. Distances are in world units where the normal has length 1, as it has from <c>Through</c>.
/// </summary>
public static class Planes
{
    /// <summary>Nearer than this to edge-on, a ray is taken to run along the plane.</summary>
    private const float EdgeOnCosine = 1e-6f;

    extension(Plane plane)
    {
        /// <summary>The plane through <paramref name="point"/> that faces <paramref name="normal"/>, which need not be of length 1.</summary>
        public static Plane Through(Vector3 point, Vector3 normal)
        {
            Vector3 unit = normal.Normalized;
            return new Plane(unit, -Vector3.Dot(unit, point));
        }

        /// <summary>Signed: positive on the side that the normal points to.</summary>
        public float DistanceTo(Vector3 point) => Plane.DotCoordinate(plane, point);

        public bool IsInFront(Vector3 point) => plane.DistanceTo(point) > 0f;

        public Vector3 ClosestPoint(Vector3 point) => point - plane.Normal * plane.DistanceTo(point);

        /// <summary>
        /// How far along the ray's line it meets the plane: negative behind the origin, null where it runs along the plane or
        /// the plane has no normal.
        /// </summary>
        public float? Crossing(Ray ray)
        {
            float facing = Vector3.Dot(plane.Normal, ray.Direction);
            return MathF.Abs(facing) <= EdgeOnCosine * plane.Normal.Length()
                ? null
                : -plane.DistanceTo(ray.Origin) / facing;
        }

        /// <summary>Whether the ray meets it ahead of its origin, and how far along.</summary>
        public bool TryCast(Ray ray, out float distance)
        {
            float? crossing = plane.Crossing(ray);
            distance = crossing ?? 0f;
            return crossing >= 0f;
        }
    }
}
