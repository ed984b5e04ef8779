/*
 * Keeps the display during play up to date. UI shows the panel once when the level's interface is
 * created, and GameMgr then calls it after each shot and at the second and third kill of a combo.
 * Children that were not assigned in the scene are looked up at first use and kept, so their names
 * in the layout must match the paths used here.
 */
using Engine.UI;

namespace Tovark;

/// <summary>What shows during play: the level's number, the rockets left, the guide tip and the kill banners.</summary>
public sealed class InfoPanel : IPanel
{
    private const int LastGuidedLevel = 3;
    private const float BannerSeconds = 1f;

    public Text? m_levelTxt;
    public SceneObject? m_amount;
    public SceneObject? m_tip;
    public ClipPlayer? m_anim;

    public override void OnShow()
    {
        GameMgr game = GameMgr.Instance;
        m_levelTxt ??= this.Child("Level").Require<Text>();
        m_tip ??= this.Child("Tip");
        m_tip.SetActive(game.m_levelInt <= LastGuidedLevel);
        m_tip.Require<Text>().Value = $"{LanguageData.Get("guide0")}\n{LanguageData.Get("guide1")}";
        m_levelTxt.Value = $"{LanguageData.Get("level")} {game.m_levelInt}";
        game.setImage("DoubleKill", this.Child("Kill/Double"), fitWidth: false);
        game.setImage("TripleKill", this.Child("Kill/Triple"), fitWidth: false);
    }

    public override void OnHide() => Log.Info("InfoPanel show");

    public void RefreshBulletAmount(int amount)
    {
        m_amount ??= this.Child("Amount");
        for (int i = 0; i < Const.BulletAmount; i++)
        {
            // Icons go out from the highest number down: with 2 rockets left, 0 and 1 stay lit and
            // 2 is dark.
            m_amount.Transform.Child($"{i}/Image").SetActive(i < amount);
        }
    }

    /// <summary>
    /// Does nothing if the tip was neither assigned nor yet looked up by OnShow.
    /// </summary>
    public void HideTip() => m_tip?.SetActive(false);

    public void DoubleKill() => ShowKill(isTriple: false);

    public void TripleKill() => ShowKill(isTriple: true);

    protected override void OnCreate() => RefreshBulletAmount(Const.BulletAmount);

    private void ShowKill(bool isTriple)
    {
        // Both banners hang under "Kill", so the parent is switched on and just one child with it.
        this.Child("Kill").SetActive(true);
        this.Child("Kill/Double").SetActive(!isTriple);
        this.Child("Kill/Triple").SetActive(isTriple);
        m_anim ??= Require<ClipPlayer>();
        m_anim.Play("ShowSkill");
        StartRoutine(HideKill());
    }

    private IEnumerator HideKill()
    {
        yield return Wait.Seconds(BannerSeconds);
        this.Child("Kill").SetActive(false);
    }
}
