namespace Tesk.Content.Kit;

/// <summary>A sum of weighted squared distances from planes, as a function of the point they are measured from.</summary>
internal readonly record struct Quadric(
    double Xx, double Xy, double Xz, double Yy, double Yz, double Zz, double X, double Y, double Z, double One)
{
    public static Quadric OfPlane(Vector3 point, Vector3 normal, double weight)
    {
        double x = normal.X, y = normal.Y, z = normal.Z;
        double offset = -(x * point.X + y * point.Y + z * point.Z);
        double wx = weight * x, wy = weight * y, wz = weight * z;
        return new(
            wx * x, wx * y, wx * z, wy * y, wy * z, wz * z, wx * offset, wy * offset, wz * offset, weight * offset * offset);
    }

    public static Quadric OfPoint(Vector3 point, double weight) =>
        OfPlane(point, Vector3.UnitX, weight) + OfPlane(point, Vector3.UnitY, weight) + OfPlane(point, Vector3.UnitZ, weight);

    public static Quadric operator +(in Quadric a, in Quadric b) => new(
        a.Xx + b.Xx, a.Xy + b.Xy, a.Xz + b.Xz, a.Yy + b.Yy, a.Yz + b.Yz, a.Zz + b.Zz,
        a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.One + b.One);

    public double At(Vector3 p) =>
        p.X * (Xx * p.X + 2 * (Xy * p.Y + Xz * p.Z + X)) + p.Y * (Yy * p.Y + 2 * (Yz * p.Z + Y)) + p.Z * (Zz * p.Z + 2 * Z) + One;

    /// <summary>The point of least error; it is well defined once a <see cref="OfPoint"/> is part of the sum.</summary>
    public Vector3 Lowest()
    {
        double a = Yy * Zz - Yz * Yz, b = Xz * Yz - Xy * Zz, c = Xy * Yz - Xz * Yy;
        double d = Xx * Zz - Xz * Xz, e = Xy * Xz - Xx * Yz, f = Xx * Yy - Xy * Xy;
        double scale = -1 / (Xx * a + Xy * b + Xz * c);
        return new Vector3(
            (float)((a * X + b * Y + c * Z) * scale),
            (float)((b * X + d * Y + e * Z) * scale),
            (float)((c * X + e * Y + f * Z) * scale));
    }
}
