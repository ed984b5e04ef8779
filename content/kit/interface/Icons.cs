/*
 * Describes each icon as a shape built from strokes, polygons, circles and path strings. Skin.Icon
 * asks ShapeOf for the silhouette, scales it to the wanted size and adds the colours and outline,
 * so nothing here knows of either. For the finger it also paints FingerCreases on top.
 */
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Kit;

/// <summary>
/// A new name needs a case in ShapeOf, which throws for a value without one. Skin.Icon uses the
/// name in lower case as the sprite's name.
/// </summary>
public enum Icon
{
    Play,
    Pause,
    Back,
    Next,
    Down,
    Home,
    Retry,
    Skip,
    Close,
    Check,
    Plus,
    Music,
    Sound,
    /// <summary>
    /// The cross is one stroke from x 65 to 87, paired about 76, halfway between them.
    /// </summary>
    Mute,
    Globe,
    Gear,
    Help,
    Info,
    Warning,
    Star,
    Heart,
    Trophy,
    Lock,
    Clock,
    /// <summary>
    /// The clapper's brackets matter: &amp; binds more loosely than +, so without them the box
    /// would cut the whole bell.
    /// </summary>
    Bell,
    Chat,
    Person,
    Download,
    /// <summary>
    /// FingerTip and FingerCreases follow this drawing by hand, so change them with it. The
    /// pointing stroke is 17 wide and starts at (40, 16), so its tip is about 8 from the top;
    /// pivots count upwards, which gives (0.4, 0.92).
    /// </summary>
    Finger,
}

/// <summary>The silhouettes of the icons, each within a square of <see cref="Side"/> with room for an outline.</summary>
public static class Icons
{
    /// <summary>
    /// Within the square y runs down, unlike in Placing: the dot of Info at 20 lies above its stem,
    /// which starts at 47.
    /// </summary>
    public const float Side = 100f;

    /// <summary>
    /// The axis for mirrored parts: the left bar of Pause spans 22 to 43, so its twin spans 57 to
    /// 78.
    /// </summary>
    private const float Middle = Side / 2f;

    /// <summary>Where the pointing finger touches, as a pivot.</summary>
    public static Vector2 FingerTip => new(0.4f, 0.92f);

    internal static Shape FingerCreases =>
        Line(2.5f, 48.6f, 38, 48.6f, 53) + Line(2.5f, 61.5f, 42, 61.5f, 54) + Line(2.5f, 73.5f, 47, 73.5f, 57);

    /// <summary>
    /// Points right, with its tip at x 80; Back mirrors it, which puts the tip at 20.
    /// </summary>
    private static Shape Arrow => Line(17, 18, 50, 76, 50) + Line(17, 52, 22, 80, 50, 52, 78);
    /// <summary>
    /// Ends at x 46 + 4 = 50, which leaves the right half to the waves of Sound or the cross of
    /// Mute.
    /// </summary>
    private static Shape Speaker => Polygon(14, 39, 27, 39, 46, 22, 46, 78, 27, 61, 14, 61).Grown(4);

    /// <summary>
    /// Shapes combine from left to right: + joins, - cuts and &amp; keeps the overlap. A hole must
    /// therefore come after the parts it pierces, as the hub of Gear does, or a later part would
    /// fill it again.
    /// </summary>
    public static Shape ShapeOf(Icon icon) => icon switch
    {
        Icon.Play => Polygon(33, 22, 81, 50, 33, 78).Grown(8),
        Icon.Pause => Box(22, 17, 21, 66, 7).Paired(Middle),
        Icon.Back => Arrow.Mirrored(Middle),
        Icon.Next => Arrow,
        Icon.Down => Line(18, 22, 37, 50, 65, 78, 37),
        Icon.Home => Polygon(50, 16, 86, 49, 74, 49, 74, 81, 26, 81, 26, 49, 14, 49).Grown(4) - Box(41, 58, 18, 40, 7),
        Icon.Retry => Arc(15, 49, 53, 28, 25, 280) + Polygon(83, 17, 85, 45, 57, 42).Grown(3),
        Icon.Skip =>
            Polygon(15, 29, 41, 50, 15, 71).Grown(5) + Polygon(46, 29, 72, 50, 46, 71).Grown(5) + Line(12, 83, 29, 83, 71),
        Icon.Close => Line(19, 26, 26, 74, 74).Paired(Middle),
        Icon.Check => Line(19, 19, 53, 41, 74, 81, 28),
        Icon.Plus => Line(20, 50, 21, 50, 79) + Line(20, 21, 50, 79, 50),
        Icon.Music => Ellipse(28, 74, 15, 12).Turned(-15) + Ellipse(69, 66, 15, 12).Turned(-15) + Line(9, 38, 72, 38, 26)
            + Line(9, 79, 64, 79, 18) + Polygon(37, 24, 80, 15, 80, 29, 37, 38).Grown(3),
        Icon.Sound => Speaker + Arc(8, 50, 50, 17, -42, 84) + Arc(8, 50, 50, 35, -48, 96),
        Icon.Mute => Speaker + Line(9, 65, 38, 87, 62).Paired(76),
        Icon.Globe =>
            Circle(50, 50, 39) - Ellipse(50, 50, 17, 41).Edge(5.5f) - Line(5.5f, 5, 37, 95, 37) - Line(5.5f, 5, 63, 95, 63),
        Icon.Gear => Polygon(45, 13, 55, 13, 58, 28, 42, 28).Grown(3).Around(8, 50, 50) + Circle(50, 50, 30) - Circle(50, 50, 13),
        Icon.Help => Svg("M31 33 C32 12 69 12 69 34 C69 48 50 46 50 59").Edge(15) + Circle(50, 82, 9),
        Icon.Info => Circle(50, 20, 10) + Line(17, 50, 47, 50, 81),
        Icon.Warning => Polygon(50, 19, 84, 78, 16, 78).Grown(7) - Limb(50, 38, 6, 50, 56, 4.5f) - Circle(50, 72, 5.5f),
        Icon.Star => Star(50, 53, 37, 18).Grown(5),
        Icon.Heart => Svg("M50 82 C20 62 13 48 14 37 C16 17 42 14 50 34 C58 14 84 17 86 37 C87 48 80 62 50 82Z").Grown(3),
        Icon.Trophy => Svg("M28 14 H72 V38 C72 68 28 68 28 38Z").Grown(2) + Box(44, 56, 12, 22) + Box(29, 74, 42, 14, 5)
            + Svg("M28 24 H14 C13 40 20 48 32 50").Edge(7).Paired(Middle),
        Icon.Lock => Box(20, 42, 60, 46, 10) + Svg("M34 46 V33 C34 11 66 11 66 33 V46").Edge(11)
            - Circle(50, 60, 7) - Line(7, 50, 62, 50, 74),
        Icon.Clock => Circle(50, 50, 39) - Line(9, 50, 27, 50, 52, 66, 62),
        Icon.Bell => Svg("M18 70 C28 60 26 52 28 40 C32 13 68 13 72 40 C74 52 72 60 82 70Z").Grown(3) + Circle(50, 16, 6)
            + (Circle(50, 78, 12) & Box(0, 79, 100, 20)),
        Icon.Chat => Box(11, 17, 78, 54, 19) + Polygon(30, 64, 50, 68, 28, 84).Grown(3)
            - Circle(31, 44, 6).Paired(Middle) - Circle(50, 44, 6),
        Icon.Person => Circle(50, 31, 19) + Svg("M20 83 C20 52 80 52 80 83Z").Grown(4),
        Icon.Download => Line(15, 50, 17, 50, 56) + Line(15, 29, 40, 50, 61, 71, 40) + Line(12, 21, 82, 79, 82),
        Icon.Finger => Line(17, 40, 16, 40, 60) + Line(15, 55, 44, 55, 60) + Line(14, 68, 48, 68, 62) + Line(13, 80, 54, 79, 66)
            + Limb(19, 54, 7.5f, 42, 74, 12) + Svg("M33 55 H85 C87 74 80 89 60 89 C44 89 33 80 33 55Z"),
        _ => throw new ArgumentOutOfRangeException(nameof(icon)),
    };
}
