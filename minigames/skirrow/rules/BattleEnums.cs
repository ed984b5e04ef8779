namespace Skirrow;

/// <summary>What the player may do.</summary>
public enum GameState
{
    Openning,

    /// <summary>Choose a skill.</summary>
    PreSelect,

    /// <summary>Nothing: a turn is being played.</summary>
    Cast_Skill,

    /// <summary>Only throw a card.</summary>
    DeadOrWeak,
}

public enum RoundControler
{
    Mine,
    Enemy,
}

public enum PropertyType
{
    Fire,
    Thunder,
}

public enum MonsterType
{
    Friendy,
    Hostile,
}
