namespace Skirrow;

/// <summary>
/// The lines of the battle log, as colour runs back to back, which is the form that <see cref="Printer"/> types.
/// </summary>
internal static class BattleLog
{
    public static string Line(LanguageKey key) => Plain(Language.Get(key));

    public static string Appearance() =>
        Plain(string.Format(Language.Get(LanguageKey.AppearTip), Language.Get(LanguageKey.MonsterName)));

    public static string Used(LanguageKey creature, string skill) =>
        Plain($"{Language.Get(creature)} {Language.Get(LanguageKey.Used)} ") + Skill(skill);

    public static string Shielded(string skill) =>
        Plain($"{Language.Get(LanguageKey.PetName)} {Language.Get(LanguageKey.Used)}") + Skill($" {skill}");

    public static string Damage(LanguageKey creature, int damage) =>
        Plain($"{Language.Get(creature)} {Language.Get(LanguageKey.HIt)} ") + $"<color=#e14142>{damage} </color>" + Line(
            LanguageKey.Damage);

    private static string Plain(string text) => $"<color=#1e375f>{text}</color>";

    private static string Skill(string text) => $"<color=#334bca>{text}</color>";
}
