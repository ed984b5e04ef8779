/*
 * Connects the battle's buttons to their actions, writes their texts in the current language and
 * animates the bag and the escape dialog. BindButtons finds the elements by their path in the
 * interface, and the taps it wires here go through Bind, which drops them once the battle is over.
 * The bag and the dialog open and close through Pop, and the closing ones are deactivated only
 * when their tween completes. The skill and card elements are named by their index, which ties the
 * interface's layout to the order of the names and keys.
 */
namespace Skirrow;

// The buttons with their texts, the bag and the escape dialog.
public sealed partial class Game
{
    public const int CardCount = 5;

    private const float PopSeconds = 0.3f;

    /// <summary>
    /// Zero width at full height, so the bag unfolds sideways.
    /// </summary>
    private static readonly Vector3 s_folded = new(0f, 1f, 1f);

    internal bool IsOver { get; private set; }

    private static SceneObject Child(SceneObject element, string path) => element.Transform.Require(path).Object;

    private static Tween Pop(SceneObject element, Vector3 from, Vector3 to, Ease ease)
    {
        // Ends a tween still running on the element, so that an opening and a closing do not pull
        // at the same scale.
        Tween.KillAll(element.Transform);
        element.Transform.LocalScale = from;
        return element.Transform.TweenScale(to, PopSeconds).Eased(ease);
    }

    private void Bind(SceneObject button, Action tapped) => UIEventListener.Get(button).OnClick = (_, _) =>
    {
        // Read at the tap and not at the binding, so buttons bound early go dead as soon as the
        // battle ends.
        if (!IsOver)
        {
            tapped();
        }
    };

    private void BindButtons()
    {
        Bind(Child(btns, "escape"), OnEscape);
        Bind(Child(btns, "card"), OnCard);
        Bind(Child(m_dialog, "yes"), OnDialogSure);
        Bind(Child(m_dialog, "no"), OnDialogCancle);
        for (int i = 0; i < Skills.Names.Count; i++)
        {
            OnSkill(Child(m_skill, $"{i}"), i);
        }

        foreach (Transform card in Child(m_card, "content").Transform.Children)
        {
            OnUseCard(card.Object);
        }
    }

    private void LocalizeCardBtn()
    {
        for (int i = 0; i < CardCount; i++)
        {
            // Adds the index to the enum value, so the five card keys must follow one another in
            // LanguageKey: index 3 gives the third key after Card_0.
            SetText(m_card, $"content/{i}/text", Language.Get(LanguageKey.Card_0 + i));
        }
    }

    private void LocalizeOperateBtn()
    {
        SetText(btns, "escape/text", Language.Get(LanguageKey.Escape));
        SetText(btns, "card/text", Language.Get(LanguageKey.Bag));
    }

    private void LocalizeSkillBtn()
    {
        foreach (var (i, name) in Skills.Names.Index())
        {
            SetText(m_skill, $"{i}/text", Language.Get(name));
            SetText(m_skill, $"{i}/mask/text", Language.Get(name));
        }
    }

    private void LocalizeDialogBtn()
    {
        SetText(m_dialog, "context", Language.Get(LanguageKey.RunTip));
        SetText(m_dialog, "yes/text", Language.Get(LanguageKey.Sure));
        SetText(m_dialog, "no/text", Language.Get(LanguageKey.Cancle));
        SetText(m_dialog, "title", Language.Get(LanguageKey.TipTitle));
    }

    private void RefreshSkill(int usingIdx)
    {
        foreach (var (i, skill) in Mgr.mineMonster.skillData.Index())
        {
            // Masks the one skill in use; an index that matches none, such as -1, clears all the
            // masks. The count is written twice because the mask carries its own copy of the text.
            Child(m_skill, $"{i}/mask").SetActive(i == usingIdx);
            SetText(m_skill, $"{i}/cast", $"{skill.cur}/{skill.max}");
            SetText(m_skill, $"{i}/mask/cast", $"{skill.cur}/{skill.max}");
        }
    }

    private void OnCard()
    {
        Mgr.PlayAudio(AudioType.Select);
        m_finger.SetActive(false);
        Log.Info("OnCard");
        // The bag stays active while it folds away, so a tap during the closing lands in the
        // closing branch again.
        if (!m_card.ActiveSelf)
        {
            m_card.SetActive(true);
            Pop(m_card, s_folded, Vector3.One, Ease.OutBack);
            return;
        }

        // Starts from the present scale, not from full size, so closing a half-opened bag does not
        // make it jump.
        Pop(m_card, m_card.Transform.LocalScale, s_folded, Ease.InBack).OnComplete(() =>
        {
            HideCard();
            // The state is read when the fold ends, as it may have changed since the tap.
            m_finger.SetActive(Mgr.state == GameState.DeadOrWeak);
        });
    }

    private void OnEscape()
    {
        Mgr.PlayAudio(AudioType.Select);
        // The escape dialog is refused in the DeadOrWeak state, though the tap still sounds.
        if (Mgr.state != GameState.DeadOrWeak)
        {
            m_escapePanel.SetActive(true);
            Pop(m_escapePanel, Vector3.Zero, Vector3.One, Ease.OutBack);
        }
    }

    private void OnDialogSure()
    {
        Mgr.PlayAudio(AudioType.Sure);
        Mgr.BackToEntry();
    }

    private void OnDialogCancle()
    {
        Mgr.PlayAudio(AudioType.Sure);
        // Shrinks to 0.3 and then disappears; the leftover scale does no harm, because opening
        // sets it to zero first.
        Pop(m_escapePanel, Vector3.One, new Vector3(0.3f), Ease.InBack).OnComplete(() => m_escapePanel.SetActive(false));
    }
}
