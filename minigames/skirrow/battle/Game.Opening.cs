/*
 * Runs the opening as four awaited steps, started by StartGame once InitUI and InitScene have
 * hidden the panels and the player's side. A step cuts the camera to the start of a shot, sets
 * clips and delayed actions going beside it, and then waits. The last step gives the turn to the
 * player, after which a click on a skill drives the battle.
 */
namespace Skirrow;

// The opening: the wild creature, the trainer, and the player's creature coming out.
public sealed partial class Game
{
    /// <summary>Seconds into the trainer's clip at which the card leaves her hand.</summary>
    public const float ReleaseMoment = 2.09f;

    private async Task Open()
    {
        await EnterScene();
        await ReleaseMinePet();
        await PlayMinePetShowOut();
        await EnterOperateState();
    }

    private async Task EnterScene()
    {
        Mgr.PlayBgm(AudioType.Bgm);
        m_enemyPet.Object.SetActive(true);
        Mgr.PlayAudio(AudioType.GetCloser);
        PlaceCamera(Shot.Approach);
        // Started here but awaited further down, so that the attack clip, its sound and the tip
        // run during the shot.
        Task approach = PlayCamera(Shot.Approach);
        PlayThenIdle(m_enemyPet, "Attack");
        App.After(0.5f, () => ShowTip(BattleLog.Appearance()).Forget());

        await approach;
        // The step ends 1 s after the shot but the tip goes after 1.5 s, so it stays for the first
        // half second of the release.
        App.After(1.5f, HideTip);
        await App.Wait(1f);
    }

    private async Task ReleaseMinePet()
    {
        PlaceCamera(Shot.Release);
        Task shot = PlayCamera(Shot.Release);
        m_role.Object.SetActive(true);
        m_role.Play("ReleasePet");
        App.After(ReleaseMoment, PlayReleaseEft);
        App.After(4f, () => m_role.Play(IdleClip));

        await shot;
        await App.Wait(0.3f);
    }

    private async Task PlayMinePetShowOut()
    {
        App.After(0.3f, () =>
        {
            m_minePet.Object.SetActive(true);
            // Zero in the same callback that activates the creature, so it is not seen at full
            // size before it grows.
            m_minePet.Transform.LocalScale = Vector3.Zero;
            m_minePet.Transform.TweenScale(1f, 0.3f);
            m_minePet.Play(IdleClip);
            Mgr.PlayAudio(AudioType.Appear);
            PlayAppearEft();
        });
        PlaceCamera(Shot.Appearance);
        await PlayCamera(Shot.Appearance);
    }

    private async Task EnterOperateState()
    {
        await App.Wait(0.5f);
        // This shot is only placed, not played, so the camera rests at its first waypoint.
        PlaceCamera(Shot.Choosing);
        ShowMinePetInfo();
        ShowEnemyPetInfo();
        // OnSkill turns clicks down unless the round is Mine and the state is PreSelect, which
        // OfferSkills sets.
        Mgr.roundController = RoundControler.Mine;
        OfferSkills();
        await App.Wait(1f);
    }
}
