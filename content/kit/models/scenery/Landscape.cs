namespace Tesk.Content.Kit;

/// <summary>Ground, rocks and hills, and the scattering of props over them.</summary>
public static class Landscape
{
    /// <summary>A disc of ground whose rings widen outwards: fine where the action is, and cheap out to the horizon.</summary>
    public static Piece RoundGround(float radius, int sides, int rings, Func<Vector2, float> height, Func<Vector2, Color> colour)
    {
        const float widening = 4f;
        float Reach(float share) => radius * (MathF.Exp(widening * share) - 1f) / (MathF.Exp(widening) - 1f);
        Vector3 Raised(Vector2 at) => new(at.X, height(at), at.Y);
        return Piece.Sheet(sides, rings, (u, v) => Raised(Vector2.UnitY.Rotated(-360f * (u % 1f)) * Reach(v)))
            .Painted(vertex => colour(vertex.Position.XZ));
    }

    /// <summary>A faceted boulder about 2 across, a little sunk into the ground; about 50 triangles.</summary>
    public static Piece Rock(Dice dice, Color stone, Color? top = null)
    {
        int seed = dice.Range(0, int.MaxValue);
        var stretch = new Vector3(dice.Range(0.85f, 1.25f), dice.Range(0.6f, 0.9f), dice.Range(0.8f, 1.1f));
        return Piece.Sphere(1f, 7)
            .Turned(dice.Range(0f, 90f), 0f, dice.Range(0f, 90f))
            .Warped(point => point * stretch * (1f + 0.3f * SmoothNoise.At(point * 1.6f, seed)) + new Vector3(0f, 0.25f, 0f))
            .Faceted()
            .Painted(vertex => Color.Lerp(
                stone.Shaded(Maths.Lerp(0.7f, 1.05f, vertex.Position.Y + 0.1f)),
                top ?? stone.Shaded(1.15f),
                Maths.SmoothStep(0.6f, 0.95f, vertex.Normal.Y)));
    }

    /// <summary>A soft mound of radius 1 and height 1, to be scaled; about 130 triangles.</summary>
    public static Piece Hill(Dice dice, Color foot, Color crest)
    {
        int seed = dice.Range(0, int.MaxValue);
        return Piece.Lathe(14, (1f, -0.05f), (0.8f, 0.28f), (0.6f, 0.62f), (0.4f, 0.86f), (0.2f, 0.97f), (0f, 1f))
            .Warped(point => point * (1f + 0.2f * SmoothNoise.At(point.XZ * 1.8f, seed)))
            .Painted(foot, crest);
    }

    /// <summary>
    /// Up to <paramref name="count"/> places that <paramref name="propose"/> offers, that <paramref name="allow"/> accepts and
    /// that
    /// keep <paramref name="spacing"/> from each other.
    /// </summary>
    public static List<Vector2> Scatter(int count, float spacing, Func<Vector2> propose, Func<Vector2, bool>? allow = null)
    {
        const int triesEach = 30;
        List<Vector2> places = [];
        for (int i = 0; i < count * triesEach && places.Count < count; i++)
        {
            Vector2 place = propose();
            if ((allow?.Invoke(place) ?? true) && places.TrueForAll(other => Vector2.Distance(other, place) >= spacing))
            {
                places.Add(place);
            }
        }

        return places;
    }
}
