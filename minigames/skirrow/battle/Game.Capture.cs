/*
 * Plays the capture that starts when a card is tapped while the enemy is weak. Capture awaits
 * three stages in turn: the throw, the big card shaking and opening, and CatchStart, which draws
 * the creature in and ends in the close-up. Within a stage, awaited waits and tweens set the pace,
 * while forgotten tasks and App.After run beside them, so a changed duration can shift what
 * overlaps. ShakeCatchCard makes m_catchCard, which the later steps use until ShowFinalCatch hides
 * it.
 */
namespace Skirrow;

// The capture: the throw, the card drawing the creature in, and the close-up of the card under the second camera.
public sealed partial class Game
{
    public const string GlowingCardPath = "catchcard_final/发光卡 1";
    public const string GlowColour = "_EmotColor";
    public const string OpenClip = "CardOpen";

    /// <summary>
    /// An index into the renderer's materials, so it depends on the order of the slots in the
    /// card's model.
    /// </summary>
    private const int GlowingMaterial = 4;
    private const float ShrinkSeconds = 0.05f;

    private static readonly Vector3 s_closeUp = new(0f, 0f, 5f);
    private static readonly Vector3 s_beforeCloseUp = new(0f, 0f, 2f);

    private SceneObject m_catchCard = null!;
    private bool _isCapturing;

    /// <summary>
    /// Reads the position afresh at each step and replaces only Z, so X and Y keep whatever else
    /// has set them.
    /// </summary>
    private static Tween TweenWorldZ(Transform moved, float z, float seconds) =>
        Tween.To(() => moved.Position.Z, value => moved.Position = moved.Position.WithZ(value), z, seconds).BoundTo(moved);

    private void OnUseCard(SceneObject go) => Bind(go, () =>
    {
        Mgr.PlayAudio(AudioType.Select);
        // The card is not used up on a creature that is still strong: the player gets a line of
        // text and can try again later.
        if (!Mgr.enemyMonster.IsWeak)
        {
            m_tip.SetActive(true);
            m_printer.Show(BattleLog.Line(LanguageKey.CantCatch));
        }
        else if (!_isCapturing)
        {
            // The bag can be opened again while it slides away.
            _isCapturing = true;
            Capture().Forget();
        }
    });

    private async Task Capture()
    {
        await PlayRoleCatchAnima();
        await ShakeCatchCard();
        await CatchStart();
    }

    private async Task PlayRoleCatchAnima()
    {
        m_role.CrossFade("Catch");
        m_minePet.Object.SetActive(false);
        m_petCard.SetActive(true);
        HideCard();
        HideSkillBtns(anima: true);
        HideEnemyPetInfo(anima: true);
        HideMinePetInfo(anima: true);
        HideOperateBtn(anima: true);
        PlayCamera(Shot.Throw).Forget();
        Mgr.PlayAudio(AudioType.ThrowCard);
        // Waits for 45% of the throwing clip, so a clip of 2 seconds would release the card after
        // 0.9. The wait follows the clip's length if that changes.
        await App.Wait(0.45f * m_role["Catch"].Length);

        // A copy flies, starting from the pose of the card in hand, while the held card is just
        // hidden where it is.
        SceneObject thrown = m_petCard.Clone(configure: copy =>
        {
            copy.Transform.SetPose(m_petCard.Transform.Position, m_petCard.Transform.Rotation);
            copy.Transform.LocalScale = new Vector3(0.4f);
        });
        m_petCard.SetActive(false);
        await TweenWorldZ(thrown.Transform, 9f, 0.6f);
        thrown.Destroy();
        // The camera move was started without waiting for it, so it is stopped here, before the
        // next stage places the camera.
        PathOf(Shot.Throw).StopPath();
    }

    private async Task ShakeCatchCard()
    {
        m_catchCard = Stage.Make("catchcard", null, new(-6f, 3f, 18f), new(90f, 0f, 180f), new(3f));
        // Off before the shake starts and on again only after CatchStart has stopped it, so the
        // two do not work on the card at once.
        m_catchCard.Require<FaceCamera>().Enabled = false;
        PlaceCamera(Shot.Capture);
        m_catchCard.Require<ShakeRotationX>().Play(0.35f, Axle.y);
        await App.Wait(0.4f);
        m_catchCard.Require<ClipPlayer>().Play(OpenClip);
    }

    private async Task CatchStart()
    {
        m_catchCard.Require<ShakeRotationX>().Stop();
        m_catchCard.Require<FaceCamera>().Enabled = true;
        PlayCamera(Shot.Capture).Forget();
        await PlayCardSmokeAnima();
        await PlayCardRayAnima();
        await PlayMonsterZoomOutEft();
        await ShowFinalCatch();
        await CardExpolreAndCatch();
    }

    private Task PlayCardSmokeAnima()
    {
        Stage.Make("card_smoke", m_catchCard.Transform).Restart();
        return App.Wait(0.1f);
    }

    private Task PlayCardRayAnima()
    {
        Mgr.PlayAudio(AudioType.CatchMonster);
        Stage.Make("card_line", m_catchCard.Transform, angles: new(-7f, -53f, 0f));
        return App.Wait(0.2f);
    }

    private async Task PlayMonsterZoomOutEft()
    {
        // Made under the creature to be placed relative to it, then handed to the creature's
        // parent, so that the shrinking to zero does not take the cyclone along.
        Stage.Make("card_cyclone", m_enemyPet.Transform, new(0f, 1.5f, 1f), s_upright).Transform.SetParent(
            m_enemyPet.Transform.Parent);
        Mgr.PlayAudio(AudioType.CatchCard);
        App.After(0.1f, () => m_enemyPet.Transform.TweenScale(0f, ShrinkSeconds));

        ClipPlayer card = m_catchCard.Require<ClipPlayer>();
        (card[OpenClip].Time, card[OpenClip].Speed) = (card[OpenClip].Length, -1f);
        card.Play(OpenClip);

        await App.Wait(0.5f);
        await PlayCardExploreEft();
    }

    private Task PlayCardExploreEft()
    {
        Stage.Make("card_explosion", m_catchCard.Transform, new(0f, 0.15f, 0f));
        m_enemyPet.Transform.TweenScale(0f, ShrinkSeconds);
        return App.Wait(0.8f);
    }

    private async Task ShowFinalCatch()
    {
        Array.ForEach([m_trrain, m_minePet.Object, m_enemyPet.Object, m_role.Object, m_catchCard], item => item.SetActive(false));
        // Switches off only the camera component; the camera's object stays active.
        m_camera.Require<Camera>().Enabled = false;
        m_secCamera.SetActive(true);
        m_secCamera.Transform.Position = Vector3.Zero;

        SceneObject closed = Stage.Make("catchcardend", null, s_closeUp, new(90f, 180f, 0f), new(1.4f));
        Transform surround = Stage.Make("card_surround", null, s_beforeCloseUp, scale: new(1.4f)).Transform;
        // The surround now moves with the camera, while the closed card stays in the world at
        // depth 5. The camera's move from 0 to 1 therefore brings it nearer to the card alone.
        surround.SetParent(m_secCamera.Transform);
        App.After(0.5f, () => surround.Require("smoke").Object.SetActive(false));
        App.After(0.1f, () => TweenWorldZ(m_secCamera.Transform, 1f, 0.4f));

        await closed.Transform.TweenTurnBy(new Vector3(0f, 0f, 30f), 0.4f);
        // Hides the closed card 0.25 seconds after this step returns, which is how long the final
        // card takes to grow in the next one, so one replaces the other without a gap.
        App.After(0.25f, () => closed.SetActive(false));
    }

    private async Task CardExpolreAndCatch()
    {
        Vector3 tilted = new(-30f, 270f, 0f);
        Vector3 upright = new(0f, 270f, 0f);
        Vector3 twoSpins = new(0f, -720f, 0f);
        Stage.Make("card_flash", null, s_beforeCloseUp);
        Transform card = Stage.Make("catchcard_final", null, s_closeUp, tilted, new(0.3f)).Transform;
        await card.TweenScale(0.7f, 0.25f);
        // Y runs from 270 to 270 - 720 = -450, two full turns, while X rises from -30 to 0. The
        // start is the fixed tilted value and not a reading from the card, so the tween keeps the
        // whole 720 degrees.
        await Tween.To(() => tilted, angles => card.EulerAngles = angles, upright + twoSpins, 0.8f).BoundTo(card);

        // The same facing as -450, written as a plain angle before the shake begins.
        card.EulerAngles = upright;
        card.Require<ShakeRotationX>().Play(1f, Axle.x);
        // Not awaited: the camera move below takes 1 second, so the panel appears about a second
        // after this method has ended.
        App.After(2f, ShowSuccPanel);
        m_secCamera.Require<ShakeCamera>().StartShake(2f).Forget();
        // Goes from depth 1, where the previous step left the camera, to 4, which is one unit
        // short of the card at 5.
        await TweenWorldZ(m_secCamera.Transform, 4f, 1f);

        // On a copy: the bundle's material outlives the battle, and the next card must start dark.
        Material?[] materials = card.Require(GlowingCardPath).Require<SkinnedMeshRenderer>().Materials;
        materials[GlowingMaterial] = materials[GlowingMaterial]!.Copy().SetColor(GlowColour, Color.Green);
    }
}
