using Engine.UI;

namespace Tesk.UI;

/// <summary>Moves an element along a cubic curve from this object's origin to a destination.</summary>
public sealed class AnimBezier : Component
{
    /// <summary>How far along the curve the element is, 0 to 1.</summary>
    public float percent;
    public float animTime = 1f;

    // Fractions of the way to the destination, for each axis.
    public Vector2 controlP1;
    public Vector2 controlP2;

    public RectangleTransform? destination;

    /// <summary>The element that moves.</summary>
    public RectangleTransform? attach;

    private Routine? _flight;

    public void Play()
    {
        _flight?.Stop();
        _flight = StartRoutine(Fly());
    }

    /// <returns>Whether that is the end of the curve.</returns>
    public bool UpdatePos(float percent)
    {
        float t = Maths.Clamp01(percent);
        if (attach.IsAlive())
        {
            float rest = 1f - t;
            Vector2 end = destination.IsAlive() ? Transform.PointToLocal(destination.Position).XY : Vector2.Zero;
            Vector2 pull = 3f * rest * t * (rest * Fraction(controlP1) + t * Fraction(controlP2));
            attach.AnchoredPosition = end * (pull + new Vector2(t * t * t));
        }

        return t >= 1f;
    }

    protected override void OnUpdate() => UpdatePos(percent);

    private static Vector2 Fraction(Vector2 control) => Vector2.Clamp(control, Vector2.Zero, Vector2.One);

    private IEnumerator Fly()
    {
        float elapsed = 0f;
        bool arrived = false;
        while (!arrived)
        {
            elapsed += Time.SmoothDelta;
            percent = animTime > 0f ? elapsed / animTime : 1f;
            arrived = UpdatePos(percent);
            yield return null;
        }
    }
}
