/*
 * Turns the sculpted distance field into a coloured triangle mesh. ToPiece builds a fine skin,
 * pulls its points onto the surface, cuts it along colour changes and only then reduces it, so
 * that the reducer can protect the colour borders. Normals, tints and occlusion are computed last,
 * from the field itself, for the points that remain.
 */
namespace Tesk.Content.Kit;

public sealed partial class Sculpt
{
    /// <summary>How far occlusion looks, as a share of the longest side.</summary>
    private const float OcclusionReach = 0.11f;
    private const int OcclusionSamples = 4;

    /// <summary>Creases go towards a cool violet, which is livelier than grey.</summary>
    private static readonly Color s_creaseColour = new(0.3f, 0.2f, 0.42f);

    /// <summary>The skin in at most so many triangles, with smooth normals and occlusion baked into its colours.</summary>
    public Piece ToPiece(int triangles)
    {
        Vector3 size = Bounds.Size;
        float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        float cell = longest / Resolution;
        // Room for the largest fillet plus two cells on each side. Max needs at least one part.
        Bounds room = Bounds with { Size = size + new Vector3(_parts.Max(part => part.Fillet) + 4f * cell) };
        Patchwork skin = SurfaceNet.Build(Distance, room, cell);
        for (int i = 0; i < skin.Points.Count; i++)
        {
            // Steps back along the normal by the distance to the surface, limited to half a cell
            // so that a point can't leap away.
            skin.Points[i] -= NormalAt(skin.Points[i], cell * 0.1f) * Math.Clamp(Distance(skin.Points[i]), -cell / 2f, cell / 2f);
        }

        skin.CutAlongColours(ColourAt);
        new Reducer(skin).ReduceTo(triangles);

        var piece = new Piece();
        // A point on a colour border gets one vertex per colour, which keeps the border crisp,
        // while triangles of one colour share theirs.
        var vertices = new Dictionary<(int Point, Color Colour), int>();
        foreach (Patch patch in skin.Patches)
        {
            foreach (int point in (ReadOnlySpan<int>)[patch.A, patch.B, patch.C])
            {
                if (!vertices.TryGetValue((point, patch.Colour), out int index))
                {
                    Vector3 position = skin.Points[point];
                    Vector3 normal = NormalAt(position, cell * 0.6f);
                    Color colour = Finish(patch.Colour, position, normal, longest * OcclusionReach);
                    vertices[(point, patch.Colour)] = index = piece.AddVertex(position, normal, colour);
                }

                piece.Indices.Add(index);
            }
        }

        return piece;
    }

    private Color ColourAt(Vector3 point)
    {
        // Goes backwards, so the paint added last wins.
        for (int i = _paints.Count - 1; i >= 0; i--)
        {
            if (_paints[i].Region.Distance(point) < 0f)
            {
                return _paints[i].Colour;
            }
        }

        var (nearest, colour) = (float.MaxValue, Color.White);
        foreach (Part part in _parts)
        {
            float distance = part.IsHollow ? -part.Form.Distance(point) : part.Form.Distance(point);
            // Follows carving: a hollow's negated distance takes over when it is larger. On a
            // hole's wall, 0 beats the solid's -0.5, so the wall gets the hollow's colour.
            if (part.IsHollow ? distance > nearest : distance < nearest)
            {
                (nearest, colour) = (distance, part.Colour);
            }
        }

        return colour;
    }

    private Color Finish(Color colour, Vector3 point, Vector3 normal, float reach)
    {
        // Tints are blended per vertex after the cutting, so their soft edges add no triangles.
        foreach (var (region, tint, softness) in _tints)
        {
            colour = Color.Lerp(
                colour, tint.WithAlpha(colour.A), tint.A * Maths.SmoothStep(softness, 0f, region.Distance(point)));
        }

        float shut = 0f;
        for (int i = 1; i <= OcclusionSamples; i++)
        {
            float step = reach * i / OcclusionSamples;
            // In the open the distance equals the step and adds nothing; a distance of half the
            // step adds 0.5 / 4 = 0.125.
            shut += Maths.Clamp01(1f - Distance(point + normal * step) / step) / OcclusionSamples;
        }

        return Color.Lerp(colour, colour * s_creaseColour, Occlusion * Maths.InverseLerp(0.08f, 0.8f, shut));
    }
}
