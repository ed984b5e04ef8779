namespace Drevlin;

public static class GameData
{
    public const int maxLevel = 16;

    /// <summary>The drag plane's layer, the only one that the touch ray hits.</summary>
    public const int rayHelperLayer = 26;

    /// <summary>The layer that the enemies' shot rays hit.</summary>
    public const int MinGameRoleLayer = 28;

    /// <summary>The tag of the player's body parts, whose touch kills an enemy.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The tag of whatever kills the player.</summary>
    public const string EnemyTag = "Enemy";
}

public static class StorageKey
{
    public const string CompleteGuideLevel = "CompleteGuideLevel";
    public const string MaxClearLevel = "MaxClearLevel";
}

public static class AudioType
{
    public const string bgm = "bgm";
    public const string ScreamingEnemy = "ScreamingEnemy";
    public const string Hit = "Hit";
    public const string ScreamingPlayer = "ScreamingPlayer";
    public const string Yell = "Yell";
    public const string Bullets = "Bullets";
    public const string Lose = "Lose";
    public const string Victory = "Victory";
    public const string PlayBack = "playBack";
}
