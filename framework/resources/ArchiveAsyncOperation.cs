namespace Tesk.Resources;

/// <summary>What an asynchronous load returns: poll <see cref="done"/>, or yield it from a routine.</summary>
public abstract class ArchiveAsyncOperation : IEnumerator
{
    public object? Current => null;

    /// <summary>What the operation produced, if it produces anything.</summary>
    public virtual object? archive => null;

    /// <summary>Asking advances the operation.</summary>
    public bool done => !Update();

    /// <summary>From 0 to 1.</summary>
    public float progress { get; protected set; }

    /// <summary>One step; true while the operation runs.</summary>
    public abstract bool Update();

    public bool MoveNext() => Update();

    public void Reset()
    {
    }
}
