/*
 * Shows the level's number and, on level 1, a guide at the handle. OnInit subscribes to GameCtrl's
 * onLoadLevel, which updates both, and LinesDrawer calls HideGuide once a line is accepted.
 */
using Engine.UI;

namespace Rope;

/// <summary>The level's label, and the first level's guide.</summary>
public sealed class GameForm : FormBase
{
    public Text _txtLevel = null!;
    public RectangleTransform _guideLine = null!;

    public override void OnInit() => Game.onLoadLevel += OnLoadLevel;

    /// <summary>
    /// Before the first load the label shows level 0.
    /// </summary>
    public override void OnOpen() => SetLevel();

    public void HideGuide() => _guideLine.Object.SetActive(false);

    private void SetLevel() => _txtLevel.Value = $"{LocalizationMgr.Instance.Get("level")} {Game.CurrLevel}";

    private void OnLoadLevel()
    {
        SetLevel();
        // The handle is in the world and the guide in the UI, so the position goes through screen
        // space.
        Vector2 handle = Camera.Main!.WorldToScreenPoint(Game.StartPos.Position).XY;
        if (((RectangleTransform)Transform).TryScreenToLocal(handle, UIMgr.Instance.uiCamera, out Vector2 local))
        {
            _guideLine.AnchoredPosition = local;
        }

        _guideLine.Object.SetActive(Game.CurrLevel == 1);
    }
}
