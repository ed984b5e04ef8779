namespace Tesk.Content.Tovark;

/// <summary>
/// The sixteen puzzles. The ground lies <see cref="Rocketeer.HalfHeight"/> under the shooter's birth point and
/// <see cref="Turnip.HalfHeight"/> under each target's, to the nearest tenth, so that nobody drops when the level begins.
/// </summary>
internal static class Levels
{
    public static Func<Level, Level>[] All =>
    [
        FirstShot, OverTheWall, TheBurrow, TheScaffold, TheOverhang, PowderRow, TheSpire, ThreeStoreys,
        DownTheGully, TheChute, ReturnToSender, BankShot, TheFuse, Skittles, TheTrapdoor, TheVault,
    ];

    /// <summary>The direct shot.</summary>
    private static Level FirstShot(Level level) => level.In(Season.Day)
        .Land(-82, -8, -58, -8, -46, -12, -34, -15.5f, -10, -15.5f, -2, -13, 5, -5, 9, -0.5f, 23, -0.5f, 31, -6, 42, -10,
            56, -10, 66, -6, 82, -6)
        .Finger(27f);

    /// <summary>The lob.</summary>
    private static Level OverTheWall(Level level) => level.In(Season.Day)
        .Land(-82, -11, -52, -11, -38, -14.9f, -12, -14.9f, -6, -11, 6, -11, 10, 1.8f, 31, 1.8f, 38, -4, 52, -7, 82, -3)
        .Wall(-3, -11.5f, 2, 13)
        .Finger(78f);

    /// <summary>Digging: the first target sits behind a bank of earth.</summary>
    private static Level TheBurrow(Level level) => level.In(Season.Day)
        .Land(-82, -10, -54, -10, -40, -14.4f, -17, -14.4f, -14, -22)
        .Cave(1, -6, 3, 4, 8, 10.5f, 17, 12.5f, 26, 11, 34, 6, 34, -6)
        .Land(-5, -20, -2, -6, 0, 6, 5, 14, 16, 16, 26, 13, 25, 9, 11, 9, 10, -0.2f, 28, -0.2f, 30, 7.8f, 45, 7.8f, 54, 2, 82, 0)
        .Finger(26f);

    /// <summary>Planks: one blast at the foot of the tower fells both.</summary>
    private static Level TheScaffold(Level level) => level.In(Season.Day)
        .Land(-82, -5, -56, -5, -42, -11, -28, -15.3f, -4, -15.3f, 3, -12, 7, -4.7f, 35, -4.7f, 44, -11, 82, -13)
        .Post(18.5f, -4.7f, 14.2f).Post(25, -4.7f, 14.2f).Beam(15, 28, 16.2f);

    /// <summary>Falling ground: cut the stem, and the overhang comes down on the sheltered target.</summary>
    private static Level TheOverhang(Level level) => level.In(Season.Dusk)
        .Land(-82, -9, -52, -9, -38, -14.4f, -14, -14.4f, -10, -23)
        .Land(-4, -20, 0, -7, 3, 4, 2, 14, 8, 21, 24, 22, 35, 18, 33, 11, 24, 7, 15, 11, 9, 12, 8, -6.7f, 38,
            -6.7f, 48, -2, 82, -4)
        .Wall(8, -7.2f, 12, 4);

    /// <summary>Barrels carry one blast along the whole row.</summary>
    private static Level PowderRow(Level level) => level.In(Season.Dusk)
        .Land(11, -14, 13, -4.4f, 30, -4.4f, 40, -9, 56, -11, 82, -6)
        .Land(-82, -12, -52, -12, -40, -18, -26, -22)
        .Isle(-4, 8, 11.4f, 6f).Isle(-29, -5, 9.7f, 9f)
        .Barrel(-1.9f, 11.4f).Barrel(-8.2f, 9.7f).Barrel(-25, 9.7f);

    /// <summary>Undermining: the target is shielded, but what it stands on is not.</summary>
    private static Level TheSpire(Level level) => level.In(Season.Day)
        .Land(-82, -8, -50, -8, -32, -15.7f, -7, -15.7f, -3, -23)
        .Land(12, -24, 19, -14, 23, -4, 22, 7, 18, 11, 18, 15.6f, 33, 15.6f, 33, 11, 29, 7, 28, -4, 31, -14, 37, -24)
        .Land(46, -18, 50, -9, 82, -5)
        .HungWall(13, 9, 17, 22).HungWall(22, 26, 38, 29);

    /// <summary>A house of planks with barrels in it, behind a wall.</summary>
    private static Level ThreeStoreys(Level level) => level.In(Season.Dusk)
        .Land(-82, -9, -50, -9, -38, -14, -28, -18.5f, 10, -18.5f, 15, -12, 19, -0.7f, 35, -0.7f, 46, -6, 82, -9)
        .Post(-18, -18.5f, -5.3f).Post(-1, -18.5f, -5.3f).Beam(-20, 1, -3.3f)
        .Post(-17, -3.3f, 7.9f).Post(-7, -3.3f, 7.9f).Beam(-19, -5, 9.9f)
        .Barrel(-12, -18.5f).Barrel(-2.5f, -3.3f).Wall(4.5f, -19, 8.5f, -2);

    /// <summary>A rolling stone finds the target that no rocket can.</summary>
    private static Level DownTheGully(Level level) => level.In(Season.Snow)
        .Land(-82, -8, -52, -8, -38, -14.2f, -15, -14.2f, -11, -23)
        .Isle(-8, 3, 3.7f, 6f).Isle(11, 27, 3.7f, 5f)
        .Land(2, -27, 26, -27, 36, -20, 46, -8, 52, 4, 82, 6)
        .Wall(5, -28, 9, -11).Wall(9, -14, 25, -11)
        .Stone(23, 3.7f);

    /// <summary>The stone drops between the walls and sets off the barrel.</summary>
    private static Level TheChute(Level level) => level.In(Season.Dusk)
        .Land(-82, -6, -56, -6, -40, -14.4f, -17, -14.4f, -13, -23)
        .Isle(-11, 7, 11.5f)
        .Land(4, -22, 7, -12.5f, 29.5f, -12.5f, 29.6f, -5.5f, 44, -5.5f, 54, -9, 82, -7)
        .Wall(9, -13, 13, 1).Wall(40, -6, 44, 9).Wall(23, 9, 44, 12)
        .Stone(2, 11.5f).Barrel(19.5f, -12.5f);

    /// <summary>Springs: the shelter is open only at the back.</summary>
    private static Level ReturnToSender(Level level) => level.In(Season.Day)
        .Land(19, -22, 22, -14.4f, 42, -14.4f, 54, -9, 82, -11)
        .Isle(-16, -7, 5, 5f).Isle(7, 16, 5, 5f).Beam(-11, 11, 7).Barrel(0, 7)
        .Land(-82, -12, -56, -12, -50, -16.2f, -12, -16.2f, -8, -24)
        .Wall(-18, -16.7f, -14, -4).Wall(-32, -4, -14, -1)
        .Spring(-44, 5, 34, -110);

    /// <summary>Two in the open, and one that takes a bounce.</summary>
    private static Level BankShot(Level level) => level.In(Season.Snow)
        .Land(18, -10, 20, 2.3f, 36, 2.3f, 46, -3, 82, -6)
        .Isle(-9, 12, 9.7f, 5f)
        .Land(-82, -14, -44, -14, -30, -10, -22, -6.3f, 6, -6.3f, 10, -20)
        .Wall(1, -6.8f, 5, 4).HungWall(-19, 6, -10, 9)
        .Spring(-35, 11, 30, -94).Barrel(2.4f, 9.7f);

    /// <summary>A fuse of barrels runs under the keep.</summary>
    private static Level TheFuse(Level level) => level.In(Season.Dusk)
        .Land(18, -22, 21, -13.4f, 40, -13.4f, 52, -8, 82, -10)
        .Cave(-38, 15, -6, 15, -6, -5, -2, -12, 6, -18, 6, -28, -38, -28)
        .Land(-82, -6, -48, -4, -34, -4, -31, -10, -20.5f, -10, -20, -13, -12.5f, -13, -12, -16, -4.5f, -16, -4, -19, 5, -19,
            7, -11, 11, -11, 13, -24)
        .Wall(-40, -4.3f, -5, -1.3f).Wall(-9, -1.3f, -5, 13).Wall(-40, -1.3f, -36, 13).Wall(-42, 13, -3, 16)
        .Barrel(0, -19).Barrel(-8, -16).Barrel(-16, -13).Barrel(-24.5f, -10);

    /// <summary>One stone, three in a row.</summary>
    private static Level Skittles(Level level) => level.In(Season.Snow)
        .Land(-82, -9, -56, -9, -44, -14.4f, -21, -14.4f, -17, -23)
        .Land(-13, -20, -9, -2, -6, 4, 5, 4, 12, -4, 19, -10, 26, -12.3f, 52, -12.3f, 60, -7, 82, -5)
        .HungWall(19, 1, 52, 4).Wall(48, -12.8f, 52, 1)
        .Stone(-1, 4);

    /// <summary>Break the lid to drop the barrel in the pit, and bounce a rocket under the far roof.</summary>
    private static Level TheTrapdoor(Level level) => level.In(Season.Snow)
        .Land(21, -20, 24, -11.3f, 42, -11.3f, 54, -6, 82, -8)
        .Land(-82, -2, -54, -4.9f, -31, -4.9f, -27, -14, -13, -14, -12, -22.4f, 12, -22.4f, 15, -27)
        .Wall(-12, -23, -8, -7).Wall(8, -23, 12, -7).Beam(-11, 11, -5).Barrel(-3, -5).Stone(3, -5)
        .HungWall(-48, 10, -25, 13).Wall(-28, 1, -25, 10)
        .Spring(-19.5f, -11.6f, 13, -8, isHung: false);

    /// <summary>Everything at once: the upper floor by a lob, and the vault below by the stone or the spring.</summary>
    private static Level TheVault(Level level) => level.In(Season.Snow)
        .Land(-82, -6, -46, -6, -32, -2, -23, 3.3f, -7, 3.3f, -4, -14)
        .Cave(7, -6, 30, -6, 30, -29, 7, -29)
        .Land(3, -27, 32, -27, 42, -21, 50, -10, 56, -4, 82, -2)
        .Wall(4, -28, 8, 9).Wall(8, -13, 31, -10)
        .Ground(8, -3.5f, 34, -3.5f, 33, -10, 8, -10)
        .Stone(29, -3.5f).Barrel(28, -27).Beam(13, 25, 7).Post(14.5f, -3.5f, 5).Post(23.5f, -3.5f, 5)
        .Spring(44, 4, 22, 112);
}
