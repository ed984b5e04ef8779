namespace Engine;

/// <summary>Dormant objects belong to no scene and get no callbacks: the stuff of templates and of the content build.</summary>
public static class Dormant
{
    [ThreadStatic]
    private static int t_depth;

    /// <summary>Where a new root object goes: the active scene, or nowhere.</summary>
    internal static Scene? SceneForNewRoot => t_depth == 0 && World.IsRunningHere ? Scenes.Active : null;

    /// <summary>Until the result is disposed, root objects made on this thread are dormant although a world runs.</summary>
    public static Region Scope()
    {
        t_depth++;
        return default;
    }

    internal static SceneObject RequireRoot(SceneObject root) =>
        root.Scene is null && root.Transform.Parent is null
            ? root
            : throw new ArgumentException($"'{root.Name}' is not the root of a dormant tree.", nameof(root));

    public readonly struct Region : IDisposable
    {
        public void Dispose() => t_depth--;
    }
}
