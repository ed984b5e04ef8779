namespace Rope;

/// <summary>The game's texts and the names of its pictures, in the stored language as it is at each call.</summary>
public sealed class LocalizationMgr
{
    private readonly List<string> keys = ["level", "FailureForm_Skip"];

    private readonly Dictionary<string, string[]> data = new()
    {
        ["cn"] = ["关卡", "跳过本关"],
        ["kr"] = ["스테이지", "스테이지 건너뛰기"],
        ["zh"] = ["關卡", "跳過本關"],
        ["vi"] = ["Ải", "Bỏ qua ải này"],
        ["th"] = ["ด่าน", "ข้ามด่านนี้"],
        ["en"] = ["Stage", "Skip this stage"],
        ["de"] = ["Level", "Dieses Level überspringen"],
        ["fr"] = ["Niveau", "Passer ce niveau"],
        ["jp"] = ["チャプター", "チャプターをスッキプする"],
    };

    public static LocalizationMgr Instance { get; } = new();

    public string language => GameLanguages.Stored(GameLanguages.Fallback);

    /// <summary>An unknown key stands for itself.</summary>
    public string Get(string key) => keys.IndexOf(key) is >= 0 and var place ? data[language][place] : key;

    public string GetImgUrl(string name) => $"img_{language}_{name}";
}
