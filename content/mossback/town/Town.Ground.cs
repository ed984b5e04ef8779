/*
 * Lays the lawn, roads, kerbs, plaza emblem and meadow, then the groves, towers and peaks beyond
 * the wall. Flat layers are kept apart by small heights: the plain at -0.3, the lawn at 0, kerbs
 * at 0.04, roads at 0.08, the emblem at 0.12 and 0.16. AddGround reads _solids, so walls and
 * quarters must be added before it. It draws from the same _dice as AddCountryside, so a change to
 * the meadow's draws also reshuffles the groves and peaks.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

internal sealed partial class Town
{
    private const float AvenueHalfWidth = 8f;
    private const float RingRoad = 70f;
    private const float RingRoadHalfWidth = 6f;
    private const float PlazaRadius = 26f;
    private const float PavingRepeat = 12f;
    private const float KerbWidth = 0.8f;
    private const float LawnSquare = 40f;
    private const float LawnReach = 160f;
    private const float WorldRadius = 900f;

    /// <summary>The camera swings this far over the wall, so nothing tall stands nearer to it.</summary>
    private const float CameraRoom = 34f;

    private static readonly Color s_grass = Color.Hex(0x74C24A);
    private static readonly Color s_deepGrass = Color.Hex(0x4AA650);
    private static readonly Color s_kerb = Color.Hex(0xB9A48C);

    private static bool IsPaved(Vector2 place, float margin)
    {
        // Absolute values fold the town into one quarter. The smaller coordinate then tests both
        // avenues, the length tests the plaza, and the larger coordinate tests the square ring
        // road: (30, 66) is paved without any margin, as 66 is 4 away from 70.
        Vector2 far = Vector2.Abs(place);
        return MathF.Min(far.X, far.Y) < AvenueHalfWidth + margin || place.Length() < PlazaRadius + margin
            || MathF.Abs(MathF.Max(far.X, far.Y) - RingRoad) < RingRoadHalfWidth + margin;
    }

    /// <summary>
    /// Centred on x and z, and divided so that each cell is shorter than 40: the ring road's 152
    /// gives 1 + 3 = 4 cells of 38.
    /// </summary>
    private static Piece Slab(float x, float z, float width, float depth, float height) =>
        Piece.Sheet(1 + (int)(width / 40f), 1 + (int)(depth / 40f),
            (u, v) => new Vector3(x + (u - 0.5f) * width, height, z + (v - 0.5f) * depth));

    private static Piece Ring(float outer, float inner, float height, Color color) =>
        Piece.Lathe(28, (outer, height), (inner, height)).Painted(color);

    /// <summary>A quarter of the roads, or of the kerbs along them: an avenue and one side of the ring road.</summary>
    private static Piece Roads(Func<float, float, float, float, Piece> strip)
    {
        // The avenue runs from z = 23 to 125, reaching 3 inside the plaza's radius. Without that
        // its straight end would leave gaps, since at x = 8 the circle of 26 has already drawn
        // back to z = 24.7.
        Piece quarter = strip(0f, (HalfSide + PlazaRadius - 3f) / 2f, 2f * AvenueHalfWidth, HalfSide - PlazaRadius + 3f)
            .Add(strip(0f, RingRoad, 2f * (RingRoad + RingRoadHalfWidth), 2f * RingRoadHalfWidth));
        return Piece.Merge(Enumerable.Range(0, 4).Select(side => quarter.Turned(0f, 90f * side, 0f)));
    }

    /// <summary>
    /// Takes the same arguments as a strip of paving, so that Roads can call it. The long sides are
    /// mirrored about x = 0, so x has to be 0, as it is in both strips there. Where a kerb crosses
    /// another road, the higher paving hides it.
    /// </summary>
    private static Piece Kerbs(float x, float z, float width, float depth) => Piece.Merge(
        Slab(x + (width + KerbWidth) / 2f, z, KerbWidth, depth, 0.04f).OnBothSides(),
        Slab(x, z + (depth + KerbWidth) / 2f, width, KerbWidth, 0.04f),
        Slab(x, z - (depth + KerbWidth) / 2f, width, KerbWidth, 0.04f));

    private static Color GrassAt(Vector3 place) =>
        Color.Lerp(s_grass, s_deepGrass, 0.35f + 0.5f * SmoothNoise.At(place.XZ / 45f));

    /// <summary>In squares, so that those beyond the reach of shadows are drawn without looking for any.</summary>
    private static PropField Lawns()
    {
        var lawns = new PropField(LawnSquare);
        // Nine middles each way, from -160 to 160. The squares therefore reach 180 and cover the
        // inner edge of the plain at radius 160.
        for (float x = -LawnReach; x <= LawnReach; x += LawnSquare)
        {
            for (float z = -LawnReach; z <= LawnReach; z += LawnSquare)
            {
                // The slab's vertices are relative to its own square. Adding the middle before the
                // colour is looked up lets the pattern run on from square to square.
                var middle = new Vector3(x, 0f, z);
                lawns.Add(Slab(0f, 0f, LawnSquare, LawnSquare, 0f).Painted(vertex => GrassAt(middle + vertex.Position)), middle);
            }
        }

        return lawns;
    }

    private static Piece Emblem()
    {
        // Stretched to half axes of 2.1 and 4 and moved 7.6 out, a petal spans 3.6 to 11.6 from
        // the middle. That is clear of the disc of radius 3, which has the same height, and inside
        // the one of 12.8.
        Piece petal = Piece.Lathe(12, (1f, 0f), (0f, 0f)).Scaled(2.1f, 1f, 4f).Moved(0f, 0.16f, 7.6f).Painted(s_blossom);
        return Piece.Merge(Enumerable.Range(0, 8).Select(i => petal.Turned(0f, 45f * i, 0f)))
            .Add(Ring(PlazaRadius + 1f, PlazaRadius - 0.6f, 0.12f, Architecture.Terracotta))
            .Add(Ring(14f, 12.8f, 0.12f, Color.Hex(0xFFF3DA)))
            .Add(Ring(12.8f, 0f, 0.12f, Architecture.Teal))
            .Add(Ring(3f, 0f, 0.16f, Color.Hex(0xFFC531)));
    }

    private void AddGround()
    {
        // Ground that is drawn after what lies on it is not shaded underneath.
        Material lawn = Material.Lit(mottle: 0.07f, mottleSize: 7f), paving = Material.Lit(texture: ArenaPictures.Paving()),
        plain = Material.Lit();
        (paving.Queue, lawn.Queue, plain.Queue) = (Material.OpaqueQueue + 1, Material.OpaqueQueue + 2, Material.OpaqueQueue + 3);
        Lawns().Build("lawn", scenery, lawn, castsShadows: false);
        Piece.Lathe(20, (WorldRadius, -0.3f), (2f * LawnReach, -0.3f), (LawnReach, -0.3f))
            .Painted(vertex => GrassAt(vertex.Position))
            .Build("plain", scenery, plain, castsShadows: false).ReceivesShadows = false;
        // Texture coordinates come from the position, one repeat per 12 units, so the paving has
        // no seams and matches where strips overlap at the corners. The plaza is open within 13,
        // which the emblem's rings cover as they reach out to 14.
        Roads((x, z, width, depth) => Slab(x, z, width, depth, 0.08f))
            .Add(Ring(PlazaRadius, 13f, 0.08f, Color.White))
            .Changed(vertex => vertex with { Uv = vertex.Position.XZ / PavingRepeat })
            .Build("roads", scenery, paving, castsShadows: false);
        Roads(Kerbs).Painted(s_kerb).Add(Emblem()).Build("inlay", scenery, _paint, castsShadows: false);

        // The plants get an empty piece as their distant form, so beyond 44 nothing of them is
        // drawn.
        var meadow = new PropField(squareSize: 40f, distantFrom: 44f);
        Color[] petals = [Color.White, s_blossom, Color.Hex(0xB9A2FF)];
        foreach (Vector2 place in Landscape.Scatter(
            420, 5f, () => new Vector2(_dice.Range(-1f, 1f), _dice.Range(-1f, 1f)) * HalfSide, IsLawn))
        {
            meadow.Add(_dice.Chance(0.72f) ? Plants.GrassTuft(_dice, s_deepGrass, s_grass.Shaded(1.3f), 3)
                .Scaled(6f, 3.5f, 6f) : Daisies(_dice.Pick(petals)), OnGround(place), distant: new Piece());
        }

        meadow.Build("meadow", scenery, _paint, castsShadows: false);

        // The bounds in _solids are centred at ground height, so a point at y = 0 is inside
        // whenever it falls within the footprint. The margin of 2 keeps plants off the kerbs.
        bool IsLawn(Vector2 place) => !IsPaved(place, 2f) && !_solids.Exists(solid => solid.Contains(OnGround(place)));
    }

    /// <summary>
    /// The warp scales a disc by 0.56 to 1, five times round, for five petals. These repeat every
    /// 72 degrees, so a turn within that range covers each distinct position.
    /// </summary>
    private Piece Daisies(Color petals) =>
        Piece.Merge(Enumerable.Range(0, 2).Select(_ => Piece.Lathe(10, (0.8f, 0.25f), (0f, 0.3f))
        .Warped(at => at * (0.78f + 0.22f * MathF.Cos(5f * MathF.Atan2(at.X, at.Z))))
        .Painted(petals)
        .Add(Piece.Lathe(4, (0.25f, 0.32f), (0f, 0.42f)).Painted(Color.Hex(0xFFC531)))
        .Placed(OnGround(_dice.OnCircle), _dice.Range(0f, 72f), _dice.Range(0.7f, 1.1f))));

    /// <summary>Groves behind the wall, a tower beyond two of its sides, and peaks all round the horizon.</summary>
    private void AddCountryside()
    {
        var country = new PropField(squareSize: 70f, distantFrom: 104f);
        (Piece, Piece)[] clumps = [Clump(5), Clump(6)];
        (Piece, Piece)[] trees = [Tree(s_deepGrass), Tree(s_blossom), Tree(s_grass)];
        // One piece serves both towers, which stand at twice its size, 85 beyond the wall.
        Piece tower = s_distant.Pagoda(20f, 4, Architecture.Terracotta);
        for (int side = 0; side < 4; side++)
        {
            Quaternion turn = Quaternion.Euler(0f, 90f * side, 0f);
            // Places a plant behind the +z wall and turns it to the side in hand. The distance
            // counts from 125 + 34 = 159, so with a positive value nothing is rooted in the
            // camera's room.
            void Plant((Piece Near, Piece Distant) plant, float x, float beyond, float scale) =>
                country.Add(plant.Near, turn.Rotate(new Vector3(x, 0f, HalfSide + CameraRoom + beyond)), _dice.Range(0f, 360f),
                    scale, plant.Distant);

            // Ten steps, from -159 to 129. Each puts down a clump and, 16 further along, a tree
            // that may stand deeper, so the trees fill the gaps.
            for (float x = -HalfSide - CameraRoom; x < HalfSide + CameraRoom; x += 32f)
            {
                Plant(_dice.Pick(clumps), x, _dice.Range(4f, 9f), _dice.Range(2.8f, 3.6f));
                Plant(_dice.Pick(trees), x + 16f, _dice.Range(8f, 24f), _dice.Range(4.5f, 6.5f));
            }

            if (side % 2 == 0)
            {
                country.Add(tower, turn.Rotate(new Vector3(-24f, 0f, HalfSide + 85f)), 0f, 2f);
            }
        }

        const int peaks = 26;
        for (int i = 0; i < peaks; i++)
        {
            // Even peaks are 35 to 55 high and stand 350 out; odd ones are 75 to 125 high at 450,
            // so the high row shows behind the low one. The profile is 1 tall, so height is the
            // true height, while the foot's radius is 1.3 times width.
            float width = _dice.Range(55f, 85f), height = i % 2 == 0 ? _dice.Range(35f, 55f) : _dice.Range(75f, 125f);
            Piece peak = Piece.Lathe(8, (1.3f, 0f), (0.8f, 0.35f), (0.55f, 0.78f), (0.3f, 0.95f), (0f, 1f))
                .Painted(Color.Hex(0x3F9A78), Color.Hex(0x6FC46A));
            country.Add(peak.Scaled(width, height, width),
                OnGround(Vector2.UnitY.Rotated(360f * i / peaks) * (i % 2 == 0 ? 350f : 450f)));
        }

        country.Build("countryside", scenery, _paint, castsShadows: false);

        // With equal seeds the two distant canes are the first two of the near four, so the change
        // at 104 thins a clump without moving it.
        static (Piece, Piece) Clump(int seed) => (Flora.Clump(new Dice(seed), 4), Flora.Clump(new Dice(seed), 2));

        static (Piece, Piece) Tree(Color leaves) =>
            (Plants.RoundTree(new Dice(7), leaves, 110), Plants.RoundTree(new Dice(7), leaves, 40));
    }
}
