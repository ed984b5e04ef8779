/*
 * Paints each creature in layers from back to front, so that a later shape hides the roots of
 * horns, limbs and leaves painted before it. Paired parts come from loops over Sides, which
 * multiply x, and angles where needed, by -1 and 1. Faces share Eye, Grin and Blush from Features,
 * and leaves come from Scenery. Cast cuts Dragon and Panda into sprites of fixed size, so whatever
 * grows outwards here must still fit there.
 */
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Shell;

/// <summary>The games' creatures, each painted round its own middle.</summary>
internal static class Beasts
{
    private static readonly Color s_scales = Color.Hex(0xEE3F3C);
    private static readonly Color s_wingBone = Color.Hex(0xA82450);
    private static readonly Color s_amber = Color.Hex(0xFFB62E);
    private static readonly Color s_darkFur = Color.Hex(0x453C5C);
    private static readonly Color s_lightFur = Color.Hex(0xFFFDF5);

    /// <summary>
    /// Cast names the sprite after this method, so a new name here renames the sprite. Its picture
    /// leaves 125 to each side of the origin, and the wing tips already reach 117.
    /// </summary>
    public static void Dragon(Picture picture)
    {
        // The flame comes before the tail, whose tip then covers its base.
        picture.At(72, 44, tail => tail.Flame(), 0.8f, 18f)
            .Solid(Svg("M10 72 Q66 84 75 42 Q68 38 64 42 Q52 58 14 44Z"), s_scales);
        foreach (float side in Sides)
        {
            // Scaling x by -1 about the origin mirrors a shape drawn for the right: (66, -44)
            // becomes (-66, -44).
            Shape On(Shape shape) => shape.Scaled(side, 1f, 0f, 0f);
            picture
                .Outlined(On(Svg("M20 14 L66 -44 Q100 -36 116 6 Q100 -4 90 20 Q76 4 62 28 Q46 14 24 34Z")),
                    Paint.Vertical(Color.Hex(0xFF8A24), Color.Hex(0xFFD84A)), s_wingBone.Inked())
                .Fill(On(Curve(3.4f, 66, -42, 82, -14, 90, 18)), s_wingBone)
                .Fill(On(Curve(3.4f, 66, -42, 66, -8, 62, 26)), s_wingBone)
                .Solid(On(Limb(66, -44, 4.5f, 68, -58, 1f)), Features.Ivory, 2f)
                .Solid(On(Svg("M18 10 L63 -48 Q102 -42 117 6 Q96 -32 68 -38 L26 20Z")), s_wingBone, 2.2f)
                .Solid(On(Limb(24, -58, 10, 42, -96, 2.5f)), Features.Ivory)
                .Solid(On(Limb(36, -34, 10, 58, -46, 2f)), s_amber);
        }

        // The lines across the belly run from -24 to 24 although it is 21 wide on each side at
        // most; Inside trims them to its edge.
        Shape belly = Ellipse(0, 40, 21, 31);
        picture.Solid(Blob(0, -8, 26, 10, 35, 50, 22, 74, -22, 74, -35, 50, -26, 10), s_scales)
            .Solid(belly, Color.Hex(0xFFDB8A), 1.6f)
            .Inside(belly, plates =>
                Array.ForEach([26f, 39f, 52f], y => plates.Fill(Curve(1.6f, -24, y, 0, y + 4, 24, y), Color.Hex(0xD9964A))));
        foreach (float side in Sides)
        {
            picture.Solid(Ellipse(side * 27, 72, 17, 15), s_scales).Solid(Limb(side * 26, 18, 9, side * 44, 34, 9.5f), s_scales);
            // The feet end at y = 87 and the claws at about 90, so they have to follow the feet to
            // lie on top and still stick out below.
            Array.ForEach(
                [18f, 27f, 36f], x => picture.Solid(Limb(side * x, 81, 3.6f, side * (x + 1), 89, 1.2f), Features.Ivory, 1.6f));
        }

        // The head goes last, over the neck and the roots of the horns that were painted with the
        // wings.
        DragonHead(picture);
    }

    public static void Tortoise(Picture picture)
    {
        Color hide = Color.Hex(0xE6A653), armour = Color.Hex(0x6A55DC), crystal = Color.Hex(0x4FE8F0);
        Shape shell = Svg("M-44 14 C-46 -46 54 -46 54 14 Q6 26 -44 14Z");
        // Crystals and legs precede the shell, which hides their roots: its top is at about y =
        // -31, while the crystals start between -20 and -28 and rise as far as -58. The nose horn
        // likewise precedes the head. The creature is seen from the side and looks left, hence one
        // eye with a gaze of -1.
        picture.Solid(Limb(-20, -22, 7, -28, -44, 1), crystal).Solid(Limb(6, -28, 9, 6, -58, 1), crystal)
            .Solid(Limb(32, -20, 7, 42, -42, 1), crystal)
            .Solid(Box(-34, 10, 26, 32, 10), hide).Solid(Box(20, 10, 26, 32, 10), hide)
            .Outlined(shell, armour.InShade(), armour.Inked()).Bricks(shell, armour, 26, 17)
            .Solid(Curve(9, -44, 14, 5, 20, 54, 14), Color.Hex(0xCFD2F0))
            .Solid(Limb(-58, -14, 5, -62, -32, 1), Features.Ivory, 2f)
            .Solid(Ellipse(-56, 4, 24, 19), hide).Solid(Svg("M-76 -6 Q-56 -28 -34 -4 Q-56 -8 -76 -6Z"), armour, 2f)
            .Eye(-60, 2, 6, Color.Hex(0xE0402A), -1f).Fill(Curve(2, -78, 12, -66, 15, -54, 13), Features.Ink);
    }

    public static void Panda(Picture picture)
    {
        Color sash = Color.Hex(0xF0443C);
        picture.Solid(Ellipse(0, 34, 52, 50), s_lightFur, ink: Features.Ink)
            .Solid(Curve(13, -47, 46, 0, 56, 47, 46), sash).Solid(Circle(0, 56, 10), s_amber, 2.2f)
            .Solid(Limb(-38, 6, 17, -58, 36, 15), s_darkFur);
        // The ears are painted here, ahead of the head, so that it covers their inner halves.
        foreach (float side in Sides)
        {
            picture.Solid(Ellipse(side * 36, 76, 22, 18), s_darkFur).Fill(Ellipse(side * 37, 80, 10, 7), Color.Hex(0xF3A6B0))
                .Solid(Circle(side * 42, -74, 19), s_darkFur).Fill(Circle(side * 42, -74, 9), Color.Hex(0x73658F));
        }

        // The shoot goes between the arm and the paw. The paw painted over its foot makes it look
        // gripped, so arm end, shoot and paw have to move together.
        picture.Solid(Limb(38, 6, 17, 66, 14, 15), s_darkFur).At(70, 10, BambooShoot, 1f, 14f)
            .Solid(Circle(68, 16, 14), s_darkFur)
            .Solid(Blob(0, -80, 42, -66, 58, -26, 40, 4, 0, 12, -40, 4, -58, -26, -42, -66), s_lightFur, ink: Features.Ink);
        foreach (float side in Sides)
        {
            // The patches are mirrored, tilt included, but the gaze is not multiplied by the side,
            // so both eyes look the same way.
            picture.Fill(Ellipse(side * 24, -34, 15, 19).Turned(side * -24f), s_darkFur)
                .Eye(side * 22, -36, 9.5f, Color.Hex(0x59B33A), 0.5f).Blush(side * 41, -14, 9);
        }

        picture.Grin(0, -11, 11).Solid(Svg("M-8 -23 Q0 -27 8 -23 Q5 -14 0 -14 Q-5 -14 -8 -23Z"), s_darkFur, 1.2f)
            .At(0, -78, sprout => sprout.Leaf(-140f, 22f).Leaf(-45f, 28f));
    }

    /// <summary>It stands on its origin.</summary>
    public static void BambooShoot(Picture picture) => picture
        .Solid(Svg("M-10 -16 Q-8 -40 0 -56 Q8 -40 10 -16Z"), Color.Hex(0xA9E04A), 2.4f)
        .Solid(Svg("M-13 0 Q-14 -20 12 -38 Q15 -16 13 0Z"), Color.Hex(0x6CC23C), 2.4f)
        .Solid(Svg("M14 2 Q10 -14 -13 -26 Q-16 -10 -14 2Z"), Color.Hex(0xE2C46A), 2.4f);

    /// <summary>The sort that the rocketeer aims at, which has just noticed it.</summary>
    public static void Turnip(Picture picture)
    {
        Shape root = Blob(0, -28, 26, -17, 31, 8, 18, 27, -18, 27, -31, 8, -26, -17);
        // The leaves sprout from (0, -25), just inside the root's top at -28, and the root painted
        // next hides where they meet.
        picture.At(0, -25, top => top.Leaf(-130f, 28f).Leaf(-50f, 28f).Leaf(-90f, 34f))
            .Solid(root, Features.Ivory, ink: Features.Ink)
            .Inside(root, skin => skin.Solid(Ellipse(0, -22, 44, 27), Color.Hex(0xD23FB4), 0f))
            .Eye(-12, -3, 10.5f, Features.Ink, -1f).Eye(11, -2, 8.5f, Features.Ink, -1f)
            .Outlined(Ellipse(-1, 17, 5, 5.5f), Color.Hex(0x7A1F35), Features.Ink, 1.6f);
    }

    /// <summary>
    /// Left comes first, then right. As y is not multiplied, a pair stays level.
    /// </summary>
    private static float[] Sides => [-1f, 1f];

    private static void DragonHead(Picture picture)
    {
        // The three spikes start inside the outline of the head, which is painted over their lower
        // ends.
        picture.Solid(Limb(-12, -64, 8, -17, -84, 1.5f), s_amber).Solid(Limb(12, -64, 8, 17, -84, 1.5f), s_amber)
            .Solid(Limb(0, -66, 10, 0, -96, 1.5f), s_amber)
            .Solid(Blob(0, -72, 34, -60, 44, -28, 32, 2, 0, 11, -32, 2, -44, -28, -34, -60), s_scales)
            .Fill(Ellipse(0, -12, 28, 18), Color.Hex(0xFF7A62)).Grin(0, -11, 15);
        foreach (float side in Sides)
        {
            // The minus sign turns both pupils inwards, the left one by 0.5 to the right and the
            // right one by 0.5 to the left. The fangs follow the grin, so they show against the
            // open mouth.
            picture.Eye(side * 20, -38, 12.5f, Color.Hex(0x2CC4E8), -side * 0.5f)
                .Fill(Curve(3.6f, side * 9, -53, side * 20, -57, side * 32, -56), s_wingBone.InShade())
                .Fill(Ellipse(side * 7, -21, 2.2f, 2.8f), s_wingBone.Inked())
                .Fill(Polygon(side * 6, -10, side * 13, -10.6f, side * 9.5f, -3), Color.White);
        }
    }
}
