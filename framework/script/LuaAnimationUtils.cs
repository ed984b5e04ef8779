namespace Tesk.Lua;

/// <summary>Changes over a whole object tree, for scripts.</summary>
public static class LuaAnimationUtils
{
    public static void UseUnscaledTime(SceneObject root, bool use)
    {
        root.GetInChildren<StateMachine>()?.UsesUnscaledTime = use;
        root.GetAllInChildren<ParticleSystem>().ForEach(particles => particles.UseUnscaledTime = use);
    }

    /// <summary>Puts every descendant, active or not, on that layer. The object itself stays on its own.</summary>
    public static void SetLayer(SceneObject root, int layer)
    {
        foreach (Transform child in root.Transform.Children)
        {
            child.Object.SetLayerInTree(layer);
        }
    }

    public static void ClearTrailRenderers(SceneObject root) =>
        root.GetAllInChildren<TrailRenderer>().ForEach(static trail => trail.Clear());

    public static void SetSimulationSpeed(SceneObject root, float speed) =>
        root.GetAllInChildren<ParticleSystem>().ForEach(particles => particles.SimulationSpeed = speed);
}
