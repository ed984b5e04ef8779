using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A loaded file of assets. An asset is unpacked when first asked for, and is the same object from then on.</summary>
public sealed class Bundle : IOutsideLookup
{
    private readonly BundleFile _file;
    private readonly ILookup<string, int> _byName;
    private readonly Asset?[] _held;

    // After UnloadUnusedAssets only these remain, so an asset lives exactly as long as somebody else refers to it.
    private readonly WeakReference<Asset>?[] _known;

    internal Bundle(BundleFile file)
    {
        _file = file;
        _held = new Asset?[file.Entries.Count];
        _known = new WeakReference<Asset>?[file.Entries.Count];
        _byName = file.Entries.Index()
            .Where(listed => listed.Item.Path != "")
            .SelectMany(listed => NamesOf(listed.Item.Path).Select(name => (name, listed.Index)))
            .ToLookup(pair => pair.name, pair => pair.Index, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>Every bundle loaded and not yet unloaded. No two have the same name.</summary>
    public static IReadOnlyList<Bundle> Loaded => World.System<BundleShelf>().Loaded;

    public string Name => _file.Name;
    public bool IsUnloaded { get; private set; }

    /// <summary>The paths of the listed assets.</summary>
    public IEnumerable<string> Paths => _file.Entries.Select(entry => entry.Path).Where(path => path != "");

    /// <summary>
    /// Null, with a line in the log, when the file is missing or damaged or a bundle of its name is loaded already.
    /// </summary>
    public static Bundle? LoadFile(string path) => World.System<BundleShelf>().Add(BundleFile.Open(path));

    /// <summary><see cref="LoadFile"/> with the reading and checking off the main thread.</summary>
    public static Operation<Bundle> LoadFileInBackground(string path)
    {
        bool urgent = App.BackgroundLoadingPriority > ThreadPriority.Normal;
        Task<BundleFile?> reading = Task.Factory.StartNew(
            () => BundleFile.Open(path), default, urgent ? TaskCreationOptions.LongRunning : default, TaskScheduler.Default);
        return new Operation<Bundle>(() => World.System<BundleShelf>().Add(reading.Result), reading);
    }

    /// <summary>
    /// Frees the assets of all bundles that nothing refers to any more. They are unpacked again when asked for. Done once
    /// a full collection that began after the call, and the finalizers that free what it found, are over; the
    /// collection runs beside the frames, since a blocking one would hold a frame for as long as the heap takes to mark.
    /// </summary>
    public static Operation UnloadUnusedAssets()
    {
        foreach (Bundle bundle in World.System<BundleShelf>().WithBuiltIn)
        {
            Array.Clear(bundle._held);
        }

        return new Operation(new BackgroundCollection().IsOver);
    }

    /// <summary>The assets unpacked from it that are still alive.</summary>
    internal IEnumerable<Asset> Unpacked => Enumerable.Range(0, _known.Length).Select(Known).OfType<Asset>();

    /// <summary>Names are a path, with or without its extension, or a bare file name, in any case.</summary>
    public bool Contains(string name) => _byName.Contains(name);

    /// <inheritdoc cref="Load(string, Type?)"/>
    public T? Load<T>(string name) where T : Asset => (T?)Load(name, typeof(T));

    /// <summary>The first asset of that name and type, or null. Damaged content is logged and gives null too.</summary>
    public Asset? Load(string name, Type? type = null) => LoadEach(_byName[name], type).FirstOrDefault();

    public Asset[] LoadAll(Type? type = null) => [.. LoadEach(_byName.SelectMany(numbers => numbers).Distinct().Order(), type)];

    public Operation<Asset> LoadInBackground(string name, Type? type = null) => new(() => IsUnloaded ? null : Load(name, type));

    public Operation<Asset[]> LoadAllInBackground(Type? type = null) => new(() => IsUnloaded ? null : LoadAll(type));

    /// <param name="destroyAssets">Whether the assets loaded from it go too; copies made from its templates never do.</param>
    public void Unload(bool destroyAssets)
    {
        IsUnloaded = true;
        World.System<BundleShelf>().Loaded.Remove(this);
        for (int i = 0; destroyAssets && i < _known.Length; i++)
        {
            Known(i)?.DestroyNow();
        }

        Array.Clear(_held);
        Array.Clear(_known);
        _file.Dispose();
    }

    EngineObject IOutsideLookup.Target(int number) => Unpack(number);

    Type IOutsideLookup.Type(int number, Type expected) => TypeRegistry.Resolve(_file.TypeNames[number], expected);

    private static IEnumerable<string> NamesOf(string path) =>
        new[] { path, Path.ChangeExtension(path, null), Path.GetFileName(path),
            Path.GetFileNameWithoutExtension(path) }.Distinct();

    private IEnumerable<Asset> LoadEach(IEnumerable<int> numbers, Type? type)
    {
        ObjectDisposedException.ThrowIf(IsUnloaded, this);
        return numbers.Select(number => TryUnpack(number, type ?? typeof(Asset))).OfType<Asset>();
    }

    private Asset? TryUnpack(int number, Type wanted)
    {
        try
        {
            return TypeOf(number).IsAssignableTo(wanted) ? Unpack(number) : null;
        }
        catch (Exception error)
        {
            Log.Error(
                $"'{_file.Entries[number].Path}' of the bundle '{Name}' cannot be loaded: {error.GetBaseException().Message}");
            return null;
        }
    }

    private Type TypeOf(int number) => TypeRegistry.Resolve(_file.TypeNames[_file.Entries[number].TypeNumber], typeof(Asset));

    private Asset? Known(int number) =>
        _known[number] is { } weak && weak.TryGetTarget(out Asset? asset) && !asset.IsDestroyed ? asset : null;

    private Asset Unpack(int number)
    {
        if (Known(number) is { } known)
        {
            return _held[number] = known;
        }

        // Known before it is read, because assets may refer to each other in a ring.
        var asset = (Asset)Layout.CreateInstance(TypeOf(number));
        asset.Name = _file.Entries[number].Name;
        _known[number] = new WeakReference<Asset>(asset);
        try
        {
            RuntimeHelpers.EnsureSufficientExecutionStack();
            using NativeBuffer<byte> fields = _file.Unpack(_file.Entries[number]);
            asset.Read(new FieldReader(fields, this));
            asset.OnLoaded();
            if (asset is Texture picture && World.IsRunningHere)
            {
                World.System<RenderSystem>().UploadSoon(picture);
            }

            return _held[number] = asset;
        }
        catch
        {
            _known[number] = null;
            throw;
        }
    }
}
