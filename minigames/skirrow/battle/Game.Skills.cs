/*
 * Plays the skill that OnSkill stored in Mgr.skillIdx. PlayMyTurn awaits CastSkill before it
 * writes the battle log, so each cast decides how long the log is held back. A cast starts its
 * clip, has Mgr apply the attack or shield, and runs the effects beside it. Mgr.Attack comes
 * before PlayHpEnemyAnima, which picks its clip and bar target from the enemy's new HP.
 */
namespace Skirrow;

// The player's four skills. Each promise is kept when the cast is over, which may be before its last effect is.
public sealed partial class Game
{
    private const float FireRaySpeed = 0.5f;

    private Task CastSkill()
    {
        Mgr.state = GameState.Cast_Skill;
        // An index outside the four gives a promise that nothing resolves, and the turn goes no
        // further.
        return Mgr.skillIdx switch
        {
            Skills.Lightning => CastLightning(),
            Skills.Shield => CastShield(),
            Skills.FireRay => CastFireRay(),
            Skills.Claw => CastClaw(),
            _ => new Promise().Task,
        };
    }

    /// <summary>Waits for the first of two endings. A failure of the other is still logged.</summary>
    private static Task FirstOf(Task clipEnd, Task effectEnd)
    {
        // Each watcher resolves it, so Resolve must put up with a second call. A failed ending
        // does not resolve it; if both fail, it stays open.
        var first = new Promise();
        Watch(clipEnd).Forget();
        Watch(effectEnd).Forget();
        return first.Task;

        async Task Watch(Task ending)
        {
            await ending;
            first.Resolve();
        }
    }

    private async Task CastLightning()
    {
        float length = PlayThenIdle(m_minePet, "Lightning");
        App.After(0.2f * length, () =>
        {
            Mgr.Attack();
            PlayLightningEft();
        });
        await App.Wait(length);
    }

    private async Task CastShield()
    {
        float length = m_minePet["Shield"].Length;
        m_minePet.Play("Shield");
        Mgr.RaiseShield();
        // Grow takes 0.16 + 0.5 = 0.66 s, so a longer clip does not hold up the turn.
        // PlayShieldEft brings the creature back to idle.
        await FirstOf(App.Wait(length), Grow());

        async Task Grow()
        {
            await App.Wait(0.16f);
            await PlayShieldEft();
        }
    }

    private async Task CastFireRay()
    {
        Playback breath = m_minePet["FireLasier"];
        breath.Speed = FireRaySpeed;
        Mgr.PlayAudio(AudioType.FireRay);
        await PlayFireChargeEft();

        m_minePet.CrossFade("FireLasier");
        // At half speed one run lasts two clip lengths, so idling fades in shortly before the end.
        App.After(1.9f * breath.Length, () => m_minePet.CrossFade(IdleClip));
        Mgr.Attack();
        await App.Wait(0.65f);

        await PlayFireRayEft();
        PlayFireBuffEft().Forget();
        // The enemy reacts 1 + 0.65 + 0.15 = 1.8 s into the cast. The drain then takes 1.7 s,
        // while the fire burns on into the next step.
        await PlayHpEnemyAnima();
    }

    private async Task CastClaw()
    {
        float length = m_minePet["ClawAttack"].Length;
        m_minePet.CrossFade("ClawAttack");
        App.After(length, () => m_minePet.CrossFade(IdleClip));
        Mgr.Attack();
        PlayFireClawEft(length);
        // Wound needs 0.3 of the clip plus 1.7 s for the drain. For a 2 s clip that is 2.3 s, so
        // the clip ends the cast.
        await FirstOf(App.Wait(length), Wound());

        async Task Wound()
        {
            await App.Wait(0.3f * length);
            await PlayHpEnemyAnima();
        }
    }
}
