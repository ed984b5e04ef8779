/*
 * Shows that a level is lost and offers a retry with either a skip or a way back. OnInit wires the
 * buttons, and OnOpen chooses among them by level and announces the failure. Retry and back only
 * send an event, while OnSkip itself turns the loss into a success.
 */
using Engine.UI;

namespace Rope;

public sealed class FailureForm : FormBase
{
    private const int LastSkippableLevel = 8;

    /// <summary>The offer to skip the level.</summary>
    public Button _tip = null!;
    public Button _btnRetry = null!;
    public Button _btnBack = null!;
    public Image _imgFailure = null!;
    public Image _imgRetry = null!;
    public Image _imgBack = null!;
    public Text _txtSkip = null!;

    public override void OnInit()
    {
        _tip.Clicked += OnSkip;
        _btnRetry.Clicked += OnBtnRetry;
        _btnBack.Clicked += OnBtnBack;
    }

    public override void OnOpen()
    {
        // Levels 1 to 8 show the skip and levels from 9 on the back button, so one of the two is
        // there at each level.
        _tip.Object.SetActive(Game.CurrLevel <= LastSkippableLevel);
        _btnBack.Object.SetActive(Game.CurrLevel > LastSkippableLevel);
        ShowPicture(_imgFailure, "Failure");
        ShowPicture(_imgBack, "Back");
        ShowPicture(_imgRetry, "Retry");
        _txtSkip.Value = LocalizationMgr.Instance.Get("FailureForm_Skip");
        Announce(AudioName.result_failure, GameEvent.BattleFail);
    }

    public void OnBtnRetry() => Game.SendGameEvent(GameEvent.RetryLevel);

    public void OnBtnBack() => Game.SendGameEvent(GameEvent.BackMenu);

    public void OnSkip()
    {
        if (_tip.Object.ActiveSelf)
        {
            UIMgr.Instance.Close(UIFormID.FailureForm);
            // Set before the event goes out, so that its receivers already find a success.
            Game.gameState = GameState.Success;
            Game.SendGameEvent(GameEvent.SkipLevel);
            UIMgr.Instance.Open(UIFormID.SuccessForm);
        }
    }
}
