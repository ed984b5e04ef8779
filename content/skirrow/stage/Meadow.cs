/*
 * Builds the ground, plants, hills and pollen round the fighters, and separately the sun with its
 * atmosphere. Positions are relative to the middle of the clearing, with a Vector2's Y as the
 * world's Z. HeightAt, GrassAt and ArenaEdge describe the land as plain functions of position, and
 * the ground's mesh and the props both ask them, so plants stand on the surface and match its
 * colour. Build passes one Dice through undergrowth, woods and hills in turn, so an extra draw in
 * one changes whatever is drawn after it.
 */
using Skirrow;
using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

/// <summary>The template "terrain": a trodden clearing in a flowering meadow, ringed by woods, with hills beyond.</summary>
internal static class Meadow
{
    private const float ClearingRadius = 17f;
    private const float WorldRadius = 190f;
    /// <summary>
    /// Earth and grass use the same number of sides, so their corners coincide where they meet.
    /// </summary>
    private const int GroundSides = 72;

    /// <summary>The middle of the clearing, on the ground, in the world.</summary>
    private static readonly Vector3 s_middle = new(0f, GameMgr.RolePlace.Y, 10f);

    /// <summary>Half the width and length of the bare earth on which the fight takes place.</summary>
    private static readonly Vector2 s_arena = new(5.2f, 12f);

    private static readonly Color s_grass = Color.Hex(0x7DC843);
    private static readonly Color s_sunnyGrass = Color.Hex(0xA9DA4C);
    private static readonly Color s_deepGrass = Color.Hex(0x4FAA48);
    private static readonly Color s_earth = Color.Hex(0xE7CF96);
    private static readonly Color s_earthEdge = Color.Hex(0xC6A566);
    private static readonly Color s_stone = Color.Hex(0xA9A8BC);
    /// <summary>
    /// The first three colours also make the bushes. The repeated green is picked for a third of
    /// the round trees.
    /// </summary>
    private static readonly Color[] s_leaves =
    [
        Color.Hex(0x58B840), Color.Hex(0x7CC63C), Color.Hex(0x3FA958),
        Color.Hex(0x58B840), Color.Hex(0xFFA9C4), Color.Hex(0x9BD24A),
    ];

    private static readonly Color[] s_petals = [Color.White, Color.Hex(0xFFDD45), Color.Hex(0xFF86B0), Color.Hex(0xA98BFF)];

    public static SceneObject Sun()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Forward = new Vector3(-0.62f, -0.78f, 0.06f);
        // Shadows end at 21 units, just before the haze sets in at 22.
        sun.Add<Atmosphere>(air =>
        {
            (air.ShadowDistance, air.HazeStart, air.HazeEnd, air.HazeStrength) = (21f, 22f, 260f, 0.85f);

            // The cameras look every way round, so the shade is kept light enough for faces.
            (air.Shade, air.Bounce, air.CloudCover) = (new Color(0.72f, 0.74f, 0.9f), new Color(0.84f, 0.74f, 0.7f), 0.36f);
        });
        return sun;
    }

    public static SceneObject Build()
    {
        var terrain = new SceneObject("terrain");
        Transform meadow = new SceneObject("meadow", terrain.Transform).Transform;
        // Cancels the terrain's own place, so that the meadow's origin lands on s_middle once the
        // terrain stands at GameMgr.TerrainPlace.
        meadow.LocalPosition = s_middle - GameMgr.TerrainPlace;
        var dice = new Dice(7);
        Material plain = Material.Lit();
        Material mottled = Material.Lit(mottle: 0.05f, mottleSize: 2.2f);
        // The bare earth and the first strip of grass share one mesh that receives shadows. The
        // strip ends at reach 5, where the next mesh begins, so change both numbers together.
        Earth().Add(Grass(1f, 2.5f, 5f)).Build("clearing", meadow, mottled, castsShadows: false);
        Grass(5f, 8f, 12f, 17f, 24f, 34f, 60f, WorldRadius)
            .Build("grass", meadow, plain, castsShadows: false).ReceivesShadows = false;
        (string, PropField)[] fields = [("undergrowth", Undergrowth(dice)), ("woods", Woods(dice)), ("hills", Hills(dice))];
        foreach (var (name, props) in fields)
        {
            // Only the fighters cast shadows, and those fall on the bare earth.
            props.Build(name, meadow, plain, castsShadows: false).GetAllInChildren<Renderer>()
                .ForEach(square => square.ReceivesShadows = false);
        }

        Pollen(meadow);
        return terrain;
    }

    /// <summary>
    /// Flat up to 14 units from the middle, so that the fighters stand on level ground. From there
    /// the land rises, and from 45 units on only the noise varies it.
    /// </summary>
    private static float HeightAt(Vector2 at) =>
        Maths.SmoothStep(ClearingRadius - 3f, 45f, at.Length()) * (2.6f + 1.8f * SmoothNoise.At(at / 14f));

    private static Vector3 OnGround(Vector2 at) => new(at.X, HeightAt(at), at.Y);

    /// <summary>
    /// Noise mixes the two lighter greens; the deep green then comes in from 11 units and reaches
    /// its full 0.85 at 24, under the woods.
    /// </summary>
    private static Color GrassAt(Vector2 at) => Color.Lerp(
        Color.Lerp(s_grass, s_sunnyGrass, 0.35f + 0.7f * SmoothNoise.At(at / 5f, 1)),
        s_deepGrass,
        Maths.SmoothStep(11f, 24f, at.Length()) * 0.85f);

    /// <summary>The wavy edge of the bare earth, in a direction, as a multiple of its plain oval.</summary>
    private static float ArenaEdge(Vector2 direction) =>
        1f + 0.1f * SmoothNoise.At(direction * 2.5f, 2) + 0.04f * SmoothNoise.At(direction * 9f, 3);

    /// <summary>
    /// Dividing by s_arena turns the oval into a circle of radius 1: (0, 18) becomes (0, 1.5). The
    /// direction is then the one that Rings passes to ArenaEdge, so this test agrees with the edge
    /// that is drawn.
    /// </summary>
    private static bool IsGrass(Vector2 at) => (at / s_arena).Length() > ArenaEdge((at / s_arena).Normalized);

    /// <summary>
    /// The third power holds the edge colour back until near the rim: the ring at two thirds gets
    /// 0.3 of it, the one at a third 0.04.
    /// </summary>
    private static Piece Earth() => Rings(0f, 0.55f, 0.9f, 1f).Painted(vertex => Color.Lerp(
        s_earth.Shaded(1f + 0.05f * SmoothNoise.At(vertex.Position.XZ / 2f)), s_earthEdge, MathF.Pow(vertex.Uv.Y, 3f)));

    private static Piece Grass(params float[] reaches) => Rings(reaches).Painted(vertex => GrassAt(vertex.Position.XZ));

    /// <summary>
    /// Ground in rings, so that nothing is drawn twice. A reach up to 1 is a share of the bare earth; beyond, it counts the units
    /// from its edge.
    /// </summary>
    private static Piece Rings(params float[] reaches) => Piece.Sheet(GroundSides, reaches.Length - 1, (u, v) =>
    {
        // The remainder turns u = 1 into 0, so that the last column falls exactly on the first and
        // the ring closes.
        Vector2 way = Vector2.UnitY.Rotated(-360f * (u % 1f));
        // v advances in equal steps, one for each reach, so rounding finds the index: with four
        // reaches, 2/3 gives index 2.
        float reach = reaches[Maths.RoundToInt(v * (reaches.Length - 1))];
        // The first term stops growing at the edge and the second starts there. Straight along z,
        // with an edge factor of 1, reach 0.5 gives 6, reach 1 gives 12 and reach 5 gives 12 + 4 =
        // 16.
        return OnGround(way * s_arena * ArenaEdge(way) * MathF.Min(reach, 1f) + way * MathF.Max(reach - 1f, 0f));
    });

    private static Vector2 Between(Dice dice, float near, float far) => dice.OnCircle * dice.Range(near, far);

    /// <summary>Not right before the camera that watches the turns, where a blossom would be a blur.</summary>
    private static bool MayFlower(Vector2 at) => IsGrass(at * 0.9f) && Vector2.Distance(at, new Vector2(7f, -4f)) > 4.5f;

    private static PropField Undergrowth(Dice dice)
    {
        var field = new PropField(9f);
        void Tuft(Vector2 at)
        {
            // The foot takes the colour of the ground at that spot, so that the tuft seems to grow
            // out of it.
            Piece tuft = Plants.GrassTuft(dice, GrassAt(at).Shaded(0.8f), s_sunnyGrass.Shaded(1.1f), 4);
            field.Add(tuft, OnGround(at), 0f, dice.Range(0.9f, 1.6f));
        }

        Landscape.Scatter(260, 0.7f, () => dice.InCircle * ClearingRadius, IsGrass).ForEach(Tuft);
        // The pattern always matches; it serves to name the direction, which is needed twice from
        // a single draw. These tufts sit right on the wavy edge and cover the line between earth
        // and grass.
        Landscape.Scatter(90, 0.4f, () => dice.OnCircle is var way ? way * s_arena * ArenaEdge(way) : default).ForEach(Tuft);
        // MayFlower tests the middle of the bed; the single flowers then stray up to 0.7 units
        // from it without a test of their own.
        foreach (Vector2 bed in Landscape.Scatter(30, 2.6f, () => dice.InCircle * ClearingRadius, MayFlower))
        {
            Color petals = dice.Pick(s_petals);
            for (int i = dice.Range(2, 5); i > 0; i--)
            {
                Piece flower = Plants.Flower(dice, petals, Color.Hex(0xFFA92E));
                field.Add(flower, OnGround(bed + dice.InCircle * 0.7f), 0f, dice.Range(1.1f, 1.6f));
            }
        }

        foreach (Vector2 at in Landscape.Scatter(26, 1.2f, () => dice.InCircle * s_arena * 0.95f))
        {
            Piece pebble = Piece.Sphere(1f, 5).Faceted().Scaled(1f, 0.5f, 0.8f).Painted(s_earth.Shaded(dice.Range(0.8f, 1.05f)));
            field.Add(pebble, OnGround(at), dice.Range(0f, 360f), dice.Range(0.08f, 0.2f));
        }

        return field;
    }

    private static PropField Woods(Dice dice)
    {
        var field = new PropField(14f);
        // Six trees and three bushes are made once and reused with a new turn and size, whereas
        // Pine makes a new piece at each call.
        Piece[] trees = [.. s_leaves.Select(leaves => Plants.RoundTree(dice, leaves, 170))];
        Piece[] bushes = [.. s_leaves[..3].Select(leaves => Plants.Bush(dice, leaves, 80))];
        Piece Pine() => Plants.PineTree(dice, Color.Hex(0x2F9E62));
        // The patch of shade grows with the prop but is neither turned nor scaled itself, because
        // its heights follow the ground round this very spot. Turned, it would cut into the slope.
        void Stand(Piece prop, Vector2 at, float scale, float shadeRadius)
        {
            field.Add(prop, OnGround(at), dice.Range(0f, 360f), scale);
            field.Add(Shade(at, shadeRadius * scale), OnGround(at));
        }

        foreach (Vector2 at in Landscape.Scatter(34, 4.6f, () => Between(dice, ClearingRadius + 3f, 29f)))
        {
            Stand(dice.Chance(0.25f) ? Pine() : dice.Pick(trees), at, dice.Range(1.15f, 1.75f), 1.5f);
        }

        // A belt of pines behind the mixed trees, which end at 29. They are added directly and not
        // through Stand, so they get no patch of shade.
        foreach (Vector2 at in Landscape.Scatter(46, 4.5f, () => Between(dice, 31f, 46f)))
        {
            field.Add(Pine(), OnGround(at), 0f, dice.Range(1.3f, 2.1f));
        }

        // The cameras stand on the right of the clearing, so that side stays open.
        static bool IsOutOfTheWay(Vector2 at) => at.Length() > ClearingRadius || (at.X < 0f && (at / s_arena).Length() > 1.35f);
        // The points lie 11 to 21 units out, so the filter matters within 17: there (-12, 0) is
        // kept, at 2.3 times the oval, and (12, 0) is refused.
        foreach (Vector2 at in Landscape.Scatter(44, 2.2f, () => Between(dice, 11f, 21f), IsOutOfTheWay))
        {
            // Drawn once and kept, because both the piece and its range of sizes depend on it.
            bool isRock = dice.Chance(0.36f);
            Piece prop = isRock ? Landscape.Rock(dice, s_stone) : dice.Pick(bushes);
            Stand(prop, at, isRock ? dice.Range(0.5f, 1.5f) : dice.Range(1f, 1.9f), 1.4f);
        }

        return field;
    }

    /// <summary>The woods lie beyond the reach of the sun's shadows, so each prop stands on a patch of darker grass.</summary>
    private static Piece Shade(Vector2 at, float radius) => Landscape.RoundGround(
        radius, 9, 1, offset => HeightAt(at + offset) - HeightAt(at) + 0.06f,
        offset => GrassAt(at + offset) * (offset == Vector2.Zero ? new Color(0.35f, 0.5f, 0.7f) : Color.White));

    private static PropField Hills(Dice dice)
    {
        var field = new PropField(80f);
        void Ring(int count, float distance, float width, float height, Color foot, Color crest)
        {
            for (int i = 0; i < count; i++)
            {
                // Each hill keeps to its own slice of the circle and moves by at most 0.6 of it,
                // so neighbours stay at least 0.4 of a slice apart: about 13 degrees with eleven
                // hills.
                Vector2 at = Vector2.UnitY.Rotated(360f * (i + dice.Range(0f, 0.6f)) / count) * distance * dice.Range(0.9f, 1.1f);
                Piece hill = Landscape.Hill(dice, foot, crest).Scaled(width, height * dice.Range(0.7f, 1.25f), width);
                field.Add(hill, new Vector3(at.X, 0f, at.Y));
            }
        }

        Ring(11, 80f, 32f, 19f, s_deepGrass, s_sunnyGrass);
        // The far ring is blue instead of green, as distant hills look through air. Its middles
        // lie 135 to 165 units out, within the reach of the grass.
        Ring(10, 150f, 50f, 48f, Color.Hex(0x4C93A8), Color.Hex(0x7F9FDC));
        return field;
    }

    /// <summary>
    /// The layer is raised by half the height of its box, so that the motes fill the space from the
    /// ground to 5 units. Gravity is slightly negative, which lets them drift upwards. At 7 a
    /// second and 4 to 7 seconds of life, about 38 are in the air.
    /// </summary>
    private static void Pollen(Transform meadow) => Effects.Layer("pollen", meadow, Specks.Glow, motes =>
    {
        (motes.Loop, motes.Rate, motes.Bursts) = (true, 7f, [new Burst(0f, 2)]);
        (motes.Shape, motes.Lifetime, motes.Size) = (EmitterShape.Box(new Vector3(20f, 5f, 28f)), (4f, 7f), (0.06f, 0.11f));
        (motes.Speed, motes.Gravity, motes.Colors, motes.ColorOverLife) =
            ((0.1f, 0.4f), -0.006f, [Color.Hex(0xFFFBD0)], Effects.FadeInAndOut);
    }).Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
}
