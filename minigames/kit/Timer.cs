namespace MiniGameKit;

/// <summary>Delays in game time. One whose timer is deactivated or destroyed meanwhile never ends.</summary>
public sealed class Timer : Component
{
    public Task SetTimeOut(float value)
    {
        var promise = new Promise();
        SetTimeOut(promise.Resolve, value);
        return promise.Task;
    }

    public void SetTimeOut(Action? cb, float value) => StartRoutine(Delay(value, cb));

    /// <summary>A routine that waits, at least until the next frame, and then calls.</summary>
    public static IEnumerator Delay(float vlaue, Action? call)
    {
        yield return Wait.Seconds(vlaue);
        call?.Invoke();
    }
}
