/*
 * Makes outlines and prepares them for `Piece.Extrusion`, which first calls `Anticlockwise`, then
 * `Inset` for the bevel and `Triangulate` for the face. The last two rely on that order of points
 * and do not check it.
 */
namespace Tesk.Content.Kit;

/// <summary>Closed outlines in the plane, for extrusions.</summary>
public static class Outlines
{
    /// <summary>With one point straight up.</summary>
    public static Vector2[] Star(int points, float outerRadius, float innerRadius) =>
    [
        .. from i in Enumerable.Range(0, 2 * points)
           select new Vector2(0f, i % 2 == 0 ? outerRadius : innerRadius).Rotated(180f * i / points),
    ];

    /// <summary>
    /// Corners run anticlockwise from the upper right, with `cornerSteps` + 1 points each, 16 by
    /// default. `cornerSteps` must be at least 1, as it is a divisor.
    /// </summary>
    public static Vector2[] RoundedRectangle(float width, float height, float radius, int cornerSteps = 3) =>
    [
        .. from corner in Enumerable.Range(0, 4)
           let centre = new Vector2(corner is 0 or 3 ? 1f : -1f, corner < 2 ? 1f : -1f) * new Vector2(
               width / 2f - radius, height / 2f - radius)
           from step in Enumerable.Range(0, cornerSteps + 1)
           select centre + new Vector2(radius, 0f).Rotated(90f * (corner + (float)step / cornerSteps)),
    ];

    /// <summary>
    /// The sum is twice the signed area: the unit square from (0, 0) by way of (1, 0) gives 2 and
    /// is returned as it is, not copied.
    /// </summary>
    internal static Vector2[] Anticlockwise(Vector2[] outline) =>
        outline.Select((point, i) => Vector2.Cross(point, outline[(i + 1) % outline.Length])).Sum() > 0f
            ? outline
            : [.. Enumerable.Reverse(outline)];

    /// <summary>
    /// Keeps the number and order of points, so that an index means the same corner in both
    /// outlines.
    /// </summary>
    internal static Vector2[] Inset(Vector2[] anticlockwise, float distance) =>
    [
        .. anticlockwise.Select((point, i) =>
        {
            const float sharpestMitre = 0.3f;
            Vector2 before =
                (point - anticlockwise[(i + anticlockwise.Length - 1) % anticlockwise.Length]).Normalized.Rotated(90f);
            Vector2 after = (anticlockwise[(i + 1) % anticlockwise.Length] - point).Normalized.Rotated(90f);
            // Moves both edges inwards by `distance`: at a right angle the dot product is 0 and
            // the point moves by the sum of both normals. The lower limit on the divisor stops a
            // needle-sharp corner from shooting far away.
            return point + (before + after) * distance / MathF.Max(sharpestMitre, 1f + Vector2.Dot(before, after));
        }),
    ];

    /// <summary>Clips ears; the triangles come out clockwise.</summary>
    internal static IEnumerable<int> Triangulate(Vector2[] anticlockwise)
    {
        List<int> left = [.. Enumerable.Range(0, anticlockwise.Length)];
        bool IsLeftOf(int from, int to, int point) =>
            Vector2.Cross(anticlockwise[to] - anticlockwise[from], anticlockwise[point] - anticlockwise[from]) > 0f;
        // Next, current, previous: this order makes the triangles clockwise.
        int[] Corner(int i) => [left[(i + 1) % left.Count], left[i], left[(i + left.Count - 1) % left.Count]];
        // The corner must be convex and hold no other remaining point; one on the line from a to c
        // counts as inside.
        bool IsEar(int i) => Corner(i) is [var c, var b, var a]
            && IsLeftOf(a, b, c)
            && !left.Exists(
                other => other != a && other != c && IsLeftOf(a, b, other) && IsLeftOf(b, c, other) && !IsLeftOf(a, c, other));

        List<int> triangles = [];
        while (left.Count >= 3)
        {
            // Falls back to corner 0 when no ear is found, so each round removes a point and the
            // loop ends after n - 2 triangles.
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            triangles.AddRange(Corner(ear));
            left.RemoveAt(ear);
        }

        return triangles;
    }
}
