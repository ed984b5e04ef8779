namespace Tesk.Content.Kit;

/// <summary>
/// One smooth skin blended from coloured forms, in the order of their adding. A creature faces +z and stands on y = 0;
/// pairs are given by their right half (+x), and their bones get the endings "R" and "L".
/// </summary>
/// <param name="blend">The width of the fillet between forms that name none of their own.</param>
public sealed partial class Sculpt(float blend)
{
    private readonly List<Part> _parts = [];
    private readonly List<(Form Region, Color Colour)> _paints = [];
    private readonly List<(Form Region, Color Colour, float Softness)> _tints = [];

    /// <summary>
    /// Grid cells along the longest side. Nothing thinner than about two cells survives: make that a separate piece.
    /// </summary>
    public int Resolution { get; init; } = 88;

    /// <summary>How dark creases get, from 0 to 1.</summary>
    public float Occlusion { get; init; } = 0.45f;

    public Bounds Bounds =>
        _parts.Where(part => !part.IsHollow).Select(part => part.Form.Bounds).Aggregate((a, b) => a.Including(b));

    /// <summary>Adds a form that moves with <paramref name="bone"/>. Its colour meets its neighbours' in a clean edge.</summary>
    public Sculpt Add(Form form, Color colour, string bone = "", float? fillet = null)
    {
        _parts.Add(new Part(form, colour, bone, fillet ?? blend, IsHollow: false));
        return this;
    }

    /// <summary>Adds a form and its reflection, on the bones of a pair or both on one unpaired bone.</summary>
    public Sculpt AddPair(Form right, Color colour, string bone = "", float? fillet = null) =>
        Add(right, colour, bone + Rig.Right, fillet).Add(right.Mirrored(), colour, bone + Rig.Left, fillet);

    /// <summary>Takes a form out of all that was added before; its walls get <paramref name="colour"/>.</summary>
    public Sculpt Carve(Form form, Color colour, float? fillet = null)
    {
        _parts.Add(new Part(form, colour, "", fillet ?? blend, IsHollow: true));
        return this;
    }

    /// <summary>Colours the skin inside a region, with a clean edge. Later paint covers earlier.</summary>
    public Sculpt Paint(Form region, Color colour)
    {
        _paints.Add((region, colour));
        return this;
    }

    /// <summary>
    /// Airbrushes a region over all paint, fading out across <paramref name="softness"/>; alpha is its strength.
    /// </summary>
    public Sculpt Tint(Form region, Color colour, float softness)
    {
        _tints.Add((region, colour, softness));
        return this;
    }

    public float Distance(Vector3 point)
    {
        float distance = float.MaxValue;
        foreach (Part part in _parts)
        {
            if (part.IsHollow)
            {
                distance = -Form.SmoothMin(-distance, part.Form.Distance(point), part.Fillet);
            }
            else if (part.MayBeNearer(point, distance))
            {
                distance = Form.SmoothMin(distance, part.Form.Distance(point), part.Fillet);
            }
        }

        return distance;
    }

    /// <summary>Where a ray from inside leaves the skin: the place to set an eye, a horn or a button.</summary>
    public Vector3 SurfaceFrom(Vector3 inside, Vector3 direction)
    {
        const int steps = 64;
        Vector3 point = inside;
        for (int i = 0; i < steps; i++)
        {
            point -= direction.Normalized * Distance(point) * 0.6f;
        }

        return point;
    }

    /// <summary>The outward direction near a point, averaged over <paramref name="reach"/>.</summary>
    public Vector3 NormalAt(Vector3 point, float reach = 0.01f)
    {
        Vector3 sum = Vector3.Zero;
        foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[new(1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(1, 1, 1)])
        {
            sum += corner * Distance(point + corner * reach);
        }

        return (sum / reach).Normalized;
    }

    /// <summary>How far a point is from the forms of each bone.</summary>
    internal IEnumerable<(string Bone, float Distance)> BoneDistances(Vector3 point) =>
        _parts.Where(part => !part.IsHollow).Select(part => (part.Bone, part.Form.Distance(point)));

    private sealed record Part(Form Form, Color Colour, string Bone, float Fillet, bool IsHollow)
    {
        private readonly Vector3 _centre = Form.Bounds.Center;
        private readonly Vector3 _extents = Form.Bounds.Extents;

        /// <summary>A cheap test by the bounding box, which spares most forms at most points.</summary>
        public bool MayBeNearer(Vector3 point, float distance)
        {
            float reach = MathF.Max(distance + Fillet, 0f);
            return Vector3.Max(Vector3.Abs(point - _centre) - _extents, Vector3.Zero).LengthSquared() <= reach * reach;
        }
    }
}
