namespace Engine;

/// <summary>Engine work that ends in a later frame, at the frame's start. Poll it, or yield it from a routine.</summary>
public class Operation
{
    private readonly Func<bool> _tryFinish;

    /// <param name="tryFinish">Asked once a frame until it returns true.</param>
    internal Operation(Func<bool> tryFinish)
    {
        _tryFinish = tryFinish;
        World.Current.Operations.Add(this);
    }

    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;

    internal void Advance()
    {
        try
        {
            IsDone = _tryFinish();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            IsDone = true;
        }
    }
}

/// <summary>An <see cref="Operation"/> that produces something.</summary>
public sealed class Operation<T> : Operation
    where T : class
{
    private readonly Lazy<T?> _result;

    internal Operation(Func<T?> produce, Task? preparation = null)
        : this(new Lazy<T?>(produce), preparation)
    {
    }

    // A repeatable run cannot let the disk decide in which frame a load ends, so there the frame waits for it.
    private Operation(Lazy<T?> result, Task? preparation)
        : base(() => (preparation is null || preparation.IsCompleted || Time.IsFixedStep) && Produce(result)) => _result = result;

    /// <summary>Null until it is done, and when it failed.</summary>
    public T? Result => _result.IsValueCreated ? _result.Value : null;

    /// <summary>Produces the result now, waiting for other threads if it must.</summary>
    public T? FinishNow() => _result.Value;

    private static bool Produce(Lazy<T?> result)
    {
        _ = result.Value;
        return true;
    }
}
