/*
 * Builds the town's scenery under one transform and its box colliders under another. Build sets
 * the order: walls and quarters come first, since they fill _props and _solids; then _props
 * becomes scenery, and AddGround uses _solids to keep plants out of buildings. Walls and buildings
 * are made as a near and a distant piece, with DetailDistance given to the prop field as the limit
 * between them. One quarter is laid out in positive coordinates and mirrored into all four.
 */
using Mossback;
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

/// <summary>
/// The walled town, around its own middle. There the item grid's cells lie at odd fives of x and at tens of z, so whatever is
/// solid keeps its edges between them and no item is born out of reach.
/// </summary>
internal sealed partial class Town(Transform scenery, Transform colliders)
{
    public const float HalfSide = 125f;

    private const float WallStretch = 25f;
    private const float DetailDistance = 54f;

    /// <summary>Colliders reach under the ground, so that they hold the cells and the lines of sight that lie on it.</summary>
    private const float Foundation = 1f;

    /// <summary>Far thicker than the wall that is seen, so that no stride after a stalled frame steps over it.</summary>
    private const float BarrierThickness = 40f;

    private static readonly Color s_blossom = Color.Hex(0xFFA6C4);
    private static readonly Architecture s_near = new(isNear: true);
    private static readonly Architecture s_distant = new(isNear: false);

    /// <summary>
    /// The seed is fixed, so each new town scatters its plants and peaks in the same way.
    /// </summary>
    private readonly Dice _dice = new(8);
    private readonly PropField _props = new(squareSize: 40f, distantFrom: DetailDistance);
    private readonly List<Bounds> _solids = [];
    private readonly Material _paint = Material.Lit();

    public void Build()
    {
        AddWalls();
        var cherry = (Cherry(240), Cherry(50));
        foreach (Vector2 quarter in new Vector2[] { new(1f, 1f), new(-1f, 1f), new(-1f, -1f), new(1f, -1f) })
        {
            AddQuarter(quarter, cherry);
        }

        _props.Build("buildings", scenery, _paint);
        AddGround();
        AddCountryside();
    }

    private static Vector3 OnGround(Vector2 place) => new(place.X, 0f, place.Y);

    private static (Piece Near, Piece Distant) Both(Func<Architecture, Piece> build) => (build(s_near), build(s_distant));

    /// <summary>
    /// The bed is added after the tree is scaled, so it keeps its side of 4, which is the footprint
    /// AddQuarter gives the collider.
    /// </summary>
    private static Piece Cherry(int triangles) =>
        Plants.RoundTree(new Dice(4), s_blossom, triangles).Scaled(2.3f).Add(Architecture.Bed(4f, 1.2f));

    private void AddQuarter(Vector2 quarter, (Piece, Piece) cherry)
    {
        // True for (1, 1) and (-1, -1), so the pagodas stand in opposite quarters, and the other
        // two swap the roof colours.
        bool hasPagoda = quarter.X == quarter.Y;
        var (inner, outer) = hasPagoda
            ? (Architecture.Terracotta, Architecture.Teal)
            : (Architecture.Teal, Architecture.Terracotta);
        // Footprints must fit the item grid. Here a side of 20 spans x from 30 to 50 and z from 25
        // to 45, so its edges miss the columns at 25, 35, 45 and 55 and the rows at 20, 30, 40 and
        // 50. Check this for anything moved or added.
        Place(Both(style => hasPagoda ? style.Pagoda(20f, 2, inner) : style.House(20f, 20f, inner)), 40f, 35f,
            new(20f, 11f, 20f));
        Place(Both(style => style.House(20f, 10f, outer)), 40f, 100f, new(20f, 10f, 10f));
        Place(Both(style => style.House(20f, 10f, outer)), 100f, 40f, new(20f, 10f, 10f));
        Place((Garden(canes: 4), Garden(canes: 2)), 100f, 95f, new(20f, 4f, 20f));
        Place(cherry, 20f, 55f, new(4f, 6f, 4f));
        Place(cherry, 90f, 15f, new(4f, 6f, 4f));
        Place(Both(style => style.LanternPost()), 10f, 35f, new(2f, 6f, 2f));
        Place(Both(style => style.LanternPost()), 60f, 15f, new(2f, 6f, 2f));

        void Place((Piece Near, Piece Distant) building, float x, float z, Vector3 size)
        {
            // The factors are 1 or -1, so the place is mirrored but the building is not turned,
            // and one size holds for all quarters.
            Vector3 at = OnGround(new Vector2(x, z) * quarter);
            _props.Add(building.Near, at, distant: building.Distant);
            AddSolid(at, size);
        }
    }

    /// <summary>
    /// The count sets the detail: 4 or 2 canes per clump, and 80 or 40 for the bush. Fixed seeds
    /// keep the near and distant gardens alike.
    /// </summary>
    private static Piece Garden(int canes) => Architecture.Bed(20f, 1.6f)
        .Add(Flora.Clump(new Dice(1), canes).Placed(new(-4f, 1.6f, 3f), 0f, 1.4f))
        .Add(Flora.Clump(new Dice(2), canes).Placed(new(4.5f, 1.6f, -4f), 0f, 1.2f))
        .Add(Landscape.Rock(new Dice(3), Color.Hex(0xA9A7B8), Color.Hex(0x7CC24A)).Placed(new(4f, 1.8f, 5f), 0f, 3f))
        .Add(Plants.Bush(new Dice(4), s_blossom, 20 * canes).Placed(new(-5f, 1.8f, -5f), 0f, 3f));

    private void AddWalls()
    {
        var (near, distant) = Both(style => style.Wall(WallStretch));
        for (int side = 0; side < 4; side++)
        {
            Quaternion turn = Quaternion.Euler(0f, 90f * side, 0f);
            // The middles of ten stretches, from -112.5 to 112.5. Moving them out by half the
            // thickness puts the inner face at 125.
            for (float x = WallStretch / 2f - HalfSide; x < HalfSide; x += WallStretch)
            {
                _props.Add(near, turn.Rotate(new Vector3(x, 0f, HalfSide + Architecture.WallThickness / 2f)), 90f * side,
                    distant: distant);
            }

            // The barrier's middle is at 144.5, so its inner face is at 124.5, just in front of
            // the wall that is seen. The length of 330 closes the corners. The size is turned
            // instead of the box, and Abs drops the minus signs: odd sides get 40 by 7 by 330.
            var size = new Vector3(2f * (HalfSide + BarrierThickness), Architecture.WallHeight, BarrierThickness);
            AddSolid(turn.Rotate(Vector3.Forward * (HalfSide + BarrierThickness / 2f - 0.5f)), Vector3.Abs(turn.Rotate(size)));
        }
    }

    private void AddSolid(Vector3 at, Vector3 size)
    {
        var building = new SceneObject(ObjectNames.Building, colliders) { Layer = GameData.BuildingLayer };
        building.Transform.LocalPosition = at;
        // A height of 10 gives a box 11 tall with its middle at 4.5, which spans -1 to 10.
        building.Add<BoxCollider>(
            box => (box.Size, box.Center) = (size + Vector3.Up * Foundation, Vector3.Up * (size.Y - Foundation) / 2f));
        _solids.Add(new Bounds(at, size));
    }
}
