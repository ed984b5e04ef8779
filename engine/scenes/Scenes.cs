namespace Engine;

/// <summary>The loaded scenes. A scene is found by name in the loaded bundles, then among the built-in resources.</summary>
public static class Scenes
{
    /// <summary>In the order of loading. A world starts with one empty scene without a name.</summary>
    public static IReadOnlyList<Scene> Loaded => State.Loaded;

    /// <summary>The objects that survive scene loads. It is not among <see cref="Loaded"/>.</summary>
    public static Scene Kept => State.Kept;

    /// <summary>The scene that new root objects go into.</summary>
    public static Scene Active
    {
        get => State.Active;
        set => State.Active = State.Loaded.Contains(value)
            ? value
            : throw new ArgumentException($"The scene '{value.Name}' is not loaded.");
    }

    private static SceneState State => World.System<SceneState>();

    public static Scene? Find(string name) => State.Loaded.Find(scene => scene.Name == name);

    /// <summary>
    /// Loads at once, for the host between frames; code inside a frame uses <see cref="LoadInBackground"/>. An unknown name is
    /// logged, changes nothing and gives null.
    /// </summary>
    public static Scene? Load(string name, bool additive = false)
    {
        foreach (Bundle bundle in World.System<BundleShelf>().WithBuiltIn)
        {
            if (bundle.Load<SceneAsset>(name) is { } asset)
            {
                return Load(asset, additive, bundle);
            }
        }

        Log.Error($"No loaded bundle holds the scene '{name}'.");
        return null;
    }

    /// <summary>
    /// Loads a scene made in memory. Unless <paramref name="additive"/>, the other scenes go first and the new one becomes the
    /// active one.
    /// </summary>
    public static Scene Load(SceneAsset asset, bool additive = false) => Load(asset, additive, source: null);

    /// <summary>Loads at the start of the next frame.</summary>
    public static Operation<Scene> LoadInBackground(string name, bool additive = false) => new(() => Load(name, additive));

    /// <summary>Unloads at the start of the next frame. Null when no scene of that name is loaded.</summary>
    public static Operation? UnloadInBackground(string name) => Find(name) is not { } scene ? null : new Operation(() =>
    {
        Unload(scene);
        return true;
    });

    internal static IEnumerable<SceneObject> AllRoots() => Loaded.Append(Kept).SelectMany(scene => scene.Roots);

    internal static void DestroyEverything()
    {
        // Again and again, because a destroy callback may make an object in a scene that is empty already.
        while (AllRoots().FirstOrDefault()?.Scene is { } scene)
        {
            scene.Unload();
        }
    }

    /// <param name="source">The bundle that holds the scene, whose templates are rehearsed with it.</param>
    private static Scene Load(SceneAsset asset, bool additive, Bundle? source)
    {
        List<SceneObject> roots = ObjectTrees.Copy(asset.Roots);
        Scene[] replaced = additive ? [] : [.. Loaded];
        var scene = new Scene(asset.Name);
        State.Loaded.Add(scene);
        Array.ForEach(replaced, Unload);
        SceneObject.MoveAllTo(scene, roots);
        World.System<RenderSystem>().RehearseNextFrame(source);
        return scene;
    }

    private static void Unload(Scene scene)
    {
        scene.Unload();
        State.Loaded.Remove(scene);
        if (State.Loaded.Count == 0)
        {
            State.Loaded.Add(new Scene(""));
        }

        if (State.Active == scene)
        {
            State.Active = State.Loaded[^1];
        }
    }

    private sealed class SceneState : WorldSystem
    {
        public SceneState() => Active = Loaded[0];

        public List<Scene> Loaded { get; } = [new Scene("")];
        public Scene Kept { get; } = new("Kept");
        public Scene Active { get; set; }
    }
}
