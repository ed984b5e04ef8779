namespace Tesk.Resources;

/// <summary>Watches the engine load one asset, or an array of all the assets of a bundle.</summary>
public sealed class AssetAsyncLoad : ArchiveAsyncOperation
{
    private readonly Operation _request;
    private readonly Func<object?> _result;

    private AssetAsyncLoad(Operation request, Func<object?> result) => (_request, _result) = (request, result);

    public override object? archive => _result();

    public override bool Update()
    {
        progress = _request.Progress;
        return !_request.IsDone;
    }

    internal static AssetAsyncLoad Of<T>(Operation<T> request)
        where T : class => new(request, () => request.Result);
}
