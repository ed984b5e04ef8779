/*
 * Shows, hides and slides the panels and writes their texts. SlideIn and the animated SlideOut go
 * through Place, which ends the slide in progress, so the newest call decides where an element
 * goes. InitUI comes first in StartGame and brings everything to its hidden state without
 * animation. ShowTip hands back the printer's promise, and the turns await it to pace the battle
 * log.
 */
using Engine.UI;

namespace Skirrow;

// The parts of the interface that slide in and out, and the battle-log box. Places are local x on the 1136-wide design.
public sealed partial class Game
{
    private const float SlideSeconds = 0.5f;
    private const float MineInfoX = -550.9f;
    /// <summary>
    /// 240 to the left of the resting place.
    /// </summary>
    private const float MineInfoLeavingX = -790.9f;
    private const float EnemyInfoX = 553f;
    /// <summary>
    /// 17 short of 568, half the design width. ShowHpUI uses it for both info panels, and
    /// ShowSkillBtns for the right edge of the skills.
    /// </summary>
    private const float MarginX = 551f;
    private const float SkillsEnteringX = 618f;
    private const float SkillsHiddenX = 768f;
    private const float OperateX = 568f;
    private const float OperateHiddenX = 868f;

    /// <summary>The share of the skill panel that lies to the right of its pivot.</summary>
    public const float SkillsRightShare = 0.853f;

    /// <summary>
    /// Assigned from outside. OnCreate looks up the printer below m_tip, so that one has to be set
    /// before then.
    /// </summary>
    public SceneObject m_tip = null!;
    public SceneObject m_minePetInfo = null!;
    public SceneObject m_enemyPetInfo = null!;
    public SceneObject m_dialog = null!;
    public SceneObject btns = null!;
    public SceneObject m_skill = null!;
    public SceneObject m_card = null!;
    public SceneObject m_escapePanel = null!;
    public SceneObject m_finger = null!;
    public SceneObject m_succPanel = null!;
    public SceneObject m_failPanel = null!;

    private Printer m_printer = null!;

    private static float WidthOf(SceneObject element) => ((RectangleTransform)element.Transform).Rect.Width;

    private static void SetText(SceneObject element, string path, string text) =>
        element.Transform.Require(path).Require<TextGraphic>().Value = text;

    /// <summary>Puts an element at an x and ends any slide that it was making.</summary>
    private static void Place(SceneObject element, float x)
    {
        // A slide still running would overwrite the new x. The height is kept and z is set to 0.
        Tween.KillAll(element.Transform);
        element.Transform.LocalPosition = new Vector3(x, element.Transform.LocalPosition.Y, 0f);
    }

    /// <summary>
    /// Gives the tween back so that a caller can wait for its end, as ShowOperateBtn does.
    /// </summary>
    private static Tween SlideIn(SceneObject element, float from, float to)
    {
        element.SetActive(true);
        Place(element, from);
        return element.Transform.TweenLocalX(to, SlideSeconds);
    }

    /// <summary>
    /// Without animation the element is switched off where it stands; the next SlideIn gives it a
    /// new x anyway. Without a start value the slide begins at the present x.
    /// </summary>
    private static void SlideOut(SceneObject element, bool anima, float to, float? from = null)
    {
        if (!anima)
        {
            element.SetActive(false);
            return;
        }

        Place(element, from ?? element.Transform.LocalPosition.X);
        // Switched off only at the end, or the slide would not be seen.
        element.Transform.TweenLocalX(to, SlideSeconds).OnComplete(() => element.SetActive(false));
    }

    private void InitUI()
    {
        LocalizeCardBtn();
        LocalizeOperateBtn();
        LocalizeSkillBtn();
        LocalizeDialogBtn();
        HideTip();
        HideCard();
        HideSkillBtns(anima: false);
        HideOperateBtn(anima: false);
        HideMinePetInfo(anima: false);
        HideEnemyPetInfo(anima: false);
        Array.ForEach([m_succPanel, m_failPanel, m_finger, m_dialog], element => element.SetActive(false));
    }

    /// <summary>Kept when the text has been typed and read; never for an empty text, which is not shown.</summary>
    private Task ShowTip(string text)
    {
        // Nothing resolves this promise, so a chain that awaits an empty text stays here:
        // PlayMyTurn would not reach RoundOver.
        if (text == "")
        {
            return new Promise().Task;
        }

        m_tip.SetActive(true);
        return m_printer.SetText(text);
    }

    private void HideTip() => m_tip.SetActive(false);

    private void ShowMinePetInfo()
    {
        // Enters from one panel width further left: a width of 300 gives a slide from -850.9 to
        // -550.9.
        SlideIn(m_minePetInfo, MineInfoX - WidthOf(m_minePetInfo), MineInfoX);
        // Sets the bar straight to the present HP, without a drain.
        FillInfo(m_minePetInfo, LanguageKey.PetName, Mgr.mineMonster);
    }

    private void ShowEnemyPetInfo()
    {
        SlideIn(m_enemyPetInfo, EnemyInfoX + WidthOf(m_enemyPetInfo), EnemyInfoX);
        FillInfo(m_enemyPetInfo, LanguageKey.MonsterName, Mgr.enemyMonster);
    }

    private void HideMinePetInfo(bool anima) =>
        SlideOut(m_minePetInfo, anima, MineInfoX - WidthOf(m_minePetInfo), MineInfoLeavingX);

    /// <summary>This panel goes at once, animated or not.</summary>
    private void HideEnemyPetInfo(bool anima) => m_enemyPetInfo.SetActive(false);

    /// <summary>
    /// Brings back the panels that PreCastSkill hid. They are placed without a slide, so that they
    /// are in position before Drain's delay has passed.
    /// </summary>
    private void ShowHpUI()
    {
        m_minePetInfo.SetActive(true);
        m_enemyPetInfo.SetActive(true);
        Place(m_minePetInfo, -MarginX);
        Place(m_enemyPetInfo, MarginX);
    }

    private void ShowSkillBtns()
    {
        // Puts the panel's right edge on the margin. For a width of 500 the pivot goes to 551 -
        // 426.5 = 124.5, and the 426.5 to its right end at 551.
        SlideIn(m_skill, SkillsEnteringX, MarginX - SkillsRightShare * WidthOf(m_skill));
        RefreshSkill(-1);
    }

    private void HideSkillBtns(bool anima) => SlideOut(m_skill, anima, SkillsHiddenX);

    /// <summary>
    /// RoundOver awaits this so that the finger appears when the buttons have arrived.
    /// </summary>
    private Task ShowOperateBtn() => SlideIn(btns, OperateHiddenX, OperateX).Completion;

    private void HideOperateBtn(bool anima)
    {
        SlideOut(btns, anima, OperateHiddenX);
        // The card goes at once, even while the buttons are still sliding.
        HideCard();
    }

    private void HideCard() => m_card.SetActive(false);

    private void ShowSuccPanel() => m_succPanel.SetActive(true);

    private void ShowFailPanel() => m_failPanel.SetActive(true);
}
