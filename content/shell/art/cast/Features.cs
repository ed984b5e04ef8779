/*
 * Adds shared facial features and a flame to Picture, along with the two colours that other
 * figures reuse. Eye and Grin outline a shape first and then paint its contents through Inside, so
 * details may overrun the shape without spilling over the face. Their sizes are fractions of one
 * measure, so a feature keeps its proportions at any size.
 */
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Shell;

/// <summary>What all the painted faces are made of.</summary>
internal static class Features
{
    public static Color Ink => Color.Hex(0x33192E);
    public static Color Ivory => Color.Hex(0xFFF4DC);

    extension(Picture picture)
    {
        /// <param name="gaze">From -1, to the left, to 1.</param>
        public Picture Eye(float x, float y, float size, Color iris, float gaze = 0f)
        {
            // Size is half the eye's height. At size 10 and gaze 1 the iris moves 2.2 and reaches
            // 8.8, past the white's 8.6, where Inside trims it.
            Shape white = Ellipse(x, y, size * 0.86f, size);
            float look = x + gaze * size * 0.22f;
            return picture.Outlined(white, Color.White, Ink, size * 0.17f).Inside(white, eye => eye
                .Fill(Ellipse(look, y + size * 0.06f, size * 0.66f, size * 0.8f),
                    Paint.Vertical(iris.InShade(), iris, iris.Lit(0.2f)))
                .Fill(Ellipse(look, y + size * 0.04f, size * 0.4f, size * 0.52f), Ink)
                .Fill(Circle(look - size * 0.24f, y - size * 0.3f, size * 0.26f), Color.White)
                .Fill(Circle(look + size * 0.26f, y + size * 0.36f, size * 0.11f), Color.White));
        }

        /// <summary>An open, laughing mouth that hangs from (x, y).</summary>
        public Picture Grin(float x, float y, float halfWidth)
        {
            // The path is 10 wide on each side, so it is scaled about the origin first and moved
            // afterwards; the other order would scale x and y as well.
            Shape mouth = Svg("M-10 0 Q0 2.5 10 0 Q9 12 0 12 Q-9 12 -10 0Z")
                .Scaled(halfWidth / 10f, halfWidth / 10f, 0f, 0f).Moved(x, y);
            return picture.Outlined(mouth, Color.Hex(0x7A1F35), Ink, 1.6f)
                .Inside(mouth, inside => inside.Fill(Circle(x, y + halfWidth * 1.3f, halfWidth * 0.62f), Color.Hex(0xFF7D8C)));
        }

        public Picture Blush(float x, float y, float size) =>
            picture.Fill(Ellipse(x, y, size, size * 0.62f), Color.Hex(0xFF6F7D, 0.5f), blur: size * 0.4f);

        /// <summary>A tongue of fire that rises from its origin, 50 high.</summary>
        public Picture Flame()
        {
            // The inner flame shrinks towards (0, -5), not the origin, which keeps its foot about
            // 2 above the outer one's.
            Shape fire = Svg("M0 0 C-20 0 -22 -20 -13 -32 Q-11 -25 -7 -24 Q-8 -40 3 -52 Q4 -38 12 -31 C22 -20 20 0 0 0Z");
            return picture.Outlined(fire, Paint.Vertical(Color.Hex(0xFF5A2A), Color.Hex(0xFFA51F)), Color.Hex(0x9A2A18), 2.4f)
                .Fill(fire.Scaled(0.55f, 0.55f, 0f, -5f), Color.Hex(0xFFF08A));
        }
    }
}
