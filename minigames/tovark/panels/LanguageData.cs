using MiniGameKit;

namespace Tovark;

/// <summary>The game's texts, and the names of its pictures, in the language that is stored at the time of asking.</summary>
public static class LanguageData
{
    private static readonly List<string> keys = ["guide0", "guide1", "level", "skip"];

    private static readonly Dictionary<string, string[]> data = new()
    {
        ["cn"] = ["拖拽进行瞄准", "松手发射子弹", "关卡", "跳过本关"],
        ["kr"] = ["드래그하여 조준", "릴리스하여 발사", "스테이지", "스테이지 건너뛰기"],
        ["zh"] = ["拖曳進行瞄準", "鬆手發射子彈", "關卡", "跳過本關"],
        ["vi"] = ["Kéo để ngắm", "Buông ra để bắn đạn", "Ải", "Bỏ qua ải này"],
        ["th"] = ["ลากเพื่อเล็ง", "ปล่อยมือเพื่อยิงกระสุน", "ด่าน", "ข้ามด่านนี้"],
        ["en"] = ["Drag to aim", "Release to shoot", "Stage", "Skip this stage"],
        ["de"] = ["Ziehe, um zu zielen", "Lass los, um zu schießen", "Level", "Dieses Level überspringen"],
        ["fr"] = ["Fais glisser pour viser", "Relâche pour tirer", "Niveau", "Passer ce niveau"],
        ["jp"] = ["ドラッグして、ターゲットを狙います", "手を離して、弾丸を発射します", "チャプター", "チャプターをスッキプする"],
    };

    private static string Code => GameLanguages.Stored(GameLanguages.Fallback);

    /// <summary>An unknown key is its own text.</summary>
    public static string Get(string key) => keys.IndexOf(key) is >= 0 and var place ? data[Code][place] : key;

    public static string GetImgUrl(string name) => $"img_{Code}_{name}";
}
