namespace Skirrow;

/// <summary>Puts copies of the bundle's templates into the scene.</summary>
internal static class Stage
{
    /// <summary>A copy that has its local place, angles and scale before its first callback runs.</summary>
    public static SceneObject Make(
        string template, Transform? parent = null,
        Vector3 position = default, Vector3 angles = default, Vector3? scale = null, bool active = true) =>
        App.res.RequireTemplate(template).Instantiate(parent, copy =>
        {
            (copy.Transform.LocalPosition, copy.Transform.LocalEulerAngles) = (position, angles);
            copy.Transform.LocalScale = scale ?? Vector3.One;
            copy.SetActive(active);
        });

    /// <summary>Shows an effect and plays its particles from their beginning.</summary>
    public static void Restart(this SceneObject effect)
    {
        effect.SetActive(true);
        effect.Require<ParticleSystem>().Restart();
    }

    /// <summary>Keeps an effect on an anchor.</summary>
    public static SceneObject Riding(this SceneObject effect, Transform anchor)
    {
        effect.Transform.Position = anchor.Position;
        effect.GetOrAdd<SyncPos>().SetTarget(anchor);
        return effect;
    }

    /// <summary>Keeps an effect as far from an anchor as it is now.</summary>
    public static SceneObject Following(this SceneObject effect, Transform anchor)
    {
        effect.GetOrAdd<SyncPos>().SetFollowTarget(anchor);
        return effect;
    }
}
