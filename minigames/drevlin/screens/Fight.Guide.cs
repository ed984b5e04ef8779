/*
 * Drives the tutorial's tip and a looping finger that mimes a drag; the runner shows both at a
 * lesson node, once the limbs' handles are up, and hides both whenever it leaves a node.
 */
namespace Drevlin;

// The tutorial's tip and finger.
public sealed partial class Fight
{
    private const float FingerDelay = 0.01f;
    private const float FingerMoveSeconds = 2f;
    private const float FingerFadeSeconds = 0.3f;

    private Tween? _fingerTween;

    public bool IsTipShow => txtGuideTip.Object.ActiveInHierarchy;

    public void ShowTip(string content)
    {
        txtGuideTip.Value = content;
        txtGuideTip.Transform.Parent!.Object.SetActive(true);
    }

    public void HideTip() => txtGuideTip.Transform.Parent!.Object.SetActive(false);

    /// <summary>Shows, over and over, a drag to the right from a limb's handle.</summary>
    public void ShowMoveFingerAni(BoneTargetModel.Type type, float distance)
    {
        // Kills a loop that is still running, or two tweens would move the same image.
        HideMoveFingerAni();
        RectangleTransform handle = _imgBoneDragArr[(int)type].Rectangle;

        void Show(float seconds)
        {
            // With a distance of 500, one second in gives 0.5, eased to 0.75, so 375. After two
            // seconds the travel stays full while the finger fades.
            float travelled = distance * Ease.OutQuad.Apply(Maths.Clamp01(seconds / FingerMoveSeconds));
            imgMoveFinger.Object.SetActive(true);
            // The handle's position is read at each step, so the finger follows a handle that
            // moves.
            imgMoveFinger.Rectangle.AnchoredPosition = handle.AnchoredPosition + new Vector2(travelled, 0f);
            imgMoveFinger.Alpha = 1f - Maths.Clamp01((seconds - FingerMoveSeconds) / FingerFadeSeconds);
        }

        const float round = FingerMoveSeconds + FingerFadeSeconds;
        _fingerTween = Tween.Value(0f, round, round, Show).Eased(Ease.Linear).Delayed(FingerDelay)
            .Looped(Tween.Forever).BoundTo(this);
    }

    public void HideMoveFingerAni()
    {
        _fingerTween?.Kill();
        imgMoveFinger.Object.SetActive(false);
    }
}
