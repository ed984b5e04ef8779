/*
 * Paints five card backgrounds, each by drawing on the picture that the caller passes in.
 * Coordinates start at the top left and y grows downwards. Every scene first lays down Sky, which
 * covers the whole card, and then chains its shapes from back to front; later paint covers earlier
 * paint, so moving a call changes what hides what. Small painters such as Bamboo, Lantern, Mesa
 * and Saw draw around their own origin, and At gives them their place and scale.
 */
using Tesk.Content.Kit;
using Tesk.Content.Shell;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Lobby;

/// <summary>Each game's place, painted to fill the window of its card. The hero moves over it.</summary>
internal static class Places
{
    /// <summary>
    /// The scenes mix these constants with plain numbers laid out for 184 by 240, such as 92 for
    /// the middle, so a new size here would not move those shapes.
    /// </summary>
    public const float Width = 184f;
    public const float Height = 240f;

    public static void Meadow(Picture picture)
    {
        // The centre lies below the card, so just the top of the ellipse shows: it peaks at 260 -
        // 112 = 148 and has dropped to about 158 at the left edge.
        Shape lawn = Ellipse(92, 260, 220, 112);
        Sky(picture, 0x3FA2F5, 0xD8F6FF).Cloud(36, 34, 0.5f).Cloud(168, 58, 0.4f)
            .Fill(Ellipse(30, 170, 110, 62), Color.Hex(0x8FDCA0)).Fill(Ellipse(170, 170, 100, 50), Color.Hex(0x74CE8C))
            .Pine(64, 154, 0.55f, Color.Hex(0x2F9E6B)).Pine(124, 154, 0.6f, Color.Hex(0x2F9E6B))
            .Outlined(lawn, Paint.Vertical(Color.Hex(0xA5E45C), Color.Hex(0x2F9A38)), Color.Hex(0x4FA845), 2f)
            .Tufts(lawn.Moved(0, 10), Color.Hex(0x55B83E), 30f)
            .Tree(10, 166, 0.85f, Scenery.Foliage).Tree(178, 168, 0.8f, Color.Hex(0xFF9EC0))
            .Fill(Ellipse(88, 208, 84, 24), Color.Hex(0xEBCB84))
            .Fill(Ellipse(70, 200, 38, 8), Shade).Fill(Ellipse(148, 214, 36, 7), Shade)
            .At(152, 188, Beasts.Tortoise, 0.62f)
            .Flower(14, 220, 0.9f, Color.White);
    }

    public static void Garden(Picture picture)
    {
        // The circle of the gate reaches from 92 to 208 and the wall from 104 to 180, so the
        // intersection of the two keeps the opening inside the wall. The paving starts at 176 and
        // covers the wall's last 4 units.
        Shape wall = Box(0, 104, Width, 76), gate = Circle(92, 150, 58), paving = Box(0, 176, Width, 70);
        Sky(picture, 0xFFB56B, 0xFFF3C4).Glow(Circle(96, 54, 28), Color.White.WithAlpha(0.7f), 22f)
            .Fill(Circle(96, 54, 26), Color.Hex(0xFFFBE0))
            .Fill(wall, Color.Hex(0xE8C9A0)).Bricks(wall, Color.Hex(0xFFF0D2), 36, 19)
            .Outlined(gate & wall, Color.Hex(0x7CCB6A), Color.Hex(0xC7553A), 5f)
            .Solid(Box(-6, 88, 196, 20, 5), Color.Hex(0x2FA398), 2.4f)
            .Stripes(Box(0, 90, Width, 16), Color.Hex(0x1C6F78, 0.35f), 6f)
            .Fill(paving, Color.Hex(0x6FB84A)).Bricks(paving, Color.Hex(0xD9CDB4), 44, 17, seed: 3)
            .Fill(Ellipse(90, 208, 56, 10), Shade);
        foreach ((float x, float lean) in ((float, float)[])[(8, 2), (24, -3), (178, -2)])
        {
            picture.At(x, 206, Bamboo, degrees: lean);
        }

        picture.Fill(Curve(1.8f, -4, 6, 92, 20, 188, 4), Features.Ink).At(50, 17, Lantern, 0.85f).At(138, 16, Lantern)
            .At(164, 222, Beasts.BambooShoot, 0.6f).At(20, 226, Beasts.BambooShoot, 0.5f);
    }

    public static void Canyon(Picture picture)
    {
        // The sand begins at 142 while the mesas stand at 146 to 150, so it must be painted after
        // them to hide their feet.
        Shape sand = Box(0, 142, Width, 100);
        Sky(picture, 0x38A8F0, 0xFFF0C8).Cloud(128, 30, 0.45f)
            .At(96, 146, mesa => Mesa(mesa, Color.Hex(0xF2B48F)), 0.55f)
            .At(8, 150, mesa => Mesa(mesa, Color.Hex(0xE5804E)), 1.05f)
            .At(184, 148, mesa => Mesa(mesa, Color.Hex(0xEA9160)), 0.85f)
            .Fill(sand, Paint.Vertical(Color.Hex(0xFFD98A), Color.Hex(0xF5A945))).Speckle(sand, Color.Hex(0xDB8F3A), 2f, 14f)
            .Outlined(Polygon(112, 144, 132, 144, 210, 246, -40, 246), Color.Hex(0x8F7E92), Palette.Cream, 2f)
            .Fill(Polygon(119, 148, 122, 148, 118, 162, 113, 162) + Polygon(108, 174, 115, 174, 107, 198, 97, 198),
                Hue.Yellow.Face)
            .Solid(Line(12, 16, 186, 16, 132) + Line(8, 2, 148, 2, 163, 16, 165) + Line(8, 30, 140, 30, 155, 16, 158),
                Color.Hex(0x45B060), 2.2f)
            .Fill(Ellipse(152, 176, 22, 5), Shade).At(152, 148, People.Bandit, 0.47f)
            .Fill(Ellipse(76, 212, 40, 7), Shade);
        foreach ((float x, float y) in ((float, float)[])[(6, 78), (0, 96), (10, 114)])
        {
            picture.Fill(Limb(x, y, 0.6f, x + 34, y, 2.4f), Color.White.WithAlpha(0.85f));
        }
    }

    public static void Hills(Picture picture)
    {
        // Painted after the posts, to bury their lower ends. Of its two crescents the shaded one
        // is offset by 14 and goes first; the grass, offset by 10, then leaves it showing as a
        // thin band.
        Shape earth = Blob(-30, 200, 40, 196, 100, 200, 130, 178, 200, 172, 220, 270, -30, 270);
        Sky(picture, 0x6A55D0, 0xF58CA8, 0xFFD98A).Sparkle(22, 22, 6).Sparkle(74, 14, 4).Sparkle(52, 44, 3)
            .Fill(Circle(104, 150, 30), Color.Hex(0xFFF3B8))
            .Fill(Ellipse(20, 200, 90, 66), Color.Hex(0xB876BE)).Fill(Ellipse(160, 210, 100, 58), Color.Hex(0x8F66B8))
            .Solid(Box(130, 130, 9, 50, 2), Plank, 2.2f).Solid(Box(168, 130, 9, 48, 2), Plank, 2.2f)
            .Solid(Box(122, 122, 64, 10, 3), Plank, 2.2f).At(154, 100, Beasts.Turnip, 0.72f)
            .Solid(Box(142, 148, 23, 28, 7), Hue.Red.Face, 2.2f).Fill(Star(153.5f, 162, 7, 3.4f), Hue.Yellow.Face)
            .Outlined(earth, Color.Hex(0xA8683A), Features.Ink).Speckle(earth, Color.Hex(0x7F4A2C), 4f, 18f)
            .Crescent(earth, Scenery.Foliage.InShade(), new Vector2(0, 14)).Crescent(earth, Scenery.Grass, new Vector2(0, 10))
            .Fill(Circle(84, 52, 6) + Circle(72, 62, 4) + Circle(64, 72, 2.6f), Color.White.WithAlpha(0.85f))
            .At(132, 38, People.Rocket, 0.85f, -8f);
    }

    public static void Cliffs(Picture picture)
    {
        // The grass cap is painted last, from 164 to 177, so it hides both the upper edge of the
        // cliff at 172 and the foot of the flag pole at 168.
        Shape cliff = Box(136, 172, 70, 90, 6);
        Sky(picture, 0x2F93F0, 0xD8F6FF).Cloud(150, 78, 0.5f).Cloud(14, 112, 0.42f)
            .Fill(Polygon(-30, 210, 34, 128, 84, 186, 118, 150, 190, 220), Color.Hex(0xA9CDF2))
            .Bush(30, 222, 1f, Color.Hex(0x6CC97A)).Bush(104, 226, 1f, Color.Hex(0x5CBF6C))
            .At(26, 196, Saw).Bush(6, 246, 1.1f, Scenery.Foliage).Bush(76, 250, 1.1f, Color.Hex(0x3FA864))
            .Outlined(cliff, Color.Hex(0x8F4E30), Features.Ink, 2.4f).Bricks(cliff, Color.Hex(0xE0955A), 34, 18)
            .Solid(Line(3.6f, 150, 168, 150, 116), Palette.Cream, 1.8f).At(152, 118, ChequeredFlag)
            .Solid(Box(130, 164, 70, 13, 6), Scenery.Grass, 2.4f);

        // Both ends lie outside the card, at -6 and 190, so the rope crosses the full width.
        Shape rope = Curve(4.5f, -6, 8, 84, 32, 190, 48);
        picture.Outlined(rope, Color.Hex(0xF5D9A0), Features.Ink, 1.8f).Stripes(rope, Color.Hex(0xC9904E), 2.6f, 35f);
    }

    private static Color Shade => Palette.Ink.WithAlpha(0.22f);
    private static Color Plank => Color.Hex(0xE8B063);

    /// <summary>
    /// Fills the card with the last colour, then runs the gradient over the top 160 units, so the
    /// rest keeps the colour in which the gradient ends. At least one colour is needed, as
    /// colors[^1] throws on an empty array.
    /// </summary>
    private static Picture Sky(Picture picture, params uint[] colors) =>
        picture.Fill(Box(0, 0, Width, Height), Color.Hex(colors[^1]))
            .Fill(Box(0, 0, Width, 160), Paint.Vertical([.. colors.Select(color => Color.Hex(color))]));

    private static void Bamboo(Picture picture)
    {
        for (int joint = 0; joint < 7; joint++)
        {
            // Joints stack upwards, 32 apart and 31 tall, which leaves a gap of 1. Joint 0 covers
            // -32 to -1 and joint 6 starts at -224, so a stem planted at 206 runs past the top
            // edge.
            float top = -32f * (joint + 1);
            picture.Solid(Box(-5, top, 10, 31, 3), Color.Hex(0x7CCB45), 2f);
            if (joint is 3 or 5)
            {
                picture.At(0, top, node => node.Leaf(-25f, 24f).Leaf(-160f, 22f));
            }
        }
    }

    private static void Lantern(Picture picture) => picture
        .Glow(Circle(0, 19, 14), Hue.Yellow.Light.WithAlpha(0.7f), 10f).Fill(Line(2.4f, 0, 0, 0, 42), Hue.Red.Lip)
        .Solid(Box(-6, 4, 12, 30, 2), Hue.Yellow.Face, 1.8f).Solid(Ellipse(0, 19, 15, 12), Hue.Red.Face, 2f)
        .Fill(Ellipse(0, 19, 6.5f, 11.5f).Edge(1.2f), Hue.Yellow.Light.WithAlpha(0.7f));

    /// <summary>
    /// The foot lies on y = 0, so a mesa stays on its ground line at whatever scale At gives it.
    /// </summary>
    private static void Mesa(Picture picture, Color rock)
    {
        Shape mesa = Polygon(-66, 0, -46, -36, -40, -86, 30, -90, 38, -42, 62, 0);
        picture.Solid(mesa, rock, 1.6f, rock.InShade(1f)).Grain(mesa, rock.Lit(0.4f), 12f);
    }

    private static void Saw(Picture picture) => picture
        .Solid(Star(0, 0, 30, 22, 12), Color.Hex(0xD3DAE8), 2.2f).Solid(Circle(0, 0, 11), Hue.Red.Face, 2f)
        .Fill(Circle(0, 0, 3.5f), Features.Ink);

    private static void ChequeredFlag(Picture picture)
    {
        const float square = 7f;
        picture.Outlined(Box(0, 0, 4 * square, 3 * square), Color.White, Features.Ink, 1.8f);
        for (int cell = 0; cell < 12; cell++)
        {
            // The column is cell % 4 and the row is the whole part of cell / 4; an even sum gets
            // ink. Cell 5 is column 1, row 1 and is inked at (7, 7), while cell 4 is column 0, row
            // 1 and stays white.
            if ((cell % 4 + cell / 4) % 2 == 0)
            {
                picture.Fill(Box(cell % 4 * square, cell / 4 * square, square, square), Features.Ink);
            }
        }
    }
}
