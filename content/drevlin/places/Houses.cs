/*
 * Makes a random town house as one merged Piece, from fixed palettes and a few dice draws. Make
 * lays down the body, cornice and roof, then adds the door, the ground floor and a pair of windows
 * for each upper storey. The front stands at z = 0 with the body behind it, from 0 to 6, so
 * whoever places a house turns it about the middle of its front.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>Town houses. Each has its front in the x-y plane, facing -z, and its details are flat layers on that front.</summary>
internal static class Houses
{
    public const float Width = 6f;

    private const float Depth = 6f;
    private const float Storey = 2.7f;
    /// <summary>
    /// Layers stand 0.04 apart so that flat details do not flicker against the wall or each other;
    /// a higher number is nearer the street.
    /// </summary>
    private const float LayerGap = 0.04f;

    private static readonly Color s_trim = Color.Hex(0xFFF8EA);
    private static readonly Color[] s_walls =
        [.. new uint[] { 0xFFD98C, 0xFFB9A0, 0xA8DED0, 0xFFEBCB, 0xB9CDF5, 0xF5BFD3 }.Select(rgb => Color.Hex(rgb))];
    private static readonly Color[] s_woodwork =
        [.. new uint[] { 0x3FA6A0, 0x5A86D6, 0xF09A4A, 0x74B45A }.Select(rgb => Color.Hex(rgb))];

    public static Piece Make(Dice dice)
    {
        var (wall, wood, storeys) = (dice.Pick(s_walls), dice.Pick(s_woodwork), dice.Chance(0.3f) ? 1 : dice.Range(2, 4));
        float height = storeys * Storey + 0.5f;
        Piece house = Piece.Merge(
            Stuffs.Block(new(0f, 0f, Depth / 2f), new(Width, height, Depth), wall).Painted(wall.Shaded(0.94f), wall),
            Layer(0f, 0.3f, Width, 0.6f, wall.Shaded(0.8f), 1),
            Stuffs.Block(new(0f, height - 0.2f, 0f), new(Width, 0.22f, 0.5f), s_trim),
            Roof(dice.Chance(0.7f) ? Color.Hex(0xDD7A55) : Color.Hex(0x6F7FB5)).Moved(0f, height, Depth / 2f));

        // The door's side decides the rest: at 1.8, the shop is centred on -0.9 and its 3.4 wide
        // awning ends at 0.8, short of the door trim at 1.125.
        float door = dice.Chance(0.5f) ? -1.8f : 1.8f;
        house.Add(Layer(door, 1.15f, 1.35f, 2.3f, s_trim, 2)).Add(Layer(door, 1.08f, 1.05f, 2.15f, wood, 3))
            .Add(Layer(door, 1.65f, 0.6f, 0.55f, s_trim.Shaded(0.9f), 4))
            .Add(Layer(door + 0.35f, 1.05f, 0.1f, 0.1f, Stuffs.Brass, 4));
        house.Add(dice.Chance(0.6f) ? Shop(-door / 2f, wood) : Window(0f, 1.6f, wood).Add(Window(-door * 1.05f, 1.6f, wood)));
        for (int storey = 1; storey < storeys; storey++)
        {
            Array.ForEach([-1.5f, 1.5f], x => house.Add(Window(x, storey * Storey + 1.45f, wood)));
        }

        return house;
    }

    private static Piece Layer(float x, float y, float width, float height, Color colour, int layer) =>
        Piece.Quad(width, height).Moved(x, y, -layer * LayerGap).Painted(colour);

    private static Piece Glass(float x, float y, float width, float height) => Piece.Merge(
        Layer(x, y, width + 0.2f, height + 0.2f, s_trim, 2),
        Layer(x, y, width, height, Color.White, 3).Painted(Color.Hex(0x5C8FCB), Color.Hex(0xB5E4FA)),
        Layer(x, y, 0.07f, height, s_trim, 4),
        Layer(x, y + height / 6f, width, 0.07f, s_trim, 4));

    /// <summary>
    /// The shutters are one panel behind the glass: 1.6 wide against 0.95 for the trim, so 0.325
    /// shows on each side.
    /// </summary>
    private static Piece Window(float x, float y, Color shutters) =>
        Glass(x, y, 0.75f, 1.1f).Add(Layer(x, y, 1.6f, 1.2f, shutters, 1));

    /// <summary>A wide window under a striped awning.</summary>
    private static Piece Shop(float x, Color stripe)
    {
        const int stripes = 7;
        const float width = 3.4f;
        Vector2[] fold = [new(2.15f, -0.9f), new(2.35f, -0.9f), new(2.9f, 0f)];
        // With two rows, v is 0, 0.5 or 1, which picks the three points of the fold in turn; the
        // odd stripe count gives both ends the same colour.
        return Glass(x, 1.45f, 2.7f, 1.3f).Add(Piece.Merge(Enumerable.Range(0, stripes).Select(i => Piece
            .Sheet(1, 2,
                (u, v) => new Vector3(x + width * ((i + u) / stripes - 0.5f), fold[(int)(2f * v)].X, fold[(int)(2f * v)].Y))
            .Painted(i % 2 == 0 ? stripe : s_trim))));
    }

    private static Piece Roof(Color tiles) =>
        Piece.Extrusion([new(-Depth / 2f - 0.4f, 0f), new(Depth / 2f + 0.4f, 0f), new(0f, 2.2f)], Width).Turned(0f, 90f, 0f)
            .Painted(tiles);
}
