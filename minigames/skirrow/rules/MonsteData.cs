namespace Skirrow;

/// <summary>A creature's numbers.</summary>
public class MonsteData(string name, int lv, int hp, int atk, int def, PropertyType p_type, MonsterType m_type)
{
    /// <summary>The share of its hit points at or below which a creature can be caught.</summary>
    private const float WeakShare = 0.2f;

    public string name = name;
    public int lv = lv;
    public int hp = hp;
    public int hpMax = hp;
    public int atk = atk;
    public int def = def;
    public int extraDef;
    public PropertyType propertyType = p_type;
    public MonsterType monsterType = m_type;
    public List<SkillData> skillData = [];

    public float HpRatio => (float)hp / hpMax;

    public bool IsWeak => hp <= hpMax * WeakShare;

    public virtual void InitSkill(params SkillData[] skills) => skillData = [.. skills];
}
