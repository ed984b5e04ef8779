/*
 * Drives the battle from turn to turn. A click on a skill starts PlayMyTurn, which hides the
 * interface, casts, writes the log and ends in RoundOver. RoundOver passes the turn on and then
 * shows defeat, offers the skills, opens the capture or lets the enemy attack, and that attack
 * ends in RoundOver again. Mgr.roundController says whose turn it is, and together with Mgr.state
 * it decides whether a click counts.
 */
namespace Skirrow;

// The turns of the two sides, and what ends them.
public sealed partial class Game
{
    private const float PreCastSeconds = 1f;
    private const float EnemyThinkingSeconds = 1.5f;

    private void OfferSkills()
    {
        Mgr.state = GameState.PreSelect;
        ShowSkillBtns();
        ShowOperateBtn().Forget();
        ShowTip(BattleLog.Line(LanguageKey.YourRound)).Forget();
    }

    private void OnSkill(SceneObject button, int index) => Bind(button, () =>
    {
        // Looked up at the click rather than when binding, so it comes from the creature as it is
        // then.
        SkillData skill = Mgr.mineMonster.skillData[index];
        if (Mgr.state != GameState.PreSelect || Mgr.roundController != RoundControler.Mine || skill.cur < 1)
        {
            return;
        }

        // Set before any waiting begins, so a second click during the cast is turned down and
        // costs no use.
        Mgr.state = GameState.Cast_Skill;
        Mgr.PlayAudio(AudioType.Select);
        Mgr.skillIdx = index;
        skill.cur--;
        RefreshSkill(index);
        PlayMyTurn().Forget();
    });

    private async Task PlayMyTurn()
    {
        await PreCastSkill();
        await CastSkill();
        await ShowBattleInfo();
        await RoundOver();
    }

    private async Task PreCastSkill()
    {
        PlaceCamera(Shot.Casting);
        HideMinePetInfo(anima: true);
        HideEnemyPetInfo(anima: true);
        HideSkillBtns(anima: true);
        HideOperateBtn(anima: true);
        HideTip();
        // Longer than the 0.5 s slides, so the panels are gone when the cast begins.
        await App.Wait(PreCastSeconds);
        HideTip();
    }

    /// <summary>
    /// Must run before RoundOver, since the side that has just acted is read from
    /// Mgr.roundController, which RoundOver switches.
    /// </summary>
    private async Task ShowBattleInfo()
    {
        if (Mgr.roundController == RoundControler.Enemy)
        {
            await ShowTip(BattleLog.Used(LanguageKey.MonsterName, Mgr.GetMonsterSkillName()));
            await ShowTip(BattleLog.Damage(LanguageKey.PetName, Mgr.roundDamage));
            return;
        }

        if (Mgr.skillIdx == Skills.Shield)
        {
            await ShowTip(BattleLog.Shielded(Mgr.GetSkillName()));
            // Not awaited: the line is typed while the enemy's turn already begins.
            ShowTip(BattleLog.Line(LanguageKey.DefUp)).Forget();
            return;
        }

        await ShowTip(BattleLog.Used(LanguageKey.PetName, Mgr.GetSkillName()));
        // Claw gets no remark on its effect and goes straight to the damage.
        if (Mgr.skillIdx is Skills.Lightning or Skills.FireRay)
        {
            await ShowTip(BattleLog.Line(Mgr.skillIdx == Skills.Lightning ? LanguageKey.BadEft : LanguageKey.GoodEft));
        }

        await ShowTip(BattleLog.Damage(LanguageKey.MonsterName, Mgr.roundDamage));
    }

    private async Task RoundOver()
    {
        // Switched first, so the branches below ask about the side that comes next. A weak enemy
        // is therefore noticed after the player's turn, in place of its own attack.
        Mgr.roundController = Mgr.roundController == RoundControler.Mine ? RoundControler.Enemy : RoundControler.Mine;
        Log.Info("RoundOver");
        if (Mgr.mineMonster.hp <= 0)
        {
            ShowFailPanel();
        }
        else if (Mgr.roundController == RoundControler.Mine)
        {
            OfferSkills();
        }
        else if (Mgr.enemyMonster.IsWeak)
        {
            Log.Info("进入捕捉流程");
            HideTip();
            // No longer PreSelect, so the skills do not answer during the capture.
            Mgr.state = GameState.DeadOrWeak;
            await ShowOperateBtn();
            m_finger.SetActive(true);
        }
        else
        {
            await App.Wait(EnemyThinkingSeconds);
            await EnemyCastSkill();
        }
    }

    private async Task EnemyCastSkill()
    {
        Log.Info("Enemy Attack");
        // Waits for half of the attack clip, so the impact leaves the head in mid-movement.
        await App.Wait(PlayThenIdle(m_enemyPet, "Attack") / 2f);
        await PlayImpactEft();
        PlayImpactHitEft();
        // Has to precede PlayHpAnima, which chooses between Hit and Dead by the HP that is left.
        Mgr.Hit();
        await PlayHpAnima();
        await ShowBattleInfo();
        // The turn is now the player's, so this ends with the fail panel or the offered skills and
        // the chain from the click is finished.
        await RoundOver();
    }
}
