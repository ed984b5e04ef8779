/*
 * Shows the battle's visual effects for the skill casts, the enemy's turn and the opening. A field
 * assigned with ??= takes its arguments on the first cast alone, so scale, pose or visibility that
 * a cast changes is set again at the start of the next one. Methods that return a task let the
 * caller time its next step, while the void ones schedule their later steps with App.After.
 * Lightning and the claws also start the hit on the enemy, and lightning starts its HP drain too.
 */
namespace Skirrow;

// The battle's effects. Each is made on first use and then kept for the next cast.
public sealed partial class Game
{
    private const float ShieldStartScale = 0.3f;
    private const float ShieldScale = 0.8f;
    private const float FireScale = 4.5f;

    /// <summary>Turns an effect that is built along z so that it rises.</summary>
    private static readonly Vector3 s_upright = new(-90f, 0f, 0f);

    /// <summary>
    /// Null until first cast. GameDestory names each of these fields in its list, so a new effect
    /// field has to be added there to be destroyed with the stage.
    /// </summary>
    private SceneObject? m_lightningEft;
    private SceneObject? m_fireShieldEft;
    private SceneObject? m_lightningHitEft;
    private SceneObject? m_impactEft;
    private SceneObject? m_impactHitEft;
    private SceneObject? m_fireBuffEft;
    private SceneObject? m_fireChargeEft;
    private SceneObject? m_fireRayEft;
    private SceneObject? m_left_fire_claw_eft;
    private SceneObject? m_right_fire_claw_eft;
    private SceneObject? m_left_claw_hit_eft;
    private SceneObject? m_right_claw_hit_eft;

    private void PlayLightningEft()
    {
        m_lightningEft ??= Stage.Make("thunder_ray", m_minePet.Transform).Riding(AnchorOf(m_minePet, "lightning"));
        App.After(1.3f, () => m_minePet.CrossFade(IdleClip));
        m_lightningEft.Restart();
        PlayLightningHitEft();
    }

    private void PlayLightningHitEft()
    {
        m_lightningHitEft ??= Stage.Make("thunder_hit", m_enemyPet.Transform, new(0f, 2.4f, 0f));
        // Not awaited, so the drain may outlast the cast. CastLightning calls Mgr.Attack first,
        // because the drain reads the creature's new HP.
        PlayHpEnemyAnima().Forget();
        m_lightningHitEft.Restart();
    }

    /// <summary>The shield stays for the rest of the battle.</summary>
    private async Task PlayShieldEft()
    {
        m_fireShieldEft ??= Stage.Make("fire_shield", m_minePet.Transform, new(0f, 1.2f, 0.019999996f), s_upright)
            .Following(AnchorOf(m_minePet, "body"));
        // The last cast left the kept object at 0.8, so it goes back to 0.3 before it grows again.
        m_fireShieldEft.Transform.LocalScale = new Vector3(ShieldStartScale);
        m_fireShieldEft.Restart();
        await m_fireShieldEft.Transform.TweenScale(ShieldScale, 0.5f);
        m_minePet.CrossFade(IdleClip);
    }

    private Task PlayFireChargeEft()
    {
        m_fireChargeEft ??= Stage.Make("fire_charge", m_minePet.Transform, Vector3.Up, s_upright);
        m_fireChargeEft.Restart();
        // A fixed second, not the effect's own length; CastFireRay starts the breath clip when it
        // is over.
        return App.Wait(1f);
    }

    private Task PlayFireRayEft()
    {
        // A world position just off the jaw, turned into the creature's local space below. It
        // places the ray when that is made; later casts reuse the same local place.
        Vector3 mouth = AnchorOf(m_minePet, "Jaw").Position + new Vector3(0f, 0f, 0.1f);
        m_fireRayEft ??= Stage.Make("fire_ray", m_minePet.Transform, m_minePet.Transform.PointToLocal(mouth));
        m_fireRayEft.Restart();
        return App.Wait(0.15f);
    }

    /// <summary>Kept when the fire has gone out.</summary>
    private async Task PlayFireBuffEft()
    {
        Vector3 underTarget = m_enemyPet.Transform.Require("target").LocalPosition - Vector3.Up;
        m_fireBuffEft ??= Stage.Make("fire_loop", m_enemyPet.Transform, underTarget, s_upright)
            .Following(AnchorOf(m_enemyPet, "body"));
        Mgr.PlayAudio(AudioType.FireEft);
        // The previous cast shrank the fire to nothing, so its size must be restored before it is
        // shown.
        m_fireBuffEft.Transform.LocalScale = new Vector3(FireScale);
        m_fireBuffEft.SetActive(true);
        // Burns for 3.5 s and shrinks for 1 s, 4.5 s in all; CastFireRay does not wait for it.
        await App.Wait(3.5f);
        await m_fireBuffEft.Transform.TweenScale(0f, 1f);
        m_fireBuffEft.SetActive(false);
    }

    private void PlayFireClawEft(float duration)
    {
        // One model serves both claws: a side of -1 makes the x scale -0.5, which mirrors it. Both
        // start inactive because their moments come later.
        SceneObject Claw(float side) =>
            Stage.Make("fire_claw", m_minePet.Transform, new(0f, 1.2f, 0f), scale: new(0.5f * side, 0.5f, 0.5f), active: false);
        SceneObject left = m_left_fire_claw_eft ??= Claw(-1f);
        SceneObject right = m_right_fire_claw_eft ??= Claw(1f);
        // The same 0.3 share is waited in CastClaw before the HP drain, so the first claw and the
        // wound coincide. With a duration of 2 s, left shows at 0.6 s, right at 1.12 s, and both
        // go at 2.2 s.
        App.After(0.3f * duration, () =>
        {
            left.SetActive(true);
            PlayFireClawHitEft("left");
        });
        App.After(0.56f * duration, () =>
        {
            right.SetActive(true);
            PlayFireClawHitEft("right");
        });
        App.After(duration + 0.2f, () =>
        {
            left.SetActive(false);
            right.SetActive(false);
        });
    }

    private void PlayFireClawHitEft(string direction)
    {
        SceneObject Hit(float slant) =>
            Stage.Make("fire_claw_hit", m_enemyPet.Transform, new(0.13f, 2.23f, 1f), new(slant, 90f, 0f), active: false);
        // The first hit makes both marks, whichever side it is for, so the choice below has both
        // to pick from. A direction other than "left" gets the right one.
        m_left_claw_hit_eft ??= Hit(-45f);
        m_right_claw_hit_eft ??= Hit(45f);
        (direction == "left" ? m_left_claw_hit_eft : m_right_claw_hit_eft).Restart();
    }

    /// <summary>Kept when the impact has flown to where the player's creature was at its start.</summary>
    private async Task PlayImpactEft()
    {
        m_impactEft ??= Stage.Make("impact", active: false);
        // Posed on every call, since the last flight left it at the player's creature.
        m_impactEft.Transform.SetPose(AnchorOf(m_enemyPet, "head").Position, Quaternion.Euler(-90f, 180f, 0f));
        m_impactEft.SetActive(true);
        await m_impactEft.Transform.TweenPosition(m_minePet.Transform.Require("target").Position, 0.5f);
        m_impactEft.SetActive(false);
    }

    private void PlayImpactHitEft()
    {
        m_impactHitEft ??= Stage.Make("impact_hit", m_minePet.Transform, new(0f, 1.4f, 0f), scale: new(2f));
        m_impactHitEft.Restart();
    }

    /// <summary>
    /// The card is the trainer's "card" anchor, found in InitScene, which must therefore have run.
    /// </summary>
    private void PlayReleaseEft() => m_petCard.SetActive(false);

    /// <summary>
    /// Each call makes a new object that no field keeps.
    /// </summary>
    private void PlayAppearEft() => Stage.Make("appear", m_minePet.Transform, new(0f, 1.36f, 0.63f), s_upright);
}
