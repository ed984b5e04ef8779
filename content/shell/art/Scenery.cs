/*
 * Adds landscape pieces to Picture as chainable methods. Most draw through Picture.At, in
 * coordinates of their own where the ground is y = 0 and up is negative, so one scale resizes the
 * whole piece. Within a piece the order of painting matters, as later shapes hide the joints of
 * earlier ones. Tufts and Sparkle paint straight into the picture's current coordinates.
 */
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Shell;

/// <summary>Pieces of painted landscape. What grows stands on the point that it is given.</summary>
internal static class Scenery
{
    public static Color Grass => Color.Hex(0x7CD043);
    public static Color Foliage => Color.Hex(0x4FB548);
    public static Color Wood => Color.Hex(0xA8683A);

    extension(Picture picture)
    {
        /// <summary>About 150 wide at a scale of 1.</summary>
        public Picture Cloud(float x, float y, float scale) => picture.At(x, y, sky =>
        {
            Shape cloud = Box(-75, -6, 150, 36, 17.5f) + Circle(-36, -6, 25) + Circle(2, -16, 35) + Circle(40, -2, 22);
            sky.Fill(cloud, Color.White).Crescent(cloud, Color.Hex(0xD5ECFC), new Vector2(-4f, -9f));
        }, scale);

        public Picture Tree(float x, float y, float scale, Color leaves) => picture.At(x, y, tree =>
        {
            // The lowest circle ends at y = -33 and the trunk reaches up to -44, so the crown,
            // painted after it, hides the trunk's cut top. The crown tops out at -109, or about
            // 104 above the ground at scale 0.95.
            Shape crown = Circle(-24, -58, 23) + Circle(24, -57, 22) + Circle(0, -80, 29) + Circle(1, -54, 21);
            tree.Fill(Ellipse(0, 0, 30, 6), Palette.Ink.WithAlpha(0.16f))
                .Solid(Svg("M-10 0 Q-5 -14 -6 -44 L6 -44 Q5 -14 10 0Z"), Scenery.Wood, 2.4f)
                .Solid(crown, leaves, 2.4f).Speckle(crown, leaves.Lit(0.3f), 3.6f, 20f);
        }, scale);

        public Picture Pine(float x, float y, float scale, Color needles) => picture.At(x, y, pine =>
        {
            pine.Solid(Box(-5, -18, 10, 18, 2), Scenery.Wood, 2.4f);
            // Tiers go from the bottom up, each overlapping the one below. They sit at -14, -35
            // and -56 with scales 1, 0.8 and 0.6, which puts the tip at about -82.
            for (int tier = 0; tier < 3; tier++)
            {
                pine.At(0, -14 - 21 * tier,
                    bough => bough.Solid(Svg("M0 -44 Q14 -16 32 -3 Q0 8 -32 -3 Q-14 -16 0 -44Z"), needles, 2.4f),
                    1f - 0.2f * tier);
            }
        }, scale);

        public Picture Bush(float x, float y, float scale, Color leaves) => picture.At(x, y, bush =>
        {
            // The box fills the notches between the circles and gives the bush a level foot.
            Shape mass = Circle(-27, -12, 17) + Circle(0, -21, 24) + Circle(28, -11, 16) + Box(-30, -12, 60, 16);
            bush.Solid(mass, leaves, 2.4f).Speckle(mass, leaves.Lit(0.3f), 3f, 16f);
        }, scale);

        // The petals circle (0, -18), and the yellow disc goes on last to cover both their inner
        // ends and the tip of the stem at -16.
        public Picture Flower(float x, float y, float scale, Color petals) => picture.At(x, y, flower => flower
            .Fill(Curve(2.4f, 0, 0, 2, -8, 0, -16), Scenery.Foliage.InShade())
            .Outlined(Circle(0, -23, 4.2f).Around(5, 0, -18), petals, petals.Inked().WithAlpha(0.6f), 1.2f)
            .Fill(Circle(0, -18, 3), Color.Hex(0xFFB62E)), scale);

        /// <summary>A pointed leaf that grows from the origin.</summary>
        public Picture Leaf(float degrees, float length) => picture.At(0, 0, leaf =>
            leaf.Solid(Svg("M0 0 Q12 -10 30 0 Q12 10 0 0Z"), Color.Hex(0x6CC93F), 2f), length / 30f, degrees);

        public Picture Tufts(Shape area, Color color, float spacing) =>
            picture.Scatter(
                area, spacing, tuft => tuft.Fill(Svg("M-6 0 L-8 -8 L-3 -3 L0 -11 L3 -3 L8 -8 L6 0Z"), color), maxTurn: 8f);

        // The inner radius is 30 percent of the outer one, which makes four thin rays.
        public Picture Sparkle(float x, float y, float size) =>
            picture.Fill(Star(x, y, size, size * 0.3f, 4), Color.Hex(0xFFFBD0), 0.6f);
    }
}
