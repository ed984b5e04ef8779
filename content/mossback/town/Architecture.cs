/*
 * Assembles houses, pagodas, walls, lantern posts and planting beds from coloured primitives. The
 * public methods stack blocks, storeys and roofs upwards from y = 0. Storey and Roof make one side
 * that faces -z and turn it by quarters, and each side brings the pillar, hip or lantern of its +x
 * end, so each corner gets one. The outer measures do not depend on isNear, which sets the number
 * of strips, rows and small parts, so one version can replace the other. Piece.Add changes the
 * piece it is called on and returns it, which the chains here rely on.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

/// <summary>The town's buildings and furniture. Each stands on the origin.</summary>
/// <param name="isNear">False leaves out what cannot be made out from afar.</param>
internal sealed class Architecture(bool isNear)
{
    public const float WallHeight = 7f;
    public const float WallThickness = 3f;

    public static readonly Color Teal = Color.Hex(0x2A9DA6);
    public static readonly Color Terracotta = Color.Hex(0xF07E3C);

    private const float PlinthHeight = 1f;
    private const float RidgeSpacing = 2.2f;

    private static readonly Color s_plaster = Color.Hex(0xFFF3DA);
    private static readonly Color s_lacquer = Color.Hex(0xD93F30);
    private static readonly Color s_timber = Color.Hex(0x6E3A2A);
    private static readonly Color s_stone = Color.Hex(0xB7B3BC);
    private static readonly Color s_gold = Color.Hex(0xFFC531);
    private static readonly Color s_paper = Color.Hex(0xFFD98A);
    private static readonly Color s_moss = Color.Hex(0x58A83E);

    /// <summary>One storey between red pillars, with a lantern at each corner; about 12 tall.</summary>
    public Piece House(float width, float depth, Color tiles) => Block(width, PlinthHeight, depth, s_stone)
        .Add(Storey(width - 2f, 6.5f, depth - 2f, hasDoor: true).Moved(0f, PlinthHeight, 0f))
        .Add(Roof(width + 3f, depth + 3f, 2f + depth * 0.16f, tiles, hasLanterns: true).Moved(0f, 7.2f, 0f));

    /// <summary>Storeys that narrow upwards, each under its own roof.</summary>
    public Piece Pagoda(float width, int storeys, Color tiles)
    {
        Piece pagoda = Block(width, PlinthHeight, width, s_stone);
        // With width 20 and two storeys, the floors are at 1 and 7.6, the sides are 18 and 9.9,
        // and the finial is placed from 13.2. The next floor starts 0.9 above the base of the roof
        // below, so the slope hides the foot of the narrower storey.
        float floor = PlinthHeight, side = width - 2f;
        for (int i = 0; i < storeys; i++)
        {
            float height = i == 0 ? 6f : 5f;
            pagoda.Add(Storey(side, height, side, hasDoor: i == 0).Moved(0f, floor, 0f))
                .Add(Roof(side + 5f, side + 5f, 3.4f, tiles, hasLanterns: i == 0).Moved(0f, floor + height - 0.3f, 0f));
            floor += height + 0.6f;
            side *= storeys > 2 ? 0.82f : 0.55f;
        }

        return pagoda.Add(Piece.Lathe(6, (0.3f, 1.8f), (0.9f, 2.8f), (0f, 4.6f)).Moved(0f, floor, 0f).Painted(s_gold));
    }

    /// <summary>A stretch of the town wall along x, with a pier and a lantern at one end on its -z side.</summary>
    public Piece Wall(float length)
    {
        // A length of 25 gives (int)(25 / 2.2) = 11 strips. A near wall shorter than 2.2 would get
        // none and lose its slopes.
        int strips = isNear ? (int)(length / RidgeSpacing) : 1;
        // One slope, from the eave at z = -2.4 up to a height of 1.7 at z = 0. The half turn in
        // the next statement supplies the other one.
        Piece slope = Tiled(strips, 1, Teal, (across, up) => new Vector3((across - 0.5f) * length, 1.7f * up, 2.4f * (up - 1f)));
        Piece coping = slope.Turned(0f, 180f, 0f).Add(slope).Add(Block(length, 0.4f, 0.6f, s_plaster).Moved(0f, 1.5f, 0f));
        Piece face = Piece.Merge(
            Panel(0f, WallHeight / 2f - 0.5f, length, WallHeight - 1f, 0, s_plaster), Panel(0f, 0.8f, length, 1.6f, 1, s_stone),
            Window().Moved(0f, 3.7f, 0f));
        // The face with the window and the stone base goes to -1.5, and bare plaster to the far
        // side at 1.5. The pier stands at the +x end alone, so stretches laid in a row get one
        // pier per joint.
        return face.Moved(0f, 0f, -WallThickness / 2f)
            .Add(Panel(0f, WallHeight / 2f - 0.5f, length, WallHeight - 1f, 0, s_plaster).Turned(0f, 180f, 0f)
                .Moved(0f, 0f, WallThickness / 2f))
            .Add(coping.Moved(0f, WallHeight - 1f, 0f))
            .Add(Block(2f, WallHeight + 1f, WallThickness + 1f, s_lacquer).Add(Lantern(1.3f).Moved(0f, WallHeight + 2.1f, 0f))
                .Moved(length / 2f, 0f, 0f));
    }

    /// <summary>A red post on a stone foot, with a lantern on each arm; about 9 tall.</summary>
    public Piece LanternPost() => Block(2f, 1.2f, 2f, s_stone)
        .Add(Block(0.6f, 8.6f, 0.6f, s_timber))
        .Add(Block(4.6f, 0.45f, 0.5f, s_lacquer).Moved(0f, 7.8f, 0f))
        .Add(Lantern(0.95f).Moved(1.8f, 6.8f, 0f).OnBothSides());

    /// <summary>A raised bed of moss in a stone kerb.</summary>
    public static Piece Bed(float side, float height) =>
        Block(side, height, side, s_stone).Add(Block(side - 1.2f, height + 0.2f, side - 1.2f, s_moss));

    /// <summary>A slope in lighter and darker strips of tiles.</summary>
    private static Piece Tiled(int strips, int rows, Color tiles, Func<float, float, Vector3> at) => Piece.Merge(
        Enumerable.Range(0, strips).Select(strip => Piece.Sheet(1, rows, (u, v) => at((strip + u) / strips, v))
            .Painted(tiles.Shaded(strip % 2 == 0 ? 1.08f : 0.88f))));

    /// <summary>
    /// The lift by half the height puts the foot at y = 0, so callers can stack by plain sums. In
    /// House the plinth ends at 1 and the storey at 7.5, and the roof at 7.2 bites 0.3 into it.
    /// </summary>
    private static Piece Block(float width, float height, float depth, Color color) =>
        Piece.Box(new Vector3(width, height, depth)).Moved(0f, height / 2f, 0f).Painted(color.Shaded(0.88f), color);

    /// <summary>Around the origin. Its normals point up so that it looks lit from within, also under the eaves.</summary>
    private Piece Lantern(float radius) => (isNear
            ? Piece.Lathe(6, (0f, -1.05f), (0.95f, -0.45f), (0.95f, 0.45f), (0f, 0.95f))
            : Piece.Lathe(4, (0f, -1.1f), (1.2f, 0f), (0f, 1.1f)))
        .Painted(vertex => isNear && MathF.Abs(vertex.Position.Y) > 0.7f ? s_gold : Color.Hex(0xFF4A34))
        .Changed(vertex => vertex with { Normal = (vertex.Normal + 1.5f * Vector3.Up).Normalized })
        .Scaled(radius);

    private Piece Storey(float width, float height, float depth, bool hasDoor)
    {
        Piece storey = Block(width, height, depth, s_plaster);
        for (int side = 0; side < 4; side++)
        {
            // Even sides run along the width and stand half the depth out; odd sides swap the two.
            // A storey of 18 by 8 gets facades 18 long at 4 from the middle, and 8 long at 9.
            var (length, reach) = side % 2 == 0 ? (width, depth / 2f) : (depth, width / 2f);
            storey.Add(Facade(length, height, hasDoor).Moved(0f, 0f, -reach).Turned(0f, 90f * side, 0f));
        }

        return storey;
    }

    /// <summary>What a wall that faces -z bears: a corner pillar, beams, and a door or a window in each bay.</summary>
    private Piece Facade(float length, float height, bool hasDoor)
    {
        Piece facade = Piece.Lathe(isNear ? 6 : 3, (0.65f, 0f), (0.65f, height)).Moved(length / 2f, 0f, 0f).Painted(s_lacquer)
            .Add(Panel(0f, height - 0.8f, length, 1f, 1, s_lacquer))
            .Add(Panel(0f, 0.5f, length, 1f, 1, s_timber));
        int bays = length > 12f ? 3 : 1;
        for (int bay = 0; bay < bays; bay++)
        {
            // The division bays / 2 is one of integers: three bays give -1, 0 and 1 times a third
            // of the length, one bay gives 0. The factor 0 makes x exactly zero, so the comparison
            // below is sound.
            float x = (bay - bays / 2) * length / bays;
            // A door needs the middle one of three bays, so a side 8 long gets a window even when
            // hasDoor is true. The lift to half the height applies to the window, as a door
            // already stands on the floor.
            facade.Add(hasDoor && bays > 1 && x == 0f ? Door() : Window().Moved(x, height * 0.5f, 0f));
        }

        return facade;
    }

    private static Piece Door() => Piece.Merge(
        Panel(0f, 2.3f, 4.4f, 4.6f, 2, s_timber), Panel(0.95f, 2.1f, 1.75f, 4.2f, 3, s_lacquer).OnBothSides(),
        Panel(0.5f, 2.1f, 0.4f, 0.4f, 4, s_gold).OnBothSides());

    private Piece Window()
    {
        Piece window = Panel(0f, 0f, 3.2f, 2.6f, 2, s_timber).Add(Panel(0f, 0f, 2.6f, 2f, 3, s_paper));
        return isNear ? window.Add(Panel(0f, 0f, 2.6f, 0.18f, 4, s_timber))
            .Add(Panel(0.45f, 0f, 0.18f, 2f, 4, s_timber).OnBothSides()) : window;
    }

    /// <summary>
    /// Each layer stands 0.04 further out along -z, because surfaces in one plane would flicker
    /// through each other. The wall is at 0, beams at 1, frames at 2, panes and door leaves at 3,
    /// and the small parts on them at 4.
    /// </summary>
    private static Piece Panel(float x, float y, float width, float height, int layer, Color color) =>
        Piece.Quad(width, height).Moved(x, y, -0.04f * layer).Painted(color);

    /// <summary>A hipped roof whose slopes sag and whose corners turn up, with its ridge along x.</summary>
    private Piece Roof(float width, float depth, float height, Color tiles, bool hasLanterns)
    {
        // Half the length of the ridge: 5.3 for a roof of 23 by 13, and 0.3 for a square one,
        // which comes close to a pyramid. The ridge lies along x, so width must not be less than
        // depth.
        float ridge = (width - depth) / 2f + 0.3f;
        Piece roof = Block(2f * ridge + 1.2f, 0.8f, 1f, s_gold).Moved(0f, height - 0.3f, 0f)
            .Add(Block(width - 1.2f, 0.5f, depth - 1.2f, s_timber).Moved(0f, -0.45f, 0f));
        for (int side = 0; side < 4; side++)
        {
            // Half the length of the lower edge and its distance from the middle, then the same
            // for the upper edge. Odd sides swap the pairs, which makes neighbouring slopes meet
            // along one line.
            var (eave, run, top, topRun) = side % 2 == 0
                ? (width / 2f, depth / 2f, ridge, 0.3f)
                : (depth / 2f, width / 2f, 0.3f, ridge);
            // Both arguments run from 0 to 1, along the eave and up to the ridge. The power 1.45
            // makes the slope sag: halfway up it has reached 0.37 of the height. The second term
            // lifts the corners by 1.3 and fades out towards the ridge; at a quarter of the eave
            // it is 0.08. Its exponent must stay whole, as the base is negative on one half and
            // Pow would return NaN.
            Vector3 At(float across, float up) => new(
                (2f * across - 1f) * float.Lerp(eave, top, up),
                height * MathF.Pow(up, 1.45f) + 1.3f * MathF.Pow(2f * across - 1f, 4f) * (1f - up) * (1f - up),
                -float.Lerp(run, topRun, up));

            // Setting the lowest bit makes the count odd, so both outer strips get the lighter
            // shade: an eave of 23 gives 10, which becomes 11. It also ensures at least one strip.
            int strips = (int)(2f * eave / RidgeSpacing) | 1;
            Piece slope = Tiled(strips, isNear ? 2 : 1, tiles, At);
            // Closes the edge under the eave. Its foot is level at -0.45, where the timber slab
            // begins, and its top follows the curve of the eave in four steps.
            slope.Add(
                Piece.Sheet(4, 1, (u, v) => At(u, 0f).WithY(float.Lerp(-0.45f, At(u, 0f).Y, v))).Painted(tiles.Shaded(0.6f)));
            if (isNear)
            {
                // Covers the hip at across = 1; the one at 0 is covered by the neighbouring side.
                slope.Add(Piece.Tube([At(1f, 0f), At(1f, 0.5f), At(1f, 1f)], _ => 0.42f, 3, 3).Painted(s_plaster));
            }

            roof.Add((hasLanterns ? slope.Add(Lantern(0.95f).Moved(At(1f, 0f) + new Vector3(-0.3f, -2.6f, 0.3f))) : slope)
                .Turned(0f, 90f * side, 0f));
        }

        return roof;
    }
}
