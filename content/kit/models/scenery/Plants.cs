/*
 * Builds trees, bushes, grass and flowers as pieces with colours baked into their vertices. Round
 * crowns and bushes are sculpts of overlapping balls, meshed to a triangle budget; pines, trunks,
 * grass and flowers are put together directly from lathes, tubes, sheets and loose triangles.
 * Leaves go through Shaded before a trunk is added, so the bark keeps its own colours. Shapes
 * depend on the order in which the dice are drawn, so adding or moving a draw changes the plants
 * that the same dice yield.
 */
namespace Tesk.Content.Kit;

/// <summary>Plants that stand on the origin. The dice make each one a little different.</summary>
public static class Plants
{
    private static readonly Color s_bark = Color.Hex(0x8A5A3A);
    private static readonly Color s_stem = Color.Hex(0x3F9A45);

    /// <summary>Leaves are cool and dark below, and warm and light on top.</summary>
    private static readonly Color s_underside = new(0.5f, 0.66f, 0.78f);
    /// <summary>
    /// Channels above 1 brighten, because Shaded multiplies this into the leaf colour.
    /// </summary>
    private static readonly Color s_sunny = new(1.22f, 1.14f, 0.9f);

    /// <summary>About 5 tall, with a billowing crown.</summary>
    public static Piece RoundTree(Dice dice, Color leaves, int triangles = 260)
    {
        Vector3 heart = new(dice.Range(-0.25f, 0.25f), dice.Range(3f, 3.5f), dice.Range(-0.25f, 0.25f));
        var crown = new Sculpt(blend: 0.15f) { Resolution = 22, Occlusion = 0.6f };
        crown.Add(Form.Sphere(heart + new Vector3(0f, 0.55f, 0f), 1.25f), leaves);
        AddBillows(crown, dice, heart - new Vector3(0f, 0.3f, 0f), 1.05f, 0.95f, leaves);
        // The budget covers the crown alone, and the trunk's triangles come on top. The trunk ends
        // at the heart, 0.7 inside the main ball (radius 1.25, centre 0.55 higher), so its end
        // stays hidden.
        return Shaded(crown.ToPiece(triangles)).Add(Trunk(heart));
    }

    /// <summary>About 5.5 tall, in three skirts; about 110 triangles.</summary>
    public static Piece PineTree(Dice dice, Color needles)
    {
        const int tiers = 3;
        var crown = new Piece();
        for (int i = 0; i < tiers; i++)
        {
            float radius = (1.6f - 0.4f * i) * dice.Range(0.92f, 1.08f);
            // Starting on the axis at 0.2, above the rim at 0, closes the skirt with a hollow
            // underside. The top tip reaches 1.1 + 2.4 + 1.9 = 5.4 before tilting.
            crown.Add(Piece.Lathe(9, (0f, 0.2f), (radius, 0f), (radius * 0.62f, 0.8f), (0f, 2.2f - 0.15f * i))
                .Painted(needles.Shaded(0.8f), needles.Shaded(1.25f))
                .Turned(dice.Range(-4f, 4f), dice.Range(0f, 360f), 0f)
                .Moved(0f, 1.1f + 1.2f * i, 0f));
        }

        return Shaded(crown).Add(Trunk(new Vector3(0f, 1.5f, 0f)));
    }

    /// <summary>About 1 tall and 2 wide.</summary>
    public static Piece Bush(Dice dice, Color leaves, int triangles = 120)
    {
        var bush = new Sculpt(blend: 0.08f) { Resolution = 20, Occlusion = 0.6f };
        bush.Add(Form.Sphere(new Vector3(0f, 0.45f, 0f), 0.6f), leaves);
        AddBillows(bush, dice, new Vector3(0f, 0.2f, 0f), 0.55f, 0.45f, leaves);
        return Shaded(bush.ToPiece(triangles));
    }

    /// <summary>About 0.4 tall, two triangles a blade. It is lit like the ground, so that it melts into it at the root.</summary>
    public static Piece GrassTuft(Dice dice, Color root, Color tip, int blades = 5)
    {
        var tuft = new Piece();
        for (int i = 0; i < blades; i++)
        {
            var blade = new Piece();
            blade.AddVertex(new Vector3(-0.045f, 0f, 0.04f), Vector3.Up, root);
            blade.AddVertex(
                new Vector3(dice.Range(-0.06f, 0.06f), dice.Range(0.22f, 0.45f), dice.Range(0.08f, 0.24f)), Vector3.Up, tip);
            blade.AddVertex(new Vector3(0.045f, 0f, 0.04f), Vector3.Up, root);
            // The same three points in both windings make the blade visible from either side.
            blade.Indices.AddRange([0, 1, 2, 2, 1, 0]);
            // Each blade gets its own sector: of 5 blades, i = 2 with a draw of 0.5 is turned by
            // 180 degrees.
            tuft.Add(blade.Turned(0f, 360f * (i + dice.Value) / blades, 0f));
        }

        return tuft;
    }

    /// <summary>About 0.35 tall; about 35 triangles.</summary>
    public static Piece Flower(Dice dice, Color petals, Color heart)
    {
        const int count = 5;
        Vector3 top = new(dice.Range(-0.05f, 0.05f), dice.Range(0.24f, 0.38f), 0f);
        // The width shrinks with v, so both corners at v = 0 meet at the blossom's centre and the
        // petal is a triangle.
        Piece petal = Piece.Sheet(1, 1, (u, v) => new Vector3((u - 0.5f) * 0.115f * v, 0.035f * v, 0.115f * v)).Painted(petals)
            .TwoSided();
        Piece blossom = Piece.Merge(Enumerable.Range(0, count).Select(i => petal.Turned(0f, 360f * i / count, 0f)))
            .Add(Piece.Lathe(5, (0.045f, 0.012f), (0f, 0.05f)).Painted(heart));
        // The normals are replaced last, so that the stem and the backs of the petals are lit from
        // above too.
        return blossom.Turned(dice.Range(15f, 50f), dice.Range(0f, 360f), 0f).Moved(top)
            .Add(Piece.Tube([Vector3.Zero, top], _ => 0.012f, sides: 3, segments: 1).Painted(s_stem))
            .Changed(vertex => vertex with { Normal = Vector3.Up });
    }

    private static void AddBillows(Sculpt sculpt, Dice dice, Vector3 centre, float spread, float radius, Color colour)
    {
        int count = dice.Range(4, 7);
        for (int i = 0; i < count; i++)
        {
            // The jitter is at most 0.4 of a step, so neighbours stay at least 0.6 of a step
            // apart: 43.2 degrees for 5 balls.
            Vector2 way = Vector2.UnitX.Rotated(360f * (i + dice.Range(0f, 0.4f)) / count) * spread;
            var offset = new Vector3(way.X, dice.Range(-0.2f, 0.35f) * radius, way.Y);
            sculpt.Add(Form.Sphere(centre + offset, radius * dice.Range(0.8f, 1.1f)), colour);
        }
    }

    private static Piece Trunk(Vector3 top)
    {
        // It starts below ground to leave no gap, and bows away from the top: a top at x = 0.2
        // puts the middle at x = -0.1.
        Vector3[] path = [new(0f, -0.2f, 0f), new(-top.X / 2f, top.Y / 2f, -top.Z / 2f), top];
        // The fourth power keeps the flare at the root: the radius is 0.52 at the base, about 0.24
        // halfway and 0.22 at the top.
        return Piece.Tube(path, along => 0.22f + 0.3f * MathF.Pow(1f - along, 4f), 6, 3)
            .Painted(s_bark.Shaded(1.15f), s_bark.Shaded(0.55f));
    }

    private static Piece Shaded(Piece leaves)
    {
        // The gradient has to land on a separate piece with the same vertex order, since the loop
        // still reads the leaves' own colours.
        Piece light = leaves.Painted(s_underside, s_sunny);
        for (int i = 0; i < light.Vertices.Count; i++)
        {
            light.Vertices[i] = light.Vertices[i] with { Colour = light.Vertices[i].Colour * leaves.Vertices[i].Colour };
        }

        return light;
    }
}
