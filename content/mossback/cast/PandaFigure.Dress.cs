/*
 * Dresses the bare figure in the outfit of its grade. Each outfit is put together from simple
 * solids at the origin, moved to a spot measured from the head, belly, shoulder or arm, and
 * attached to the bone it should follow. Because those measures come from the grade, clothes keep
 * fitting when the body's proportions change. The makers at the end (band, streamers, belt, cuff,
 * cape) are shared by several outfits. Dress needs the figure's rig, from which the streamers read
 * their bone's position.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

internal sealed partial class PandaFigure
{
    private static readonly Color s_red = Color.Hex(0xE8402F);
    private static readonly Color s_gold = Color.Hex(0xFFC531);
    private static readonly Color s_jade = Color.Hex(0x2FB584);
    private static readonly Color s_moss = Color.Hex(0x7ACB3A);
    private static readonly Color s_straw = Color.Hex(0xF0C56C);
    private static readonly Color s_linen = Color.Hex(0xFFE9B8);

    private void Dress(Figure figure)
    {
        // The order is that of the grades; a grade outside 0 to 3 fails on the index.
        Action<Figure>[] outfits = [DressCub, DressPupil, DressWanderer, DressChampion];
        outfits[grade](figure);
    }

    /// <summary>A red neckerchief, and a sprout on its crown.</summary>
    private void DressCub(Figure figure)
    {
        // The order of steps counts. The stretched leaf is 0.15 long each way, and the shift of
        // 0.14 brings its inner end to the origin, so the turn lifts its tip about the stem before
        // it goes up to the crown.
        Piece leaf = Piece.Sphere(0.1f, 6).Scaled(1.5f, 0.4f, 0.9f).Moved(0.14f, 0f, 0f).Turned(0f, 0f, 28f)
            .Moved(OnHead(0f, 1.04f, 0f));
        // The scarf hangs from the chest, not the head, and so stays put when the head turns.
        figure.Attach(Piece.Torus(0.34f, 0.085f, 12, 5).Moved(OnHead(0f, -0.74f, -0.03f)).Painted(s_red), "chest")
            .Attach(Piece.Extrusion([new(-0.22f, 0f), new(0f, -0.26f), new(0.22f, 0f)], 0.05f).Turned(-22f, 0f, 0f)
                .Moved(0f, 0.97f, 0.39f).Painted(s_red), "chest")
            .Attach(Streamers(figure, s_red, 0.26f), "streamer")
            .Attach(leaf.OnBothSides().Add(Piece.Cylinder(0.025f, 0.14f, 4).Moved(OnHead(0f, 0.8f, 0f))).Painted(s_moss), "head");
    }

    /// <summary>A headband, a belt and wrapped wrists.</summary>
    private void DressPupil(Figure figure) => figure
        .Attach(Band(_headSize * 0.86f, 0.07f, s_red).Scaled(1f, 1f, 0.9f).Moved(OnHead(0f, 0.5f, 0f)), "head")
        .Attach(Streamers(figure, s_red, 0.5f), "streamer")
        .Attach(Belt(Color.Hex(0xFF9A1F), s_red), "hips")
        .AttachPair(Cuff(s_linen), "forearm");

    /// <summary>A straw hat, a cloak of moss and a bamboo staff.</summary>
    private void DressWanderer(Figure figure)
    {
        // Each pair is a radius and a height. The jade ribbon floats 0.01 above the straw: at
        // radius 0.56 the cone is 0.072 high and the ribbon 0.082, which keeps the two surfaces
        // from fighting.
        Piece hat = Piece.Lathe(14, (0f, 0.03f), (0.72f, -0.04f), (0.74f, 0f)).Painted(s_straw.Shaded(0.75f))
            .Add(Piece.Lathe(14, (0.74f, 0f), (0.24f, 0.2f)).Faceted().Painted(s_straw.Shaded(0.92f), s_straw))
            .Add(Piece.Lathe(14, (0.56f, 0.082f), (0.5f, 0.106f)).Painted(s_jade))
            .Add(Piece.Lathe(14, (0.24f, 0.2f), (0f, 0.36f)).Painted(s_red));
        // The cane slides along its length before it is turned, so the paw grips it partway up and
        // not at its origin.
        figure.Attach(hat.Turned(-14f, 0f, 0f).Moved(OnHead(0f, 0.87f, -0.1f)), "head")
            .Attach(Cape(s_jade.Shaded(0.8f), s_moss, 0.62f), "cape")
            .Attach(Piece.Torus(0.38f, 0.1f, 12, 5).Moved(OnHead(0f, -0.76f, -0.05f)).Painted(s_moss), "chest")
            .Attach(Belt(s_jade, s_gold), "hips")
            .AttachPair(Cuff(s_linen), "forearm")
            .Attach(Flora.Cane(1.7f, 0.05f, 4).Moved(0f, -0.55f, 0f).Turned(62f, 0f, 0f).Moved(Paw), "pawR");
    }

    /// <summary>A crested helmet, plates, gauntlets and a red cape.</summary>
    private void DressChampion(Figure figure)
    {
        // Measured in radii of the head, unlike the other clothes, and brought to size when it is
        // attached. The uneven scaling touches only the shell and its rim; horns, jewel and crest
        // are added after it and keep their shape. The crest swells from 0.03 at its ends to 0.27
        // in the middle.
        Piece helmet = Piece.Lathe(12, (1.02f, 0.42f), (0.86f, 0.74f), (0.48f, 1f), (0f, 1.08f)).Painted(s_red)
            .Add(Piece.Torus(1f, 0.1f, 12, 4).Moved(0f, 0.44f, 0f).Painted(s_gold))
            .Scaled(0.96f, 1f, 0.9f)
            .Add(Piece.Horn([new(0.05f, 0.55f, 0.92f), new(0.55f, 0.95f, 0.92f), new(0.6f, 1.7f, 0.8f)], 0.16f, 5, 4)
                .OnBothSides().Painted(s_gold))
            .Add(Piece.Sphere(0.19f, 6).Moved(0f, 0.6f, 0.95f).Painted(s_jade))
            .Add(Piece.Tube([new(0f, 1f, 0f), new(0f, 1.45f, -0.35f), new(0f, 1.1f, -1.15f)],
                at => 0.03f + 0.24f * MathF.Sin(at * MathF.PI), 5, 5).Painted(s_moss));
        // Made upright at the origin; the turn of -32 degrees, on attaching, leans its top
        // outwards from the neck.
        Piece pauldron = Piece.Lathe(8, (0.31f, 0f), (0.25f, 0.15f), (0f, 0.24f)).Painted(s_red)
            .Add(Piece.Torus(0.3f, 0.045f, 8, 4).Painted(s_gold))
            .Add(Piece.Lathe(5, (0.08f, 0.2f), (0f, 0.44f)).Painted(s_gold));
        // Slightly wider than the belly, so the skin stays beneath it. At grade 3 the girth is
        // 0.575 and the lower edge about 0.615.
        Piece breastplate =
            Piece.Lathe(12, (_girth * 1.07f, -0.05f), (_girth * 1.07f, 0.16f), (_girth * 0.92f, 0.42f), (0.3f, 0.62f))
            .Scaled(1f, 1f, 0.95f)
            .Painted(s_red.Shaded(0.75f), s_red)
            .Add(Piece.Lathe(10, (0.18f, 0f), (0.15f, 0.06f), (0f, 0.09f)).Turned(78f, 0f, 0f).Moved(0f, 0.26f, _girth * 0.94f)
                .Painted(s_gold));
        figure.Attach(helmet.Scaled(_headSize).Moved(_head), "head")
            .AttachPair(pauldron.Turned(0f, 0f, -32f).Moved(_shoulder + new Vector3(0.08f, 0.06f, 0f)), "arm")
            .Attach(breastplate.Moved(_belly), "chest")
            .Attach(Cape(s_red.Shaded(0.8f), s_gold, 0.9f), "cape")
            .Attach(Belt(s_gold, s_jade), "hips")
            .AttachPair(Cuff(s_gold), "forearm");
    }

    /// <summary>
    /// A ring stretched upwards into a strap: a thickness of 0.07 gives a tube radius of 0.042 and,
    /// after the scaling, a half height of about 0.071.
    /// </summary>
    private static Piece Band(float radius, float thickness, Color color) =>
        Piece.Torus(radius, thickness * 0.6f, 14, 4).Scaled(1f, 1.7f, 1f).Painted(color);

    /// <summary>
    /// Both ribbons start at the bone's own position, so they swing from the knot when it turns.
    /// The length scales their path but not their thickness.
    /// </summary>
    private static Piece Streamers(Figure figure, Color color, float length) => Piece
        .Tube([Vector3.Zero, new Vector3(0.25f, 0f, -0.6f) * length, new Vector3(0.6f, -0.45f, -1f) * length],
            at => 0.02f + 0.06f * MathF.Sin(at * 2.8f), 4, 4)
        .OnBothSides()
        .Moved(figure.Rig["streamer"].Position)
        .Painted(color);

    /// <summary>
    /// The champion's belt takes the breastplate's factor of 1.07 to lie over its lower edge; the
    /// others hug the belly at 0.98.
    /// </summary>
    private Piece Belt(Color cloth, Color buckle) => Band(_girth * (grade == 3 ? 1.07f : 0.98f), 0.08f, cloth)
        .Scaled(1f, 1f, 0.93f)
        .Add(Piece.Sphere(0.11f, 6).Scaled(1.2f, 1f, 0.6f).Moved(0f, 0f, _girth * 0.97f).Painted(buckle))
        .Moved(_belly + Vector3.Down * 0.1f);

    /// <summary>
    /// The ring's axis is turned from upright to the line of the forearm, halfway between elbow and
    /// paw. A change to either joint carries the cuff along.
    /// </summary>
    private Piece Cuff(Color color) => Piece.Torus(ArmRadius * 1.02f, 0.035f, 8, 4)
        .Scaled(1f, 2.2f, 1f)
        .Turned(Quaternion.Between(Vector3.Up, Elbow - Paw))
        .Moved(Vector3.Lerp(Elbow, Paw, 0.5f))
        .Painted(color);

    private Piece Cape(Color cloth, Color hem, float length) => Piece
        .Sheet(8, 4, (u, v) =>
        {
            // With v = 1 the fall is 0 and the cloth lies at the shoulders; with v = 0 it has
            // dropped the full length. The pleats grow with the fall, so the collar stays smooth.
            float fall = 1f - v * v, pleat = 0.03f * fall * MathF.Cos(u * 4f * MathF.Tau);
            // The cloth spans 110 degrees behind the back. Its distance from the axis grows from
            // 0.36 at the collar to the girth plus 0.16 at the hem, before pleats: 0.735 for the
            // champion.
            Vector2 around = -Vector2.UnitY.Rotated(110f * (u - 0.5f)) * (0.36f + (_girth - 0.2f) * MathF.Sqrt(fall) + pleat);
            return new Vector3(around.X, _shoulder.Y + 0.14f - length * fall, around.Y);
        })
        .Painted(vertex => vertex.Uv.Y < 0.1f ? hem : cloth)
        .TwoSided();
}
