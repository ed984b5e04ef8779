/*
 * Holds a skin as points and index triples, and splits triangles so that each ends up with one
 * colour. CutAlongColours samples the colour at each point, then keeps, halves or splits a
 * triangle three ways, depending on how many of its corners agree. Cut points are shared between
 * neighbouring triangles, which keeps the skin closed.
 */
namespace Tesk.Content.Kit;

internal record struct Patch(int A, int B, int C, Color Colour)
{
    /// <summary>
    /// The corner wraps round, so callers may pass corner + 1 or a running index without reducing
    /// it.
    /// </summary>
    public readonly int this[int corner] => (corner % 3) switch { 0 => A, 1 => B, _ => C };

    public readonly bool Has(int point) => A == point || B == point || C == point;
}

/// <summary>A closed skin of triangles that share their points and have one colour each.</summary>
internal sealed class Patchwork
{
    private const int BisectionSteps = 7;

    public List<Vector3> Points { get; } = [];

    public List<Patch> Patches { get; set; } = [];

    public int AddPoint(Vector3 point)
    {
        Points.Add(point);
        return Points.Count - 1;
    }

    /// <summary>Colours the triangles, splitting those that a change of colour runs through exactly where it does.</summary>
    public void CutAlongColours(Func<Vector3, Color> colourAt)
    {
        // Points added by cuts have no entry here, so the first argument of AddQuad must be an
        // original corner.
        List<Color> colours = Points.ConvertAll(point => colourAt(point));
        var cuts = new Dictionary<(int, int), int>();
        List<Patch> whole = Patches;
        Patches = new List<Patch>(whole.Count);
        foreach (Patch patch in whole)
        {
            // Finds an edge whose ends agree, so that c is the only corner that can differ. For
            // red, blue, blue it stops at 1 and c is the red one; 3 means that all three differ.
            int alike = 0;
            while (alike < 3 && colours[patch[alike]] != colours[patch[alike + 1]])
            {
                alike++;
            }

            var (a, b, c) = (patch[alike], patch[alike + 1], patch[alike + 2]);
            if (alike == 3)
            {
                int middle = AddPoint((Points[Cut(a, b)] + Points[Cut(b, c)] + Points[Cut(c, a)]) / 3f);
                AddQuad(a, Cut(a, b), middle, Cut(c, a));
                AddQuad(b, Cut(b, c), middle, Cut(a, b));
                AddQuad(c, Cut(c, a), middle, Cut(b, c));
            }
            else if (colours[c] == colours[a])
            {
                Patches.Add(patch with { Colour = colours[a] });
            }
            else
            {
                AddQuad(a, b, Cut(b, c), Cut(c, a));
                Patches.Add(new Patch(c, Cut(c, a), Cut(b, c), colours[c]));
            }
        }

        void AddQuad(int a, int b, int c, int d)
        {
            Patches.Add(new Patch(a, b, c, colours[a]));
            Patches.Add(new Patch(a, c, d, colours[a]));
        }

        // Ordering the ends gives both triangles on an edge the same key and the same point; two
        // separate points could open a crack.
        int Cut(int from, int to)
        {
            (from, to) = (Math.Min(from, to), Math.Max(from, to));
            if (!cuts.TryGetValue((from, to), out int cut))
            {
                var (near, far) = (Points[from], Points[to]);
                // Near keeps the colour of the first end throughout. Seven halvings leave 1/128 of
                // the edge, and any other colour counts as the far side.
                for (int i = 0; i < BisectionSteps; i++)
                {
                    Vector3 middle = (near + far) / 2f;
                    (near, far) = colourAt(middle) == colours[from] ? (middle, far) : (near, middle);
                }

                cuts[(from, to)] = cut = AddPoint((near + far) / 2f);
            }

            return cut;
        }
    }
}
