/*
 * Shows that a level is won and offers one way on, either next or back. OnOpen chooses it by level
 * and announces the success; the buttons only send events to the host.
 */
using Engine.UI;

namespace Rope;

public sealed class SuccessForm : FormBase
{
    public Button _btnNext = null!;
    public Button _btnBack = null!;
    public Image _imgSuccess = null!;
    public Image _imgNext = null!;
    public Image _imgBack = null!;

    public override void OnInit()
    {
        _btnNext.Clicked += OnBtnNext;
        _btnBack.Clicked += OnBtnBack;
    }

    public override void OnOpen()
    {
        // Level 4 shows only Next, for instance, and level 5 only Back.
        bool leadsOn = Game.CurrLevel is 1 or 4 or 7;
        _btnNext.Object.SetActive(leadsOn);
        _btnBack.Object.SetActive(!leadsOn);
        ShowPicture(_imgSuccess, "Success");
        ShowPicture(_imgBack, "Back");
        ShowPicture(_imgNext, "Next");
        Announce(AudioName.result_success, GameEvent.BattleSuccess);
    }

    public void OnBtnNext() => Game.SendGameEvent(GameEvent.NextLevel);

    public void OnBtnBack() => Game.SendGameEvent(GameEvent.BackMenu);
}
