namespace Engine;

/// <summary>A named node of a scene's tree: a transform and the components on it.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    /// <summary>
    /// Components waiting for a callback. Callbacks change the tree, so walks take a snapshot; nested ones stack up.
    /// </summary>
    private static readonly List<Component> s_walk = [];

    private bool _ending;

    /// <summary>Keeps a fresh clone inactive while it is being placed.</summary>
    private bool _held;

    /// <summary>An active object under <paramref name="parent"/>, or else at the top of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, new Transform())
    {
    }

    internal SceneObject(string name, Transform? parent, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        if (parent is not null)
        {
            Layer = parent.Object.Layer;
            transform.SetParent(parent, keepWorldPlacement: false);
        }
        else
        {
            MoveTo(Dormant.SceneForNewRoot);
        }
    }

    public Transform Transform { get; }
    public string Tag { get; set; } = Untagged;

    /// <summary>One of <see cref="Layers"/>. A new child starts on its parent's.</summary>
    public int Layer { get; set; }

    /// <summary>Null for a dormant or destroyed object.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>It and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Active and in a scene: its components get callbacks.</summary>
    public bool IsLive => ActiveInHierarchy && Scene is not null;

    private protected override bool IsInPlay => Scene is not null && World.IsRunningHere;

    /// <summary>An object with a transform of a special kind.</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new() => new(name, parent, new TTransform());

    public void SetActive(bool active)
    {
        if (ActiveSelf != active && !IsDestroyed)
        {
            ActiveSelf = active;
            Inherit(Scene);
        }
    }

    public void SetLayerInTree(int layer)
    {
        Layer = layer;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Child(i).Object.SetLayerInTree(layer);
        }
    }

    /// <summary>Moves the tree that this object is in to <see cref="Scenes.Kept"/>, where scene loads leave it alone.</summary>
    public void KeepAcrossScenes() => Transform.Root.Object.MoveTo(Scenes.Kept);

    /// <summary>
    /// A copy of this object's tree with its authored fields, under <paramref name="parent"/> with the same local placement.
    /// <paramref name="configure"/> runs when the copy has its parent and before any of its callbacks.
    /// </summary>
    public SceneObject Clone(Transform? parent = null, Action<SceneObject>? configure = null)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        SceneObject copy = ObjectTrees.Copy([this])[0];
        copy._held = true;
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, keepWorldPlacement: false);
        }
        else
        {
            copy.MoveTo(Dormant.SceneForNewRoot);
        }

        configure?.Invoke(copy);
        copy._held = false;
        copy.Inherit(copy.Scene);
        return copy;
    }

    /// <summary>Makes this root object a root of <paramref name="scene"/>.</summary>
    internal void MoveTo(Scene? scene)
    {
        Scene?.RemoveRoot(this);
        scene?.AddRoot(this);
        Inherit(scene);
    }

    /// <summary>Wakes several dormant trees at once, so that each one's callbacks already find the others.</summary>
    internal static void MoveAllTo(Scene scene, List<SceneObject> roots)
    {
        foreach (SceneObject root in roots)
        {
            scene.AddRoot(root);
            root.InheritFlags(scene);
        }

        foreach (SceneObject root in roots)
        {
            root.ForEachInTree(static component => component.SyncCallbacks());
        }
    }

    /// <summary>Takes its scene and its activity from where it now hangs, and runs the callbacks that follow.</summary>
    internal void Inherit(Scene? scene)
    {
        bool wasLive = IsLive;
        InheritFlags(scene);
        if (wasLive != IsLive)
        {
            ForEachInTree(static component => component.SyncCallbacks());
        }
    }

    internal void ForEachInTree(Action<Component> action) => ForEach(action, wholeTree: true);

    internal void ForEach(Action<Component> action, bool wholeTree = false)
    {
        int start = s_walk.Count;
        Snapshot(wholeTree);
        for (int i = start, end = s_walk.Count; i < end; i++)
        {
            action(s_walk[i]);
        }

        s_walk.RemoveRange(start, s_walk.Count - start);
    }

    internal override void DestroyNow()
    {
        if (_ending)
        {
            return;
        }

        _ending = true;
        if (Scene is not null)
        {
            ForEachInTree(static component => component.BeginEnding());
            ForEachInTree(static component => component.Call(Callback.Destroy));
        }

        Scene?.RemoveRoot(this);
        MarkDestroyed();
        Transform.LeaveParent();
    }

    private void MarkDestroyed()
    {
        _ending = IsDestroyed = true;
        ActiveInHierarchy = false;
        Scene = null;
        foreach (Component component in _components)
        {
            // A component that a destroy callback added has had no disable yet.
            component.BeginEnding();
            component.FinishEnding();
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Child(i).Object.MarkDestroyed();
        }
    }

    private void InheritFlags(Scene? scene)
    {
        Scene = scene;
        ActiveInHierarchy = ActiveSelf && !_held && (Transform.Parent?.Object.ActiveInHierarchy ?? true);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Child(i).Object.InheritFlags(scene);
        }
    }

    private void Snapshot(bool wholeTree)
    {
        s_walk.AddRange(_components);
        for (int i = 0; wholeTree && i < Transform.ChildCount; i++)
        {
            Transform.Child(i).Object.Snapshot(wholeTree);
        }
    }
}
