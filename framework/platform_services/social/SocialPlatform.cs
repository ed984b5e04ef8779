namespace Tesk.PlatformServices;

/// <summary>The kinds of account that a player can sign in with.</summary>
public enum SocialPlatform
{
    GameCenter = 0,
    GooglePlay = 1,
    Facebook = 2,
    WeChat = 3,
    Apple = 4,
    Unknown = 5,
}

public enum LeaderboardUserScope
{
    GLOBAL = 0,
    FRIENDS_ONLY = 1,
}

public enum LeaderboardTimeScope
{
    TODAY = 0,
    WEEK = 1,
    ALL_TIME = 2,
}
