/*
 * Makes bamboo as coloured meshes: canes, leafy clumps, and the shoot in a detailed and a distant
 * form. Clump hangs leaves on canes, while Shoot wraps a core in husks and leaves. Leaf and Husk
 * each build a part in one fixed direction, and the callers turn it about y into place. The chance
 * in Clump comes from the Dice passed in, so its shape depends on the order of the draws.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

/// <summary>Bamboo, from the shoot to the grove.</summary>
internal static class Flora
{
    private static readonly Color s_cane = Color.Hex(0x8FD14A);
    private static readonly Color s_joint = Color.Hex(0x3E8F3A);
    private static readonly Color s_leaf = Color.Hex(0x2F9E55);
    private static readonly Color s_leafTip = Color.Hex(0x9BE05A);
    private static readonly Color s_husk = Color.Hex(0xFFA92E);
    private static readonly Color s_heart = Color.Hex(0xD4F53C);
    private static readonly Color s_core = Color.Hex(0xFFF06A);
    private static readonly Color s_soil = Color.Hex(0x7A5230);

    /// <summary>A jointed cane that stands on the origin.</summary>
    public static Piece Cane(float height, float radius, int joints, int sides = 5) => Piece.Merge(
        Enumerable.Range(0, joints).Select(i => Piece.Lathe(sides, (radius * 0.85f, 0f), (radius * 1.1f, height / joints))
            .Painted(s_joint, s_cane.Shaded(1.1f))
            .Moved(0f, i * height / joints, 0f)));

    /// <summary>Leafy canes that lean apart, about 10 tall.</summary>
    public static Piece Clump(Dice dice, int canes)
    {
        var clump = new Piece();
        // A cane takes the same number of draws whatever the count is, so with equally seeded dice
        // a clump of two repeats the first two canes of a clump of four. The town's distant clumps
        // rely on that.
        for (int i = 0; i < canes; i++)
        {
            float height = dice.Range(7.5f, 11f);
            Piece cane = Cane(height, 0.2f, 4, sides: 3);
            for (int leaf = 0; leaf < 7; leaf++)
            {
                // Leaves climb from 0.52 of the cane's height to its tip while their pitch goes
                // from 25 to -41 degrees. Steps of 137 degrees, near the golden angle, keep them
                // from lining up.
                cane.Add(Leaf(dice.Range(1.9f, 2.7f)).Turned(25f - 11f * leaf, 137f * leaf, dice.Range(-50f, 50f))
                    .Moved(0f, height * (0.52f + 0.08f * leaf), 0f));
            }

            // The order matters: tilt, push out along z, then turn, so that each cane leans in its
            // own direction.
            clump.Add(cane.Turned(dice.Range(2f, 9f), 0f, 0f).Moved(0f, 0f, dice.Range(0.6f, 2f)).Turned(0f, 137f * i, 0f));
        }

        return clump;
    }

    /// <summary>The level item: a pointed shoot in overlapping husks, about 0.9 tall.</summary>
    public static Piece Shoot(Color? heart = null)
    {
        Piece shoot = Piece.Lathe(6, (0.3f, 0.03f), (0.15f, 0.07f)).Painted(s_soil.Shaded(0.8f), s_soil)
            .Add(Piece.Lathe(6, (0.2f, 0.04f), (0.15f, 0.46f), (0f, 0.9f)).Painted(s_core, heart ?? s_heart));
        // The upper husks are turned 60 degrees against the lower ones, so their middles cover the
        // seams.
        for (int i = 0; i < 3; i++)
        {
            shoot.Add(Husk(0.24f, 0.03f, 0.34f).Painted(s_soil, s_husk).Turned(0f, 120f * i, 0f))
                .Add(Husk(0.205f, 0.15f, 0.42f).Painted(s_husk.Shaded(0.7f), s_husk.Shaded(1.1f)).Turned(0f, 120f * i + 60f, 0f))
                .Add(Leaf(0.4f).Turned(-48f, 0f, 0f).Moved(0f, 0.64f, 0.04f).Turned(0f, 120f * i, 0f));
        }

        return shoot;
    }

    /// <summary>The same from afar, in eight triangles.</summary>
    public static Piece DistantShoot() =>
        Piece.Lathe(5, (0.24f, 0.02f), (0f, 0.95f)).Painted(s_husk.Shaded(0.8f), s_heart.Shaded(1.4f))
        .Add(Piece.Lathe(3, (0f, 0.58f), (0.26f, 0.9f)).Painted(s_leaf, s_leafTip));

    /// <summary>A sheath that wraps a third of a shoot and ends in a point.</summary>
    private static Piece Husk(float radius, float foot, float height) => Piece.Sheet(2, 1, (u, v) =>
    {
        // A husk sweeps 130 degrees, so three of them set 120 apart overlap by 10. The height
        // falls to 1 - 1.3 * 0.5 = 0.35 at the edges; the sheet's two columns put vertices at u =
        // 0.5, where the point is.
        Vector2 around = Vector2.UnitY.Rotated(130f * (u - 0.5f)) * radius * 1.08f;
        return new Vector3(around.X, foot + v * height * (1f - 1.3f * MathF.Abs(u - 0.5f)), around.Y);
    });

    /// <summary>A blade along z, lit as if from above on both sides.</summary>
    private static Piece Leaf(float length)
    {
        var leaf = new Piece();
        leaf.AddVertex(Vector3.Zero, Vector3.Up, s_leaf);
        leaf.AddVertex(new Vector3(-0.2f, 0.06f, 0.42f) * length, Vector3.Up, s_leaf);
        leaf.AddVertex(new Vector3(0f, -0.1f, 1f) * length, Vector3.Up, s_leafTip);
        leaf.AddVertex(new Vector3(0.2f, 0.06f, 0.42f) * length, Vector3.Up, Color.Lerp(s_leaf, s_leafTip, 0.5f));
        // The last two triangles repeat the first two with reversed winding, so the blade shows
        // from both sides. The indices count from 0, so these four vertices must be the first in
        // the piece.
        leaf.Indices.AddRange([0, 1, 2, 0, 2, 3, 2, 1, 0, 3, 2, 0]);
        return leaf;
    }
}
