using System.Runtime.InteropServices;

namespace Engine;

public partial class Transform
{
    private List<Transform>? _children;

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public int ChildCount => _children?.Count ?? 0;

    /// <summary>Not to be kept across a change to the children.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Its place among its parent's children. A value out of range means the nearer end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings && Math.Clamp(value, 0, siblings.Count - 1) is var index
                && siblings[index] != this)
            {
                siblings.Remove(this);
                siblings.Insert(index, this);
                Parent.AnnounceChildren();
            }
        }
    }

    public Transform Child(int index) => Children[index];

    /// <summary>Whether <paramref name="ancestor"/> is this transform or above it.</summary>
    public bool IsUnder(Transform ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The descendant, active or not, at a path of names joined by slashes; null when there is none.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
        {
            return this;
        }

        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in Children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A descendant that the content must supply.</summary>
    public Transform Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"'{Path}' has no child '{path}'.");

    /// <summary>Becomes the last child of <paramref name="parent"/>, or a root of its scene when that is null.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
        {
            return;
        }

        ObjectDisposedException.ThrowIf(IsDestroyed || parent is { IsDestroyed: true }, this);
        if (parent is not null && parent.IsUnder(this))
        {
            throw new ArgumentException($"'{Path}' cannot hang under itself.", nameof(parent));
        }

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Transform? former = Parent;
        Relink(parent);
        OnParentSet();
        if (keepWorldPlacement)
        {
            SetPose(position, rotation);
            LocalScale = Vector3.One;
            LocalScale = scale * Reciprocal(WorldScale);
        }

        bool wasInScene = Object.Scene is not null;
        Object.Inherit(parent is null ? Object.Scene : parent.Object.Scene);
        if (wasInScene)
        {
            Object.ForEachInTree(static component => component.Call(Callback.ParentChanged));
        }

        former?.AnnounceChildren();
        parent?.AnnounceChildren();
    }

    /// <summary>It has a new parent and, so far, its old local values. Dormant transforms hear of it too.</summary>
    protected virtual void OnParentSet()
    {
    }

    /// <summary>The authored fields have been set by a clone or a load, behind the properties' backs.</summary>
    internal virtual void FieldsWereRead() => MarkStale();

    internal void LeaveParent()
    {
        Transform? former = Parent;
        former?._children!.Remove(this);
        Parent = null;
        former?.AnnounceChildren();
    }

    private void Relink(Transform? parent)
    {
        if (Parent is null)
        {
            Object.Scene?.RemoveRoot(Object);
        }

        Parent?._children!.Remove(this);
        Parent = parent;
        if (parent is null)
        {
            Object.Scene?.AddRoot(Object);
        }
        else
        {
            (parent._children ??= []).Add(this);
        }

        MarkStale();
    }

    private void AnnounceChildren()
    {
        if (Object.Scene is not null)
        {
            Object.ForEach(static component => component.Call(Callback.ChildrenChanged));
        }
    }
}
