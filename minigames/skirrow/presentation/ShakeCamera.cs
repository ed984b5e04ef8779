/*
 * Each step draws a random point around the starting position and moves part of the way there, so
 * ShakeAmount sets the reach and ShakeSpeed how fast it is approached.
 */
namespace Skirrow;

/// <summary>Jitters its object in its local x-y plane, and leaves it wherever the last step put it.</summary>
public sealed class ShakeCamera : Component
{
    public float ShakeTime = 2f;
    public float ShakeAmount = 2f;
    public float ShakeSpeed = 2f;

    public Transform? ThisTrasform { get; private set; }

    public Task StartShake(float duration)
    {
        (ShakeTime, ThisTrasform) = (duration, Transform);
        return Await(Shake(ThisTrasform));
    }

    private IEnumerator Shake(Transform shaken)
    {
        Vector3 origin = shaken.LocalPosition;
        // The field is read anew each frame, so a later StartShake also changes how long a shake
        // already running lasts.
        for (float elapsed = 0f; elapsed < ShakeTime; elapsed += Time.Delta)
        {
            Vector3 towards = (origin + Dice.Shared.InSphere * ShakeAmount).WithZ(shaken.LocalPosition.Z);
            shaken.LocalPosition = Vector3.Lerp(shaken.LocalPosition, towards, Maths.Clamp01(Time.Delta * ShakeSpeed));
            yield return null;
        }
    }
}
