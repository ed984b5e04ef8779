namespace Engine;

/// <summary>A class or an object on the host's side of the bridge, reached by the names of its members.</summary>
public abstract class NativeObject : IDisposable
{
    public void Call(string method, params object?[] arguments) => Invoke(method, arguments);

    /// <summary>A call that has a result. No result reads as the type's default.</summary>
    public T? Call<T>(string method, params object?[] arguments) => Invoke(method, arguments) is { } result ? (T)result : default;

    /// <summary>A call whose result is another native object, and must be there.</summary>
    public NativeObject Fetch(string method) =>
        Call<NativeObject>(method) ?? throw new InvalidOperationException($"The native method {method} gave nothing.");

    /// <summary>Reads a field.</summary>
    public T? Get<T>(string field) => Call<T>(field);

    /// <summary>Gives up this reference. The object itself lives for as long as the host wants it.</summary>
    public virtual void Dispose()
    {
    }

    /// <summary>Throws <see cref="MissingMethodException"/> for a name that the object does not have.</summary>
    protected abstract object? Invoke(string member, object?[] arguments);
}
