/*
 * Shows the match clock and the countdown, and prepares the rest of the panel. OnCreate finds the
 * children, then calls SetUpControls and SetUpLabels. OnStart subscribes to GameMgr's two timer
 * events, and the texts are rewritten only when those fire, not every frame.
 */
using Engine.UI;

namespace Mossback;

/// <summary>The in-match display: clock, countdown, controls and the labels over the fighters.</summary>
public sealed partial class Fight : Component
{
    private const float CountdownPopScale = 3f;
    private const float CountdownPopSeconds = 0.2f;

    private Text _TxtGameTimer = null!;
    private SceneObject _Countdown = null!;
    private Text _TxtCountdown = null!;
    private Color _countdownColor;

    protected override void OnCreate()
    {
        _TxtGameTimer = Transform.Require("GameTimer/txt").Require<Text>();
        _Countdown = Transform.Require("Countdown").Object;
        _TxtCountdown = Transform.Require("Countdown/txt").Require<Text>();
        Listener("BtnBack").OnClick = (_, _) => App.ui.Show(UIType.Dialog);
        SetUpControls();
        SetUpLabels();
    }

    /// <summary>
    /// Keeps the countdown's own colour before ShowCountDown first makes the text transparent, as
    /// each fade ends at that colour.
    /// </summary>
    protected override void OnStart()
    {
        (_countdownColor, _TxtCountdown.Value) = (_TxtCountdown.Color, "");
        GameMgr.instance.onTimerChange += () => _TxtGameTimer.Value = $"{GameMgr.instance.gameTimer}";
        GameMgr.instance.onCountDownChange += ShowCountDown;
    }

    private UIEventListener Listener(string path) => UIEventListener.Get(Transform.Require(path).Object);

    private void ShowCountDown()
    {
        Text text = _TxtCountdown;
        text.Value = $"{GameMgr.instance.CountDownTimer}";
        // Each count starts at three times its size and fully transparent, and both tweens bring
        // it to normal in 0.2 seconds.
        text.Transform.LocalScale = new Vector3(CountdownPopScale);
        text.Color = _countdownColor.WithAlpha(0f);
        text.Transform.TweenScale(1f, CountdownPopSeconds);
        Tween.To(() => text.Color, color => text.Color = color, _countdownColor, CountdownPopSeconds).BoundTo(text);
        // At 0 the countdown disappears, so the 0 just written isn't seen; another value brings it
        // back.
        _Countdown.SetActive(GameMgr.instance.CountDownTimer != 0);
    }
}
