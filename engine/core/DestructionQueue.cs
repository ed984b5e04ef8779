namespace Engine;

/// <summary>Objects waiting for the end of a frame to be destroyed.</summary>
internal sealed class DestructionQueue
{
    private readonly PriorityQueue<EngineObject, (double Due, long Order)> _waiting = new();
    private long _requests;

    public void Add(EngineObject target, float delay) =>
        _waiting.Enqueue(target, (Time.ExactNow + MathF.Max(0f, delay), _requests++));

    /// <summary>Destroys what is due, and what the destroy callbacks themselves ask for.</summary>
    public void Flush()
    {
        while (_waiting.TryPeek(out _, out var request) && request.Due <= Time.ExactNow)
        {
            EngineObject target = _waiting.Dequeue();
            if (!target.IsDestroyed)
            {
                target.DestroyNow();
            }
        }
    }
}
