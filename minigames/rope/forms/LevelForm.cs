/*
 * OnInit clones a button for each level from 1 to GameCtrl.maxLevel; a click loads that level and
 * closes the form.
 */
using Engine.UI;

namespace Rope;

/// <summary>A list of the levels for development. The game itself never opens it.</summary>
public sealed class LevelForm : FormBase
{
    public Button _btnLevelItemTemp = null!;

    public override void OnInit()
    {
        foreach (int level in Enumerable.Range(1, GameCtrl.maxLevel))
        {
            SceneObject item = _btnLevelItemTemp.Object.Clone(_btnLevelItemTemp.Transform.Parent);
            item.SetActive(true);
            item.GetInChildren<Text>()!.Value = $"关卡 {level}";
            item.Require<Button>().Clicked += () =>
            {
                Game.LoadLevel(level);
                UIMgr.Instance.Close(UIFormID.LevelForm);
            };
        }
    }

    /// <summary>
    /// LinesDrawer ignores input while the state is None; loading a level sets it to Gaming again
    /// through ResetGame.
    /// </summary>
    public override void OnOpen() => Game.gameState = GameState.None;
}
