namespace Rope;

/// <summary>Removes an effect once its particles have run out.</summary>
public sealed class ParticlesAutoDestroy : Component
{
    private ParticleSystem? ps;

    protected override void OnStart() => ps = Get<ParticleSystem>();

    protected override void OnUpdate()
    {
        if (ps is { HasLife: false })
        {
            Object.Destroy();
        }
    }
}
