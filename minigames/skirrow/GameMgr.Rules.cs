/*
 * Holds the two creatures, the turn's state and the damage arithmetic of the battle. InitMonster
 * has to run first, since the creatures are null until then. Attack and Hit work out a raw damage
 * from attack and defence, and both pass it to Wound, which records it in roundDamage and lowers
 * the health.
 */
namespace Skirrow;

public sealed partial class GameMgr
{
    /// <summary>The share of the creature's defence that each shield adds.</summary>
    private const float ShieldShare = 0.3f;

    public MonsteData mineMonster = null!;
    public MonsteData enemyMonster = null!;
    public RoundControler roundController;
    public GameState state;

    /// <summary>The skill button chosen last.</summary>
    public int skillIdx;

    /// <summary>The damage of the last hit, by either side.</summary>
    public int roundDamage;

    public void InitMonster()
    {
        mineMonster = new MonsteData("飞火龙", lv: 71, hp: 192, atk: 64, def: 32, PropertyType.Fire, MonsterType.Friendy);
        mineMonster.InitSkill(
            new SkillData(0, "愤怒闪电", max: 20, PropertyType.Thunder),
            new SkillData(1, "火之盾", max: 20, PropertyType.Fire),
            new SkillData(2, "烈焰射线", max: 10, PropertyType.Fire),
            new SkillData(3, "龙之爪", max: 15, PropertyType.Fire));
        enemyMonster = new MonsteData("怪力龟", lv: 61, hp: 150, atk: 44, def: 32, PropertyType.Fire, MonsterType.Friendy);
        enemyMonster.InitSkill(new SkillData(4, "冲撞", max: int.MaxValue, PropertyType.Fire));
    }

    public float GetMinePetHpRatio() => mineMonster.HpRatio;

    public float GetEnymyPetHpRatio() => enemyMonster.HpRatio;

    /// <summary>
    /// An index outside the skill names gives an empty text, whereas Attack uses the same index
    /// unchecked and needs a valid one.
    /// </summary>
    public string GetSkillName() => skillIdx >= 0 && skillIdx < Skills.Names.Count ? Language.Get(Skills.Names[skillIdx]) : "";

    public string GetMonsterSkillName() => Language.Get(LanguageKey.HitAttack);

    /// <summary>The player's hit with the chosen skill: thunder is halved and fire doubled.</summary>
    public void Attack()
    {
        // With the starting figures this is 64 - 32 = 32, so thunder does 16 and any other type
        // 64. Three fire hits take the enemy from 150 to 86, 22 and 0.
        int damage = mineMonster.atk - enemyMonster.def;
        Wound(enemyMonster, mineMonster.skillData[skillIdx].properyType == PropertyType.Thunder ? damage / 2 : damage * 2);
    }

    /// <summary>The wild creature's hit.</summary>
    public void Hit() => Wound(mineMonster, enemyMonster.atk - mineMonster.def - mineMonster.extraDef);

    /// <summary>
    /// The cast drops the fraction: 32 * 0.3 = 9.6 adds 9. Shields add up, so from no extra defence
    /// the enemy's 44 - 32 = 12 falls to 3 after one, and to the minimum of 1 after two.
    /// </summary>
    public void RaiseShield() => mineMonster.extraDef += (int)(mineMonster.def * ShieldShare);

    private void Wound(MonsteData creature, int damage)
    {
        // A hit costs at least 1 even when the defence exceeds the attack, so shields cannot stall
        // the battle, and health stops at 0.
        roundDamage = Math.Max(1, damage);
        creature.hp = Math.Max(0, creature.hp - roundDamage);
    }
}
