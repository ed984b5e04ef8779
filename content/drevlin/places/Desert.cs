/*
 * Builds the desert map: sand and road surfaces first, then props gathered into two fields that
 * Road.Furnish turns into scene objects at the end. Road.Beside supplies the places along both
 * sides, and the small makers below return one Piece each, which a field receives with its place
 * and, for most, a turn and a scale. One Dice is passed through all of it, so adding, removing or
 * reordering a draw changes the props that come after. Props in near cast shadows and those in far
 * do not.
 */
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Runner;

/// <summary>A road along the floor of a canyon of banded mesas.</summary>
internal static class Desert
{
    private const float HalfRoad = 3f;

    private static readonly Color s_sand = Color.Hex(0xF5CB82);
    private static readonly Color s_cactus = Color.Hex(0x4DB35E);
    private static readonly Color[] s_strata =
        [Color.Hex(0xD98550), Color.Hex(0xC96A48), Color.Hex(0xF0AE72), Color.Hex(0xD2764C), Color.Hex(0xE89A5E)];

    public static SceneObject Build()
    {
        var dice = new Dice(7);
        SceneObject map = Road.NewMap("Map_Desert");
        Sand().Build("sand", map.Transform, Material.Lit(mottle: 0.07f, mottleSize: 2.5f), castsShadows: false);
        Road.Band(-HalfRoad, HalfRoad, 0f, 2f * HalfRoad)
            .Build("road", map.Transform, Material.Lit(texture: Tarmac()), castsShadows: false);

        var (near, far) = (new PropField(22f), new PropField(60f));
        void Scatter(
            PropField field, Func<Piece> make, float spacing, float nearest, float furthest, float smallest, float largest)
        {
            // Beside yields lazily, so its draws alternate with those for the prop itself;
            // collecting the places into a list first would change the layout.
            foreach (Vector3 place in Road.Beside(dice, spacing, nearest, furthest))
            {
                field.Add(make(), place, dice.Range(0f, 360f), dice.Range(smallest, largest));
            }
        }

        Scatter(near, () => Cactus(dice), 10f, Road.Clearance + 0.6f, 13f, 0.7f, 1.15f);
        Scatter(far, () => Landscape.Rock(dice, s_strata[0]), 11f, Road.Clearance + 1f, 17f, 0.5f, 1.5f);
        Scatter(far, () => BarrelCactus(dice), 15f, HalfRoad + 0.8f, 7f, 0.7f, 1.2f);
        Scatter(far, () => Plants.GrassTuft(dice, Color.Hex(0xC9A24A), Color.Hex(0x9DB84A)), 2.6f, HalfRoad + 0.3f,
            9f, 0.9f, 1.6f);
        Scatter(far, () => Mesa(dice), 15f, 27f, 36f, 3.6f, 6.5f);
        Scatter(far, () => Mesa(dice), 40f, 65f, 95f, 9f, 15f);
        // Three huge mesas beyond each end, at z = -57 and 162, close the view along the road.
        foreach (float z in (float[])[Road.Start - 12f, Road.End + 12f])
        {
            Array.ForEach(
                [-30f, 0f, 32f], x => far.Add(Mesa(dice), new Vector3(x, 0f, z), dice.Range(0f, 360f), dice.Range(12f, 17f)));
        }

        foreach (Vector3 place in Road.Beside(dice, 24f, Road.Clearance, Road.Clearance + 0.4f))
        {
            near.Add(Fence(dice), place);
        }

        Road.Furnish(map, near, far);
        return map;
    }

    /// <summary>Both sides of the road, flat beside it and in dunes further out.</summary>
    private static Piece Sand()
    {
        float[] columns = [HalfRoad, 5f, 10f, 17f, 26f, 45f, 300f];
        return Piece.Sheet(columns.Length - 1, 22, (u, v) =>
            {
                // With seven columns, u = 0.5 gives index 3 and so x = 17. Rounding keeps a
                // slightly inexact u on its column.
                var at = new Vector2(columns[Maths.RoundToInt(u * (columns.Length - 1))], float.Lerp(Road.Start, Road.End, v));
                float dune = Maths.SmoothStep(17f, 30f, at.X) * (0.6f + SmoothNoise.At(at / 14f));
                // The first and last rows are thrown out to z = -300 and 300, so the ground
                // carries on past the road's ends.
                return new Vector3(at.X, dune, v is 0f or 1f ? (2f * v - 1f) * 300f : at.Y);
            })
            .Painted(vertex => Color.Lerp(s_sand, s_strata[4], 0.2f + 0.25f * SmoothNoise.At(vertex.Position.XZ / 9f)))
            .OnBothSides();
    }

    private static Texture Tarmac()
    {
        Color tar = Color.Hex(0x9A8A92);
        var road = new Picture(256, 256);
        road.Fill(road.All, tar)
            .Speckle(road.All, tar.Shaded(0.92f), 1.3f, 9f)
            .Speckle(road.All, tar.Shaded(1.08f), 1f, 13f, seed: 2)
            .Fill(Line(0.9f, 60, 40, 72, 52, 68, 66, 84, 80) + Line(0.9f, 190, 170, 176, 184, 182, 200, 168, 212),
                tar.Shaded(0.78f))
            .Fill(Box(22, -8, 5, 272).Paired(128), Color.Hex(0xFFF4DC))
            .Fill(Box(125, 20, 6, 80, 3) + Box(125, 148, 6, 80, 3), Color.Hex(0xFFD54A));
        // The ellipses at 0 and 256 meet where the texture repeats, so they must match: i % 8
        // makes both 9 across. In between they vary, as with i = 3, where 15 % 7 adds 1.
        for (int i = 0; i <= 8; i++)
        {
            road.Fill(Ellipse(0, 32 * i, 9 + i % 8 * 5 % 7, 26).Paired(128), Color.Lerp(s_sand, s_strata[4], 0.2f));
        }

        return road.ToTexture("tarmac", TextureFilter.Mipmapped, TextureWrap.Repeat);
    }

    /// <summary>About 1 in radius and height, in bands that each stand a little back from the one below.</summary>
    private static Piece Mesa(Dice dice)
    {
        int seed = dice.Range(0, 1000);
        float height = dice.Range(0.8f, 1.5f);
        (float Radius, float Height)[] profile =
            [(1.5f, -0.1f), (1f, 0.3f), (0.94f, 0.55f), (0.84f, 0.62f), (0.82f, 0.92f), (0.7f, 1f), (0f, 1.02f)];
        // The sixth band wraps round to the first colour. The warp's strength depends on the
        // bearing alone and comes after the merge, so the bands widen together and their shared
        // edges stay closed.
        return Piece.Merge(Enumerable.Range(0, profile.Length - 1)
            .Select(i => Piece.Lathe(9, profile[i], profile[i + 1]).Painted(s_strata[i % s_strata.Length])))
            .Warped(point => (point * (1f + 0.3f * SmoothNoise.At(point.XZ.Normalized * 1.7f, seed))).WithY(point.Y * height))
            .Faceted();
    }

    private static Piece Cactus(Dice dice)
    {
        // The root keeps the stem near full width until close to its end and then rounds it off:
        // 0.85 of the radius at 0.9 along, and 0 at the tip.
        Piece Stem(float radius, params Vector3[] path) =>
            Piece.Tube(path, along => radius * MathF.Sqrt(1f - MathF.Pow(along, 12f)), 6, 5);
        Piece Arm(float height) =>
            Stem(0.17f, new(0f, height, 0f), new(0.55f, height + 0.12f, 0f), new(0.68f, height + 0.65f, 0f),
            new(0.68f, height + 0.85f, 0f));
        Piece trunk = Piece.Lathe(7, (0.24f, 0f), (0.3f, 1.2f), (0.27f, 2.2f), (0.17f, 2.45f), (0f, 2.53f));
        return Piece.Merge(trunk, Arm(dice.Range(0.7f, 1f)), Arm(dice.Range(1.1f, 1.4f)).Mirrored())
            .Painted(s_cactus.Shaded(0.8f), s_cactus.Shaded(1.2f));
    }

    private static Piece BarrelCactus(Dice dice) =>
        Piece.Sphere(0.24f, 7).Moved(0f, 0.16f, 0f).Painted(s_cactus.Shaded(0.7f), s_cactus.Shaded(1.25f))
            .Add(Piece.Lathe(5, (0.02f, 0.38f), (0.1f, 0.48f), (0f, 0.45f))
                .Painted(dice.Chance(0.5f) ? Color.Hex(0xFF7FB0) : Hue.Yellow.Face));

    private static Piece Fence(Dice dice)
    {
        const float span = 1.7f;
        var fence = new Piece();
        for (int i = 0; i < 4; i++)
        {
            fence.Add(Stuffs.Block(Vector3.Forward * i * span, new Vector3(0.15f, dice.Range(0.95f, 1.15f), 0.15f), Stuffs.Wood));
        }

        // The rails are 3.3 spans long and centred on the 3 spans between the outer posts, so they
        // stick out by 0.255 at each end.
        Array.ForEach([0.35f, 0.72f], y =>
            fence.Add(Stuffs.Block(new(0f, y, 1.5f * span), new(0.06f, 0.14f, 3.3f * span), Stuffs.Wood.Shaded(1.15f))));
        return fence;
    }
}
