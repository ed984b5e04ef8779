namespace Tesk.Content.Kit;

/// <summary>The localized pictures on the games' result panels, in the games' nine languages.</summary>
public static class ResultWords
{
    private static readonly (string Language, string Success, string Failure, string Next, string Back, string Retry)[] s_words =
    [
        ("en", "Victory!", "Defeat", "Next", "Back", "Retry"),
        ("cn", "胜利！", "失败", "下一关", "返回", "重试"),
        ("zh", "勝利！", "失敗", "下一關", "返回", "重試"),
        ("kr", "승리!", "실패", "다음", "돌아가기", "재도전"),
        ("jp", "勝利！", "失敗", "次へ", "戻る", "リトライ"),
        ("th", "ชนะแล้ว!", "พ่ายแพ้", "ถัดไป", "กลับ", "ลองใหม่"),
        ("vi", "Chiến thắng!", "Thất bại", "Tiếp theo", "Quay lại", "Thử lại"),
        ("de", "Sieg!", "Verloren", "Weiter", "Zurück", "Nochmal"),
        ("fr", "Victoire !", "Défaite", "Suivant", "Retour", "Rejouer"),
    ];

    /// <summary>
    /// Adds "img_CODE_" + Success, Failure, Next, Back and Retry. Next is inked for a green button, Back for a blue one and Retry
    /// for an orange one; each is at most 170 by 46 canvas units, and the two titles 460 by 110.
    /// </summary>
    public static void AddTo(BundleWriter bundle, string folder = "")
    {
        foreach (var (language, success, failure, next, back, retry) in s_words)
        {
            Add("Success", Picture.Heading(success, language, 460f, 110f, Palette.Gold, Hue.Orange.Edge));
            Add("Failure",
                Picture.Heading(failure, language, 460f, 110f, Paint.Vertical(Color.White, Hue.Purple.Light), Hue.Purple.Edge));
            Add("Next", OnButton(next, Hue.Green));
            Add("Back", OnButton(back, Hue.Blue));
            Add("Retry", OnButton(retry, Hue.Orange));

            Picture OnButton(string text, Hue hue) => Picture.Heading(text, language, 170f, 46f, Color.White, hue.Edge);

            void Add(string key, Picture picture) =>
                bundle.Add($"{folder}img_{language}_{key}.png", picture.ToSprite($"img_{language}_{key}"));
        }
    }
}
