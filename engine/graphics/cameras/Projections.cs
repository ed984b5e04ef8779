namespace Engine;

internal static class Projections
{
    /// <summary>From a view that looks along z to clip space.</summary>
    /// <param name="halfSize">Half of what is seen, at distance 1 for a perspective.</param>
    public static Matrix4x4 Of(Vector2 halfSize, float near, float far, bool orthographic)
    {
        var matrix = new Matrix4x4 { M11 = 1f / halfSize.X, M22 = 1f / halfSize.Y };
        return orthographic
            ? matrix with { M33 = 2f / (far - near), M43 = (far + near) / (near - far), M44 = 1f }
            : matrix with { M33 = (far + near) / (far - near), M43 = 2f * far * near / (near - far), M34 = 1f };
    }
}

/// <summary>The six planes around what a projection sees.</summary>
internal readonly struct Frustum(Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 _columns = Matrix4x4.Transpose(viewProjection);

    public bool MaySee(in Bounds bounds)
    {
        var (center, extents) = (new Vector4(bounds.Center, 1f), new Vector4(bounds.Extents, 0f));
        Vector4 w = _columns.W;
        return Between(_columns.X) && Between(_columns.Y) && Between(_columns.Z);

        bool Between(Vector4 axis) => Inside(w + axis) && Inside(w - axis);

        bool Inside(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0f;
    }
}
