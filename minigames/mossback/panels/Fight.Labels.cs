/*
 * Makes, updates and removes the texts that appear over the fighters. SetUpLabels finds the two
 * templates and hides them, and has to run before ShowLvTxt or GainExp, which copy them. Level
 * labels stay in m_lvDic under the fighter's id until DelLvTxt, and a FollowWorldObj keeps them in
 * place. Gain labels are placed once, float up and are destroyed when their tween ends.
 */
using Engine.UI;

namespace Mossback;

public sealed partial class Fight
{
    private const float LabelPopScale = 1.2f;
    private const float LabelPopSeconds = 0.2f;
    private const float GainRise = 200f;
    private const float GainSeconds = 1f;

    private static readonly Vector2 s_gainOffset = new(100f, 100f);

    private readonly Dictionary<int, Text> m_lvDic = [];
    private SceneObject m_lvPrefab = null!;
    private SceneObject m_expPrefab = null!;

    /// <summary>Makes the head label of the fighter with that id, which follows <paramref name="item"/>.</summary>
    public void ShowLvTxt(int Id, SceneObject item, Camera camera, Color txtColor)
    {
        Text label = CopyLabel(m_lvPrefab, "Lv.1", txtColor);
        label.Object.Add<FollowWorldObj>().SetTarget(camera, item);
        m_lvDic[Id] = label;
    }

    public void UpdateLv(int id, int lv)
    {
        if (m_lvDic.TryGetValue(id, out Text? label) && label.IsAlive())
        {
            Transform popped = label.Transform;
            // A pop from the level before may still be running. Killing it and setting the scale
            // back makes each pop go from 1 to 1.2 and back, 0.4 seconds in all.
            Tween.KillAll(popped);
            popped.LocalScale = Vector3.One;
            popped.TweenScale(LabelPopScale, LabelPopSeconds).Eased(Ease.OutBack)
                .OnComplete(() => popped.TweenScale(1f, LabelPopSeconds));
            label.Value = $"Lv.{lv}";
        }
    }

    /// <summary>
    /// Points an existing label at another object and keeps its text; an id without a label is
    /// ignored.
    /// </summary>
    public void UpdateLvTarget(int id, SceneObject item) =>
        m_lvDic.GetValueOrDefault(id)?.Require<FollowWorldObj>().worldPos = item;

    public void DelLvTxt(int Id)
    {
        if (m_lvDic.Remove(Id, out Text? label))
        {
            label.Object.Destroy();
        }
    }

    /// <summary>A "+n" that floats up beside <paramref name="item"/>.</summary>
    public void GainExp(int exp, SceneObject item, Color txtColor)
    {
        Text label = CopyLabel(m_expPrefab, $"+{exp}", txtColor);
        // Half the text's colour gives a darker edge, and the alpha is set afterwards so that the
        // edge stays opaque.
        label.OutlineColor = label.ShadowColor = (txtColor * 0.5f).WithAlpha(1f);
        FollowWorldObj.PlaceOver(label.Rectangle, GameMgr.instance.camera.Require<Camera>(), item.Transform.Position);
        // PlaceOver overwrites the anchored position, so the offset can only be added after it.
        label.Rectangle.AnchoredPosition += s_gainOffset;
        label.Transform.TweenLocalPositionBy(Vector3.Up * GainRise, GainSeconds).OnComplete(() => label.Object.Destroy());
    }

    private static Text CopyLabel(SceneObject template, string text, Color color)
    {
        Text label = template.Clone(template.Transform.Parent).Require<Text>();
        (label.Value, label.Color, label.Transform.LocalScale) = (text, color, Vector3.One);
        // The templates are kept inactive, so a copy is switched on here, once its text, colour
        // and scale are set.
        label.Object.SetActive(true);
        return label;
    }

    private void SetUpLabels()
    {
        (m_lvPrefab, m_expPrefab) = (Transform.Require("Lv/txt").Object, Transform.Require("Exp/txt").Object);
        m_lvPrefab.SetActive(false);
        m_expPrefab.SetActive(false);
    }
}
