namespace MiniGameKit;

/// <summary>What a mini-game and the host tell each other. The fields' names and order are those of the JSON text.</summary>
public struct GameEvent
{
    public const string LoadLevel = "LoadLevel";
    public const string BattleStart = "battle_start";
    public const string BattleSuccess = "battle_success";
    public const string BattleFail = "battle_fail";
    public const string RetryLevel = "retry_level";
    public const string NextLevel = "next_level";
    public const string BackMenu = "back_menu";
    public const string SkipLevel = "skip_level";

    public string game = "";
    public string key = "";
    public string data = "";
    public int level;

    public GameEvent()
    {
    }
}
