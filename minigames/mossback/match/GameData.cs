namespace Mossback;

public static class GameData
{
    /// <summary>The first is the player's.</summary>
    public static IReadOnlyList<Color> campColor { get; } =
    [
        new Color32(40, 185, 243), new Color32(50, 238, 11), new Color32(255, 200, 14),
        new Color32(254, 78, 239), new Color32(29, 244, 191), new Color32(254, 40, 38),
    ];

    public static int maxLv { get; private set; }

    /// <summary>The layer of all that blocks the way and the view.</summary>
    public static int BuildingLayer { get; } = Layers.Define("MiniGame_Building", 12);

    public static void Init() => maxLv = int.MaxValue;

    /// <summary>A sum or product of levels, stopped at <see cref="maxLv"/>.</summary>
    public static int Capped(long level) => (int)Math.Min(level, maxLv);
}

/// <summary>The object names by which a fighter knows what it has touched.</summary>
public static class ObjectNames
{
    public const string LevelItem = "exp";
    public const string Cluster = "deathExp";
    public const string Multiplier = "double";
    public const string Building = "Building";
}
