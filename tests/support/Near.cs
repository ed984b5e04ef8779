/*
 * Asserts that two vectors lie no further apart than a tolerance, measured as one distance; pairs
 * of Vector2 are compared as Vector3 with z 0.
 */
namespace Tesk.Tests;

/// <summary>Comparisons that allow for rounding.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Equal(expected.WithZ(0f), actual.WithZ(0f), tolerance);
}
