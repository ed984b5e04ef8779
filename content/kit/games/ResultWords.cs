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

    private const float ButtonWordWidth = 170f;
    private const float ButtonWordHeight = 46f;

    /// <summary>
    /// A word for a button beside the result buttons, in letters of their size: a word with a tail, such as "Retry", would
    /// otherwise be drawn smaller than one without. It is smaller only where it must be to fit.
    /// </summary>
    public static Picture ButtonWord(string text, string language, Hue hue)
    {
        var (_, _, _, next, back, retry) = s_words.Single(words => words.Language == language);
        float scale = Picture.HeadingScale(language, ButtonWordWidth, ButtonWordHeight, next, back, retry);
        return Picture.Heading(text, language, ButtonWordWidth, ButtonWordHeight, Color.White, hue.Edge, scale);
    }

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
            Add("Next", ButtonWord(next, language, Hue.Green));
            Add("Back", ButtonWord(back, language, Hue.Blue));
            Add("Retry", ButtonWord(retry, language, Hue.Orange));

            void Add(string key, Picture picture) =>
                bundle.Add($"{folder}img_{language}_{key}.png", picture.ToSprite($"img_{language}_{key}"));
        }
    }
}
