/*
 * Fills the creature panels and plays the loss of HP. PlayHpAnima answers a hit on the player's
 * creature and PlayHpEnemyAnima one on the enemy; both bring the panels up, start a clip and leave
 * the bar to Drain. Mgr.Attack or Mgr.Hit must have changed the creature before, because the bar's
 * fill still holds the old value and the creature supplies the new one.
 */
using Engine.UI;

namespace Skirrow;

// The HP bars, and the creatures' answers to being hit.
public sealed partial class Game
{
    private const float DrainDelay = 0.5f;
    private const float DrainSeconds = 1f;

    private static Image BarOf(SceneObject panel) => panel.Transform.Require("hp/Fill").Require<Image>();

    private static void ShowHp(SceneObject panel, int hp, MonsteData creature) =>
        SetText(panel, "hpTxt", $"{hp}/{creature.hpMax}");

    private static void FillInfo(SceneObject panel, LanguageKey name, MonsteData creature)
    {
        SetText(panel, "name", Language.Get(name));
        BarOf(panel).FillAmount = creature.HpRatio;
        ShowHp(panel, creature.hp, creature);
    }

    private static async Task Drain(SceneObject panel, MonsteData creature)
    {
        await App.Wait(DrainDelay);
        Image bar = BarOf(panel);
        // Starts from the fill on show. With hpMax 200 and a fill going from 1 to 0.6, the text
        // reads 160/200 when the fill is at 0.8.
        await Tween.To(() => bar.FillAmount, fill => bar.FillAmount = fill, creature.HpRatio, DrainSeconds)
            .OnUpdate(() => ShowHp(panel, (int)(bar.FillAmount * creature.hpMax), creature))
            .BoundTo(bar);
        // The cast to int above cuts fractions off, so the exact HP is written last.
        ShowHp(panel, creature.hp, creature);
    }

    private async Task PlayHpAnima()
    {
        ShowHpUI();
        if (Mgr.mineMonster.hp > 0)
        {
            PlayThenIdle(m_minePet, "Hit");
        }
        else
        {
            // No return to idle is scheduled, so the creature stays down while RoundOver shows the
            // fail panel.
            m_minePet.Play("Dead");
        }

        Mgr.PlayAudio(AudioType.HitEft);
        await Drain(m_minePetInfo, Mgr.mineMonster);
    }

    private async Task PlayHpEnemyAnima()
    {
        ShowHpUI();
        Log.Info("Play Enemy Hit Anima");
        // A weak enemy likewise gets no return to idle here, as RoundOver goes on to the capture.
        if (Mgr.enemyMonster.IsWeak)
        {
            m_enemyPet.CrossFade("HitDead");
        }
        else
        {
            m_enemyPet.CrossFade("Hit");
            App.After(m_enemyPet["Hit"].Length / 2f, () => m_enemyPet.CrossFade(IdleClip));
        }

        await Drain(m_enemyPetInfo, Mgr.enemyMonster);
        await App.Wait(0.2f);
    }
}
