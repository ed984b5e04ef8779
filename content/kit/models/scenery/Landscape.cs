namespace Tesk.Content.Kit;

/// <summary>Ground, rocks, hills and clouds, and the scattering of props over them.</summary>
public static class Landscape
{
    /// <summary>A rectangle of ground around the origin, with a height and a colour for each (x, z).</summary>
    public static Piece Ground(Vector2 size, int columns, int rows, Func<Vector2, float> height, Func<Vector2, Color> colour) =>
        Land(columns, rows, (u, v) => new Vector2(u - 0.5f, v - 0.5f) * size, height, colour);

    /// <summary>A disc of ground whose rings widen outwards: fine where the action is, and cheap out to the horizon.</summary>
    public static Piece RoundGround(float radius, int sides, int rings, Func<Vector2, float> height, Func<Vector2, Color> colour)
    {
        const float widening = 4f;
        float Reach(float share) => radius * (MathF.Exp(widening * share) - 1f) / (MathF.Exp(widening) - 1f);
        return Land(sides, rings, (u, v) => Vector2.UnitY.Rotated(-360f * (u % 1f)) * Reach(v), height, colour);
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

    /// <summary>A flat-bottomed cloud about 6 long, shaded in its colours for an unlit material.</summary>
    public static Piece Cloud(Dice dice, int triangles = 220)
    {
        const int puffs = 5;
        var cloud = new Sculpt(blend: 0.04f) { Resolution = 36, Occlusion = 0.1f };
        for (int i = 0; i < puffs; i++)
        {
            float along = i - (puffs - 1) / 2f;
            float radius = (1.1f - 0.22f * MathF.Abs(along)) * dice.Range(0.8f, 1.15f);
            var centre = new Vector3(along * 1.15f, radius * dice.Range(0.35f, 0.75f), dice.Range(-0.3f, 0.3f));
            cloud.Add(Form.Sphere(centre, radius).Within(Form.Above(0f), 0.3f), Color.White);
        }

        return cloud.ToPiece(triangles).Painted(Color.Hex(0xCFE2F7), Color.White.Shaded(1.1f));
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

    private static Piece Land(
        int columns, int rows, Func<float, float, Vector2> map, Func<Vector2, float> height, Func<Vector2, Color> colour) =>
        Piece.Sheet(columns, rows, (u, v) => map(u, v) is var at ? new Vector3(at.X, height(at), at.Y) : default)
            .Painted(vertex => colour(vertex.Position.XZ));
}
