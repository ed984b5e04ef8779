/*
 * Holds a skill's numbers with its count of uses, and the fixed button indices by which skills are
 * told apart.
 */
namespace Skirrow;

public sealed class SkillData(int id, string name, int max, PropertyType type)
{
    public int id = id;
    public string name = name;

    /// <summary>Uses left.</summary>
    public int cur = max;
    public int max = max;
    public PropertyType properyType = type;
}

/// <summary>The player's skills, by their buttons.</summary>
public static class Skills
{
    public const int Lightning = 0;
    public const int Shield = 1;
    public const int FireRay = 2;
    public const int Claw = 3;

    /// <summary>
    /// Indexed by the constants above, so Names[Shield] is FireShield; reorder both together.
    /// </summary>
    public static IReadOnlyList<LanguageKey> Names { get; } =
        [LanguageKey.AngryLightning, LanguageKey.FireShield, LanguageKey.FireRay, LanguageKey.FireClaw];
}
