using Tesk.Content.Kit;

namespace Tesk.Content.RopeGame;

/// <summary>The shapes that levels and backdrop are made of. They face +x; z is their width.</summary>
internal static class Props
{
    public static readonly Color Grass = Color.Hex(0x74CC3F);
    public static readonly Color Leaves = Color.Hex(0x45B04C);
    public static readonly Color Wood = Color.Hex(0x9A6238);

    private const float StratumHeight = 1.15f;
    private const float TurfHeight = 0.42f;

    private static readonly Color s_danger = Color.Hex(0xF5352F);
    private static readonly Color s_steel = Color.Hex(0xE4ECF7);
    private static readonly Color s_iron = Color.Hex(0x4A4666);
    private static readonly Color[] s_strata =
        [Color.Hex(0xE9B178), Color.Hex(0xD6945F), Color.Hex(0xF0C48E), Color.Hex(0xC98556)];

    /// <summary>Layered rock that fills a box around the origin. Far off, its slabs are left smooth.</summary>
    public static Piece Strata(Dice dice, Vector3 size, bool chipped = true)
    {
        int layers = Math.Max(1, Maths.RoundToInt(size.Y / StratumHeight));
        float height = size.Y / layers;
        return Piece.Merge(Enumerable.Range(0, layers).Select(layer =>
        {
            Color stone = s_strata[(layer + dice.Range(0, 2)) % s_strata.Length];
            var slab = new Vector3(size.X + dice.Range(-0.2f, 0.25f), height + 0.16f, size.Z + dice.Range(-0.18f, 0.16f));
            return (chipped ? Slab(dice, slab, stone) : Piece.Box(slab, 0.26f).Painted(stone.Shaded(0.84f), stone))
                .Turned(dice.Range(-1.2f, 1.2f), dice.Range(-3f, 3f), 0f)
                .Moved(0f, (layer + 0.5f) * height - size.Y / 2f, dice.Range(-0.07f, 0.07f));
        }));
    }

    /// <summary>
    /// A slab of rock around the origin: a box with rounded edges whose faces are chipped unevenly and cut flat, with the
    /// grain of the stone in darker and lighter patches and moss here and there on what faces up.
    /// </summary>
    private static Piece Slab(Dice dice, Vector3 size, Color stone)
    {
        const float rounding = 0.26f, chipSpacing = 0.8f, chipDepth = 0.1f, chipsPerUnit = 1.4f;
        const float grainPerUnit = 2.2f, mossPerUnit = 0.8f;
        int seed = dice.Range(0, 1000);
        Vector3 half = size / 2f, core = half - new Vector3(rounding);

        // Each face is cut at the same places along an axis, so that neighbouring faces share their edges.
        float[] Cuts(int axis)
        {
            int inner = Math.Max(1, (int)MathF.Ceiling(2f * core[axis] / chipSpacing));
            IEnumerable<float> flat =
                Enumerable.Range(0, inner + 1).Select(i => float.Lerp(-core[axis], core[axis], (float)i / inner));
            return [-half[axis], .. flat, half[axis]];
        }

        float[][] cuts = [Cuts(0), Cuts(1), Cuts(2)];
        var slab = new Piece();
        for (int face = 0; face < 6; face++)
        {
            var (axis, side) = (face / 2, face % 2 == 0 ? 1f : -1f);
            // The two axes across the face, in the order that turns its front outwards.
            var (across, up) = side > 0 ? ((axis + 2) % 3, (axis + 1) % 3) : ((axis + 1) % 3, (axis + 2) % 3);
            float[] columns = cuts[across], rows = cuts[up];
            slab.Add(Piece.Sheet(columns.Length - 1, rows.Length - 1, (u, v) =>
            {
                Vector3 box = default;
                box[axis] = side * half[axis];
                box[across] = columns[(int)MathF.Round(u * (columns.Length - 1))];
                box[up] = rows[(int)MathF.Round(v * (rows.Length - 1))];
                Vector3 inside = Vector3.Clamp(box, -core, core);
                Vector3 outward = (box - inside).Normalized;
                Vector3 surface = inside + outward * rounding;
                return surface + outward * (chipDepth * SmoothNoise.At(surface * chipsPerUnit, seed));
            }));
        }

        return slab.Faceted().Painted(vertex =>
        {
            float grain = SmoothNoise.At(vertex.Position * grainPerUnit, seed + 1);
            Color shade = Color.Lerp(stone.Shaded(0.84f), stone, Maths.InverseLerp(-half.Y, half.Y, vertex.Position.Y));
            if (vertex.Normal.Y > 0.5f && SmoothNoise.At(vertex.Position * mossPerUnit, seed + 2) > 0.3f)
            {
                return Color.Lerp(Leaves, Grass, grain * 0.5f + 0.5f);
            }

            return (vertex.Normal.Y > 0.7f ? shade.Lit(0.1f) : shade) * (1f + 0.12f * grain);
        });
    }

    /// <summary>A lid of grass whose top is at the origin, with a scalloped lip, tufts and flowers.</summary>
    public static Piece Turf(Dice dice, float depth, float width)
    {
        Piece turf = Piece.Box(new Vector3(depth + 0.4f, TurfHeight, width + 0.3f), 0.2f).Painted(Leaves, Grass)
            .Moved(0f, 0.02f - TurfHeight / 2f, 0f);
        for (float z = -width / 2f + 0.2f; z < width / 2f; z += dice.Range(0.5f, 0.8f))
        {
            turf.Add(Piece.Sphere(0.26f, 6).Scaled(0.5f, dice.Range(0.9f, 1.6f), 1.1f).Painted(Leaves.Shaded(0.9f), Leaves)
                .Moved(depth / 2f + 0.1f, -0.36f, z));
            Piece plant = dice.Chance(0.3f)
                ? Plants.Flower(dice, Color.White, Hue.Yellow.Face)
                : Plants.GrassTuft(dice, Grass, Hue.Green.Light, 4);
            turf.Add(plant.Placed(new Vector3(dice.Range(0.54f, 0.58f) * depth, 0f, z), dice.Range(0f, 360f), 0.8f));
        }

        return turf;
    }

    /// <summary>
    /// A billowing treetop of radius 1. The camera never moves, so only the front half of each billow is there.
    /// </summary>
    /// <param name="onStem">Goes on downwards, so that nothing shows between the rows of a forest.</param>
    public static Piece Crown(Dice dice, Color leaves, int sides, bool onStem = true)
    {
        Piece billow = Piece.Lathe(sides, (1f, 0f), (0f, 0.55f)).Turned(0f, 0f, -90f)
            .Changed(vertex => vertex with { Normal = (vertex.Position + Vector3.Right * 0.5f).Normalized });
        Piece crown = onStem ? billow.Scaled(0.3f, 1.5f, 0.95f).Moved(-0.1f, -0.95f, 0f) : new Piece();
        foreach (var (z, y, radius) in new[] { (0f, 0.48f, 0.52f), (-0.55f, 0.1f, 0.44f), (0.55f, 0.14f, 0.46f),
            (0.02f, -0.14f, 0.48f) })
        {
            crown.Add(billow.Scaled(radius * dice.Range(0.9f, 1.12f)).Moved(0.25f - 0.4f * y, y + dice.Range(-0.07f, 0.07f), z));
        }

        return crown.Painted(
            vertex => Color.Lerp(leaves * new Color(0.5f, 0.66f, 0.8f), leaves.Lit(0.12f), vertex.Position.Y * 0.6f + 0.5f));
    }

    /// <summary>A row of red spikes on an iron bar, standing on the origin.</summary>
    public static Piece Spikes(float width, float height)
    {
        int count = Math.Max(2, Maths.RoundToInt(width / 0.52f));
        Piece spike = Piece.Lathe(6, (0.25f, 0f), (0.15f, 0.5f * height), (0f, height))
            .Painted(s_danger.Shaded(0.8f), Color.Hex(0xFF7A66));
        Piece row = Piece.Box(new Vector3(1.9f, 0.22f, width + 0.1f), 0.07f).Painted(s_iron).Moved(0f, 0.08f, 0f);
        foreach (float x in new[] { -0.55f, 0.6f })
        {
            row.Add(Piece.Merge(
                Enumerable.Range(0, count).Select(i => spike.Moved(x, 0.1f, ((i + 0.5f) / count - 0.5f) * width))));
        }

        return row;
    }

    /// <summary>A blade of radius 1 with hooked red teeth.</summary>
    public static Piece Saw()
    {
        const int teeth = 12;
        Vector2[] outline = [.. Enumerable.Range(0, 2 * teeth)
            .Select(i => Vector2.UnitY.Rotated(i / 2 * 360f / teeth + i % 2 * 6f) * (i % 2 == 0 ? 1.06f : 0.76f))];
        return Piece.Extrusion(outline, 0.14f, 0.03f).Painted(s_danger)
            .Add(Disc(0.66f, 0.2f, s_steel)).Add(Disc(0.26f, 0.34f, s_iron)).Add(Disc(0.11f, 0.42f, Hue.Yellow.Face))
            .Add(Piece.Merge(Enumerable.Range(0, 3)
                .Select(i => Disc(0.085f, 0.24f, s_iron).Moved((Vector2.UnitY.Rotated(120f * i) * 0.46f).WithZ(0f)))))
            .Turned(0f, 90f, 0f);
    }

    /// <summary>An iron ball with red spikes, of radius 1 in all.</summary>
    public static Piece Mace()
    {
        Piece spike = Piece.Lathe(6, (0.24f, 0.55f), (0f, 1.12f)).Painted(s_danger.Shaded(0.85f), Color.Hex(0xFF7A66));
        return Piece.Sphere(0.66f, 12).Painted(s_iron)
            .Add(Piece.Merge(Enumerable.Range(0, 8).Select(i => spike.Turned(45f * i + 22.5f, 0f, 0f))))
            .Add(Piece.Merge(Enumerable.Range(0, 4).Select(i => spike.Turned(0f, 0f, -55f).Turned(90f * i, 0f, 0f))));
    }

    /// <summary>A mossy round stone of radius 1.</summary>
    public static Piece Boulder(Dice dice)
    {
        int seed = dice.Range(0, 1000);
        return Piece.Sphere(1f, 10).Warped(point => point * (1f + 0.13f * SmoothNoise.At(point * 1.7f, seed))).Faceted()
            .Painted(vertex => vertex.Normal.Y > 0.72f ? Grass : Color.Lerp(
                Color.Hex(0x8C8FAE), Color.Hex(0xC9CCDD), vertex.Position.Y * 0.5f + 0.5f));
    }

    /// <summary>A chain that hangs from the origin.</summary>
    public static Piece Chain(float length)
    {
        const float pitch = 0.34f;
        Piece link = Piece.Torus(0.13f, 0.045f, 6, 4).Turned(0f, 0f, 90f).Scaled(1f, 1.5f, 1f).Painted(s_iron.Shaded(1.5f));
        return Piece.Merge(
            Enumerable.Range(0, (int)(length / pitch)).Select(i => link.Placed(Vector3.Down * (i + 0.5f) * pitch, i % 2 * 70f)));
    }

    /// <summary>A leafy vine that hangs from the origin.</summary>
    public static Piece Vine(Dice dice, float length)
    {
        Vector3[] path = [.. Enumerable.Range(0, 6)
            .Select(i => new Vector3(0f, -length * i / 5f, i % 5 == 0 ? 0f : dice.Range(-0.12f, 0.12f)))];
        Piece vine = Piece.Tube(path, _ => 0.07f, 4, 12).Painted(Leaves.Shaded(0.7f));
        for (float down = 0.4f; down < length; down += dice.Range(0.6f, 1.1f))
        {
            vine.Add(Piece.Sphere(0.2f, 4).Scaled(0.3f, 0.6f, 1.2f).Painted(Grass).Moved(0f, 0f, 0.24f)
                .Turned(-30f, dice.Range(0, 2) * 180f, 0f)
                .Moved(Piece.Along(path, 1f - down / length)));
        }

        return vine;
    }

    /// <summary>A timber from one place to another.</summary>
    public static Piece Beam(Vector3 from, Vector3 to, float thickness) =>
        Piece.Box(new Vector3(thickness, thickness, Vector3.Distance(from, to) + thickness), 0.3f * thickness).Painted(Wood)
            .Turned(Quaternion.Between(Vector3.Forward, to - from)).Moved((from + to) / 2f);

    /// <summary>A round plate around the origin, facing along z.</summary>
    public static Piece Disc(float radius, float thickness, Color color) =>
        Piece.Cylinder(radius, thickness, radius > 0.3f ? 16 : 8).Moved(0f, -thickness / 2f, 0f).Turned(90f, 0f, 0f)
            .Painted(color);
}
