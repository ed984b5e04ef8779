/*
 * Poses the people by filling in a Kid and calling its Draw, with props painted before it or
 * through its callbacks. A prop's place in that order decides whether hands lie over or under it.
 * Hands and props are separate numbers that must agree, so moving an arm means moving what it
 * holds. Cast cuts Runner, Rocketeer and Climber into sprites that bear these methods' names.
 */
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Shell;

/// <summary>The games' people, each painted round its hips.</summary>
internal static class People
{
    private static readonly Color s_yellow = Color.Hex(0xFFCB2E);
    private static readonly Color s_red = Color.Hex(0xF0443C);
    private static readonly Color s_navy = Color.Hex(0x35409C);
    private static readonly Color s_steel = Color.Hex(0xB9C4DA);
    private static readonly Color s_leather = Color.Hex(0x8A5632);

    /// <summary>
    /// The whole figure leans 12 degrees to the right, into the run, so the limbs and headgear here
    /// are given as if it stood upright.
    /// </summary>
    public static void Runner(Picture picture) =>
        picture.At(0, 0, degrees: 12f, draw: new Kid(Color.Hex(0x2A96F0), s_navy, s_yellow)
        {
            FarArm = new(40, -26, 58, -46),
            NearArm = new(-42, -38, -54, -14),
            FarLeg = new(40, 6, 44, 40),
            NearLeg = new(-20, 32, -52, 36),
            Outfit = body => body.Fill(Line(6, -16, -32, 17, -17), Color.White),
            Headgear = head => head
                .Solid(Svg("M-30 -20 L-44 -38 L-22 -34 L-22 -54 L-4 -39 L6 -56 L14 -37 L30 -44 L30 -20Z"),
                    Color.Hex(0x7A4024), 2.6f)
                .Solid(Svg("M-34 -14 Q-52 -30 -66 -20 Q-54 -18 -50 -13 Q-58 -8 -62 2 Q-46 -2 -34 -10Z"), s_yellow, 2.2f)
                .Solid(Curve(8, -35, -12, 0, -23, 32, -19), s_yellow, 2.2f),
        }.Draw);

    public static void Climber(Picture picture)
    {
        // The bar and its wheel come first, so that gloves and helmet cover them. Its ends, (-42,
        // -104) and (44, -104), lie under the two hands. The wheel's top is at -161, and the
        // picture in Cast has room for 168 above the hips.
        picture.Solid(Line(6, -42, -104, -24, -128, 0, -142, 24, -128, 44, -104), s_steel, 2.4f)
            .Solid(Circle(0, -146, 15), s_yellow).Solid(Circle(0, -146, 5), s_steel, 2f);
        // The fists meet the bar where both arms end, at y = -104; a change to either arm has to
        // be made to the bar as well.
        new Kid(Color.Hex(0xFF8226), Color.Hex(0x2F7FE0), s_leather)
        {
            Iris = Color.Hex(0x3FAE5A),
            FarArm = new(44, -62, 44, -104),
            NearArm = new(-46, -60, -43, -104),
            FarLeg = new(20, 28, 4, 54),
            NearLeg = new(-20, 28, -44, 42),
            Outfit = body => body.Fill(Box(-2, -44, 9, 41, 3), Color.White),
            Headgear = head => head.Solid(Svg("M-35 -12 C-36 -50 34 -50 34 -18Z"), s_yellow)
                .Solid(Curve(6, -36, -11, 0, -19, 39, -17), s_yellow.InShade(), 2.2f),
        }.Draw(picture);
    }

    /// <summary>
    /// The launcher is part of the outfit, which puts it over the far hand at (52, -28) and under
    /// the near one at (-4, -10), as if held from both sides. The turn of -22 degrees raises its
    /// muzzle to about (71, -51). The large girth widens the trunk but not the limbs' ends, which
    /// are set here to suit it.
    /// </summary>
    public static void Rocketeer(Picture picture) => new Kid(Color.Hex(0x2A9BE0), Color.Hex(0x2A9BE0), s_leather)
    {
        Girth = 32f,
        Gloves = s_leather,
        Iris = s_leather,
        FarArm = new(44, -20, 52, -28),
        NearArm = new(-30, -14, -4, -10),
        FarLeg = new(20, 20, 21, 34),
        NearLeg = new(-19, 20, -21, 34),
        Outfit = body => body.Solid(Curve(8, -31, -5, 0, 0, 31, -5), s_leather, 2f).At(8, -26, Launcher, degrees: -22f),
        Headgear = head =>
            head.Solid(Svg("M-38 2 C-42 -52 38 -52 36 -14 Q0 -22 -22 -12 L-20 22 Q-38 22 -38 2Z"), Color.Hex(0xE8742A))
            .Solid(Curve(7, -36, -18, 0, -27, 32, -24), s_leather, 2f)
            .Solid(Circle(-3, -28, 11), s_yellow, 2.2f).Solid(Circle(-3, -28, 7), Color.Hex(0x9BE8FF), 1.2f)
            .Solid(Circle(20, -27, 10), s_yellow, 2.2f).Solid(Circle(20, -27, 6), Color.Hex(0x9BE8FF), 1.2f)
            .Solid(Svg("M8 12 Q-4 10 -10 15 Q-16 16 -19 11 Q-16 28 8 18 Q32 28 36 10 Q32 16 26 14 Q20 10 8 12Z"), Color.White,
                1.8f, Features.Ink)
            .Solid(Circle(8, 10, 5), Color.Hex(0xFF9A8A), 1.6f),
    }.Draw(picture);

    /// <summary>
    /// The club starts at (53, -72), beside the far hand at (52, -66), and as part of the outfit it
    /// is painted over that hand. The red cloth hides the grin that Kid paints on each face,
    /// because headgear goes on after the head.
    /// </summary>
    public static void Bandit(Picture picture) => new Kid(Color.Hex(0x6B4A8F), Color.Hex(0x453C5C), s_leather)
    {
        Girth = 24f,
        Iris = Features.Ink,
        Gloves = Color.Hex(0x453C5C),
        FarArm = new(42, -44, 52, -66),
        NearArm = new(-38, -26, -32, -6),
        FarLeg = new(22, 22, 20, 46),
        NearLeg = new(-16, 24, -26, 46),
        Outfit = body => body.Solid(Limb(53, -72, 4, 66, -124, 12), s_leather.Lit(0.2f)),
        Headgear = head => head.Solid(Svg("M-30 10 Q4 17 36 9 Q30 32 8 44 Q-20 34 -30 10Z"), s_red)
            .Fill(Line(4, -14, -9, 3, -3), Features.Ink).Fill(Line(4, 13, -3, 28, -9), Features.Ink)
            .Solid(Box(-25, -56, 50, 40, 14), s_leather).Solid(Curve(10, -48, -26, 0, -18, 48, -26), s_leather),
    }.Draw(picture);

    /// <summary>It flies to the right.</summary>
    public static void Rocket(Picture picture) => picture
        .At(-20, 0, exhaust => exhaust.Flame(), 0.6f, -90f)
        .Solid(Polygon(-8, 0, -24, -18, -20, 0, -24, 18), s_red, 2.4f)
        .Solid(Box(-20, -9, 34, 18, 6), Color.White, 2.4f, Features.Ink)
        .Solid(Svg("M10 -9 Q24 -8 30 0 Q24 8 10 9Z"), s_red, 2.4f);

    /// <summary>
    /// Drawn level with its muzzle to the right, and the caller tilts it. The tube runs from -48 to
    /// 56 and overlaps the rear piece by 4 and the muzzle by 6, so no gaps open between them.
    /// </summary>
    private static void Launcher(Picture picture) => picture
        .Solid(Box(-60, -14, 16, 28, 5), s_steel).Solid(Box(-48, -11, 104, 22, 5), Color.Hex(0x6E7FA8))
        .Fill(Box(26, -11, 8, 22), s_yellow).Solid(Box(50, -16, 18, 32, 6), s_yellow);
}
