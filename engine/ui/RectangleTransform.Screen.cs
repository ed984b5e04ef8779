namespace Engine.UI;

// A null camera stands for an overlay canvas, whose world units are screen pixels.
public sealed partial class RectangleTransform
{
    private const float EdgeOnCosine = 1e-6f;

    /// <summary>Where a screen point falls on the rectangle's plane. False when that is edge-on, behind or of no size.</summary>
    public bool TryScreenToWorld(Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        Ray ray = camera?.ScreenPointToRay(screenPoint) ?? new Ray(screenPoint.WithZ(0f), Vector3.Forward);
        Vector3 normal = Vector3.Cross(LocalToWorld.X.AsVector3(), LocalToWorld.Y.AsVector3());
        float facing = Vector3.Dot(normal, ray.Direction);
        world = default;
        if (MathF.Abs(facing) <= EdgeOnCosine * normal.Length())
        {
            return false;
        }

        float distance = Vector3.Dot(normal, Position - ray.Origin) / facing;
        world = ray.At(distance);
        return camera is null || distance >= 0f;
    }

    /// <inheritdoc cref="TryScreenToWorld"/>
    public bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        bool found = TryScreenToWorld(screenPoint, camera, out Vector3 world);
        local = found ? PointToLocal(world).XY : default;
        return found;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera) =>
        TryScreenToLocal(screenPoint, camera, out Vector2 local) && Rect.Contains(local);

    public Vector2 LocalToScreen(Vector2 local, Camera? camera)
    {
        Vector3 world = PointToWorld(local.WithZ(0f));
        return (camera?.WorldToScreenPoint(world) ?? world).XY;
    }

    /// <summary>The upright box around this rectangle in the local space of <paramref name="space"/>.</summary>
    public Rect BoundsIn(Transform space) => BoundsOf(Rect, LocalToWorld * space.WorldToLocal);

    internal static Rect BoundsOf(Rect rect, in Matrix4x4 matrix)
    {
        Vector2 middle = Vector2.Transform(rect.Center, matrix);
        Vector2 size = Vector2.Abs(matrix.X.AsVector2() * rect.Width) + Vector2.Abs(matrix.Y.AsVector2() * rect.Height);
        return new Rect(middle - size * 0.5f, size);
    }
}
