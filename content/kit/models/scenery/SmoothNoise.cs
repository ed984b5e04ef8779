/*
 * Blends random values at the eight corners of the unit cell around a point; the 2D form samples
 * the plane z = 0.
 */
namespace Tesk.Content.Kit;

/// <summary>Smooth, repeatable wobble from about -1 to 1, with one bump a unit.</summary>
public static class SmoothNoise
{
    public static float At(Vector2 point, int seed = 0) => At(point.WithZ(0f), seed);

    public static float At(Vector3 point, int seed = 0)
    {
        // Rounding down keeps the fraction in 0 to 1 below zero too: -0.3 gives cell -1 and 0.7
        // within.
        Vector3 cell = Vector3.Round(point, MidpointRounding.ToNegativeInfinity);
        Vector3 within = point - cell;
        // This easing flattens the slope at cell borders, which would otherwise show as creases.
        within = within * within * (new Vector3(3f) - 2f * within);
        float sum = 0f;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(i & 1, i >> 1 & 1, i >> 2);
            Vector3 weight = Vector3.One - Vector3.Abs(corner - within);
            Vector3 at = cell + corner;
            // The key depends only on corner and seed, so adjoining cells agree on their shared
            // corners.
            long key = (long)at.X * 73856093 ^ (long)at.Y * 19349663 ^ (long)at.Z * 83492791 ^ (long)seed << 40;
            sum += weight.X * weight.Y * weight.Z * new Dice(key).Range(-1f, 1f);
        }

        return sum;
    }
}
