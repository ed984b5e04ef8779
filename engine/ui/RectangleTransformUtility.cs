namespace Engine.UI;

/// <summary>
/// Between screen points and rectangles. A null camera stands for an overlay canvas, whose world units are screen pixels.
/// </summary>
public static class RectangleTransformUtility
{
    extension(RectangleTransform rectangle)
    {
        /// <summary>Where a screen point falls on the rectangle's plane. False when that is edge-on, behind or of no size.</summary>
        public bool TryScreenToWorld(Vector2 screenPoint, Camera? camera, out Vector3 world)
        {
            Ray ray = camera?.ScreenPointToRay(screenPoint) ?? new Ray(screenPoint.WithZ(0f), Vector3.Forward);
            Matrix4x4 toWorld = rectangle.LocalToWorld;
            Vector3 normal = Vector3.Cross(toWorld.X.AsVector3(), toWorld.Y.AsVector3());

            // An overlay has no eye, so whatever lies behind the screen's plane still shows on it.
            float? distance = Plane.Through(rectangle.Position, normal).Crossing(ray);
            world = distance is { } along ? ray.At(along) : default;
            return distance >= 0f || (camera is null && distance is not null);
        }

        /// <inheritdoc cref="TryScreenToWorld"/>
        public bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
        {
            bool found = rectangle.TryScreenToWorld(screenPoint, camera, out Vector3 world);
            local = found ? rectangle.PointToLocal(world).XY : default;
            return found;
        }

        public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera) =>
            rectangle.TryScreenToLocal(screenPoint, camera, out Vector2 local) && rectangle.Rect.Contains(local);

        public Vector2 LocalToScreen(Vector2 local, Camera? camera)
        {
            Vector3 world = rectangle.PointToWorld(local.WithZ(0f));
            return (camera?.WorldToScreenPoint(world) ?? world).XY;
        }
    }
}
