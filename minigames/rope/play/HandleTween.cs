/*
 * OnCreate makes one endless tween of a full turn every 0.35 seconds, and Play and Pause only
 * switch its paused flag, so the wheel goes on from where it stopped.
 */
namespace Rope;

/// <summary>Spins the handle's pulley.</summary>
public sealed class HandleTween : Component
{
    private const float TurnSeconds = 0.35f;

    public Transform wheel = null!;

    private Tween _spin = null!;

    public void Play() => _spin.IsPaused = false;

    public void Pause() => _spin.IsPaused = true;

    protected override void OnCreate()
    {
        _spin = wheel.TweenTurnBy(new Vector3(0f, 0f, 360f), TurnSeconds).Eased(Ease.Linear).Looped(Tween.Forever);
        Pause();
    }
}
