namespace Tesk.UI;

/// <summary>Invokes a batch when it starts.</summary>
public sealed class OnStartAction : StartRelay
{
    public new Batch? OnStart;

    protected override void OnStarted() => OnStart?.Invoke();
}

/// <summary>Gives the start callback another name, which frees its own for a field.</summary>
public abstract class StartRelay : Component
{
    protected abstract void OnStarted();

    protected sealed override void OnStart() => OnStarted();
}
